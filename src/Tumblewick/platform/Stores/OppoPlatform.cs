/*
 * Supplies the OPPO constants, used when the running application's id equals PACKAGE exactly, case
 * included. Changing PACKAGE therefore alters both that selection and the file provider name built
 * from it.
 */
using Tumblewick.Platform.Sdk;
namespace Tumblewick.Platform.Stores;

/// <summary>The OPPO store flavour.</summary>
public sealed class OppoPlatform : IPlatform
{
    public const string PACKAGE = "com.zelmo.games.tumblewick.rat.mouse.form.power.collect.android.nearme.gamecenter";

    public string GetEzTag() => "tallbarn_1.3_exp2";
    public string GetStrategy() => "25";
    public string GetUMengKey() => Ondrel.Utility.GetMetaData("UMENG_APPKEY_OPPO");
    public int GetPromotionId() => -1;
    public int GetFullScreenVideoTU(string? adName) => 4825;
    public int GetRewardAdTU(string? adName) => 4826;
    public string GetFileProvider() => PACKAGE + ".fileprovider";
    public string GetPackage() => PACKAGE;
}
