/*
 * Maps native ad names to ad spaces through one switch, with 4783 as the fallback for null,
 * unknown names and Discover_Native, which has no arm.
 */
namespace Tumblewick.Platform.Ads;

/// <summary>The native ad names and their spaces, the same in every flavour.</summary>
public static class BrisalNativeAdData
{
    /// <summary>
    /// This space is not one that GetAdSpaceByName returns.
    /// </summary>
    public static readonly int[] TuList = [4774];
    public static readonly int[] TuListExp = [];

    public const string Ad_Name_Discover_Native = "Discover_Native";
    public const string Ad_Name_Level_Up_Native = "Level_Up_Native";
    public const string Ad_Name_Offline_Earning_Native = "Offline_Earning_Native";
    public const string Ad_Name_None_Slot_Native = "Ad_Name_None_Slot_Native";
    public const string Ad_Name_Shop_Native = "Shop_Native";
    /// <summary>
    /// The switch compares the value, not the constant's name: "New_Task_Native" gives 4788, while
    /// "Task_Native" falls through to 4783.
    /// </summary>
    public const string Ad_Name_Task_Native = "New_Task_Native";
    public const string Ad_Name_Achievement_Native = "Achievement_Native";
    public const string Ad_Name_Slot_Machine_Icon = "Ad_Name_Slot_Machine_Icon";

    /// <summary>The space of a name (compared exactly); every other name gets 4783.</summary>
    public static int GetAdSpaceByName(string? adName) => adName switch
    {
        Ad_Name_Level_Up_Native => 4784,
        Ad_Name_Offline_Earning_Native => 4785,
        Ad_Name_None_Slot_Native => 4786,
        Ad_Name_Shop_Native => 4787,
        Ad_Name_Task_Native => 4788,
        Ad_Name_Achievement_Native => 4789,
        Ad_Name_Slot_Machine_Icon => 4793,
        _ => 4783,
    };
}
