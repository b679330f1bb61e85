namespace Tumblewick.Campaign.Lottery;

/// <summary>
/// What the library's questions need of the game, as the main thread last published it: the library thread reads
/// it and never the game's state itself.
/// </summary>
public sealed record LotteryState(int DiscoverRebuild, int MergesToday, bool WidgetSet, bool CanAutoSetWidget, bool EnableGdpr, string BaseUrl)
{
    public static readonly LotteryState Empty = new(0, 0, false, false, false, "");
}
