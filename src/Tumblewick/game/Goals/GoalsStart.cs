namespace Tumblewick.Game.Goals;

/// <summary>Connects the goals and the tutorial to the board and the home screen at program start.</summary>
public static class GoalsStart
{
    public static void Wire()
    {
        var hooks = new GoalHooks();
        GameHooks.Tutorial = hooks;
        GameHooks.Progress = hooks;
        GameHooks.PostcardCollectionFull = () => CollectionManager.Instance.IsPostcardFull();
        Game.Board.HomeScreen.Created -= GoalScreens.Attach;
        Game.Board.HomeScreen.Created += GoalScreens.Attach;
    }

    /// <summary>The start-up's task step: the daily tasks, the quest chain and the postcards of the current city.</summary>
    public static void InitGoals()
    {
        TaskManager.Instance.Init();
        QuestManager.Instance.Init();
        CollectionManager.Instance.Init();
    }
}
