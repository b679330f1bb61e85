namespace Tumblewick.Game.Goals;

/// <summary>The goals' start-up steps.</summary>
public static class GoalsStart
{
    /// <summary>The start-up's task step: the daily tasks, the quest chain and the postcards of the current city.</summary>
    public static void InitGoals()
    {
        TaskManager.Instance.Init();
        QuestManager.Instance.Init();
        CollectionManager.Instance.Init();
    }
}
