/*
 * Kinds that GetAchiType parses from a row's type text; renaming a member makes it throw for rows
 * with the old name.
 */
namespace Tumblewick.Foundation.Data;

/// <summary>Achievement kinds, matched in the table by exact member name.</summary>
public enum AchievementType
{
    None = 0, Discover = 1, Level = 2, BuyCount = 3, MergeCount = 4, TapTap = 5, OpenNormal = 6, OpenMystery = 7, WatchADs = 8,
    /// <summary>
    /// Unnumbered members count up from 9, so GotBuilding20 is 28.
    /// </summary>
    GotBuilding1 = 9, GotBuilding2, GotBuilding3, GotBuilding4, GotBuilding5, GotBuilding6, GotBuilding7, GotBuilding8,
    GotBuilding9, GotBuilding10, GotBuilding11, GotBuilding12, GotBuilding13, GotBuilding14, GotBuilding15, GotBuilding16,
    GotBuilding17, GotBuilding18, GotBuilding19, GotBuilding20,
}
