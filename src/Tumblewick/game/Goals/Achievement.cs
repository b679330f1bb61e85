using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Goals;

/// <summary>One entry of the current achievement list: a step of a chain and whether it is claimed.</summary>
public sealed class Achievement
{
    public int id;
    public bool isGet;
    AchievementSData? data;

    /// <summary>The step's table row, looked up on first read and kept.</summary>
    public AchievementSData? staticData => data ??= StaticDataManager.Instance.getDictData<AchievementSData>(id);
}
