/*
 * Supplies the space number for full-screen videos by asking the running platform, and caches the
 * start-up list built from that answer.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Platform.Ads;

/// <summary>The full-screen video ad names; every name gets the running flavour's single space.</summary>
public static class BrisalFullScreenVideoData
{
    /// <summary>
    /// Filled on first read of TuList and dropped on a static reset, so the next read asks the
    /// platform again.
    /// </summary>
    static int[]? tuList;

    static BrisalFullScreenVideoData() => StaticState.RegisterReset(() => tuList = null);

    /// <summary>The spaces requested when the manager starts.</summary>
    public static int[] TuList => tuList ??= [GetAdSpaceByName(null)];

    public static readonly int[] TuListExp = [4454, 4455];

    public const string Ad_Name_BUILDING_LEVEL_GREATER_THAN_10 = "BUILDING_LEVEL_GREATER_THAN_10";
    public const string Ad_Name_NewBlock_LEVEL_GREATER_THAN_10 = "NewBlock_LEVEL_GREATER_THAN_10";
    public const string Ad_Name_Open_Shop_FullscreenAds = "Open_Shop_FullscreenAds";
    public const string Ad_Name_Change_City_FullscreenAds = "Change_City_FullscreenAds";
    public const string Ad_Name_Hamster_Knight_Game_End = "Hamster_Knight_Game_End";

    /// <summary>
    /// The name is passed on unchecked, and TuList passes null, so a platform's
    /// GetFullScreenVideoTU has to accept null.
    /// </summary>
    public static int GetAdSpaceByName(string? adName) => Platforms.Instance.GetPlatform().GetFullScreenVideoTU(adName);
}
