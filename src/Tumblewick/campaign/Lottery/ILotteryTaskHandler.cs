namespace Tumblewick.Campaign.Lottery;

/// <summary>The library's tasks as the game titles and fulfils them.</summary>
public interface ILotteryTaskHandler
{
    void doTask(LotteryActivity activity, string taskId);
    string? getTaskTitle(LotteryActivity context, string taskId);
    string? getTaskAction(LotteryActivity context, string taskId);
    string? getTaskCompleteAction(LotteryActivity context, string taskId);
}
