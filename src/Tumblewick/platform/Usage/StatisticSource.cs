namespace Tumblewick.Platform.Usage;

/// <summary>Where a reward was offered; recorded by its member name.</summary>
public enum StatisticSource
{
    DEFAULT = 0,
    HOME_PAGE = 1,
    BUILDING_UPGRADE = 2,
    GAMEPLAYER_UPGRADE = 3,
    TURNTABLE = 4,
}
