namespace Tumblewick.Campaign.Lottery;

/// <summary>One task of the library's list. Reading the id may fail, as with any record the library hands over.</summary>
public class LotteryTask(string? taskId)
{
    public virtual string getTask_id() => taskId ?? throw new InvalidOperationException("the task has no id");
}
