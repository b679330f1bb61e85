namespace Tumblewick.Campaign.Lottery;

/// <summary>Which of the library's tasks the game offers.</summary>
public interface ILotteryTaskFilter
{
    bool isSupportTask(LotteryTask task);
}
