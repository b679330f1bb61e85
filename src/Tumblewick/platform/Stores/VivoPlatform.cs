/*
 * Supplies the vivo constants, which Platforms selects by comparing the application id with
 * PACKAGE, case included. Both ad methods ignore the name, so a null name still gets 4836 or 4837.
 */
using Tumblewick.Platform.Sdk;
namespace Tumblewick.Platform.Stores;

/// <summary>The vivo store flavour.</summary>
public sealed class VivoPlatform : IPlatform
{
    public const string PACKAGE = "com.zelmo.games.tumblewick.rat.mouse.form.power.collect.android.vivo";

    public string GetEzTag() => "tallbarn_1.3_exp2";
    public string GetStrategy() => "24";
    public string GetUMengKey() => Ondrel.Utility.GetMetaData("UMENG_APPKEY_VIVO");
    public int GetPromotionId() => -1;
    public int GetFullScreenVideoTU(string? adName) => 4836;
    public int GetRewardAdTU(string? adName) => 4837;
    public string GetFileProvider() => PACKAGE + ".fileprovider";
    public string GetPackage() => PACKAGE;
}
