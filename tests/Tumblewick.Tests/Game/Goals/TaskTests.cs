/*
 * Checks the daily tasks: TaskManager counts bus events per city, starts the counts again on a new
 * day, and pays each reward once, while TaskUI shows the same data as rows. Progress and claims
 * live in Preferences under keys that contain the city name, so some checks read those keys
 * directly. A GoalsWorld with a clock the test can move surrounds each test.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Goals;

public class TaskTests
{
    static TaskSData Task(TaskType type) => TaskManager.Instance.GetTasks()[type];

    [Fact]
    public void Counts_each_kind_from_its_bus_event()
    {
        using var w = new GoalsWorld();
        var tasks = TaskManager.Instance;
        tasks.Init();
        GoalsWorld.Dispatch(EventDefine.MergeHouse);
        GoalsWorld.Dispatch(EventDefine.MergeHouse);
        GoalsWorld.Dispatch(EventDefine.BuyHouse);
        GoalsWorld.Dispatch(EventDefine.ADVideoComplete);
        // Opens one of the boxes a new board starts with; it is a normal one, so it feeds
        // OpenNormal.
        w.Parts.Board.itemSlots[1].Item!.OnClick();
        w.Host.Step();
        // A free chest counts as a mystery one, so this fake house raises OpenMystery and not
        // OpenNormal.
        var free = new Building { id = 10001, type = ChestType.free };
        var house = new FakeHouse(free);
        GoalsWorld.Dispatch(EventDefine.OpenHouse, new OpenHouseArgs { house = house });
        Assert.Equal(2, tasks.GetProgressByType(TaskType.MergeHouse));
        Assert.Equal(1, tasks.GetProgressByType(TaskType.BuyBuilding));
        Assert.Equal(1, tasks.GetProgressByType(TaskType.AD));
        Assert.Equal(1, tasks.GetProgressByType(TaskType.OpenNormal));
        Assert.Equal(1, tasks.GetProgressByType(TaskType.OpenMystery));
    }

    [Fact]
    public void A_new_day_resets_each_city_when_it_is_next_played()
    {
        // Starting at 23:00 local time lets a two-hour jump cross midnight into 16 June.
        using var w = new GoalsWorld(start: new DateTime(2026, 6, 15, 23, 0, 0, DateTimeKind.Local));
        var tasks = TaskManager.Instance;
        tasks.Init();
        GoalsWorld.Dispatch(EventDefine.MergeHouse);
        CityManager.Instance.currentCityName = "Guangzhou";
        GoalsWorld.Dispatch(EventDefine.MergeHouse);
        GoalsWorld.Dispatch(EventDefine.MergeHouse);
        Assert.Equal(2, tasks.GetProgressByType(TaskType.MergeHouse));
        w.Host.AdvanceClock(TimeSpan.FromHours(2));
        // The reset runs before the event is counted: yesterday's 2 in Guangzhou is cleared and
        // this merge makes it 1.
        GoalsWorld.Dispatch(EventDefine.MergeHouse);
        Assert.Equal(1, tasks.GetProgressByType(TaskType.MergeHouse));
        Assert.Equal("2026-06-16", Preferences.GetString("TASK_LAST_DAYGuangzhou"));
        CityManager.Instance.currentCityName = "Shanghai";
        Assert.Equal(1, Preferences.GetInt("TASK_MERGE_HOUSEShanghai"));   // yesterday's count until Shanghai is played
        // Asking for the red dot is enough to run the day check for the city now played. The
        // stored value has to be read before this call, because the call clears it.
        Assert.True(tasks.ShouldShowRedDot());
        Assert.Equal(0, tasks.GetProgressByType(TaskType.MergeHouse));
        Assert.Equal("2026-06-16", Preferences.GetString("TASK_LAST_DAYShanghai"));
    }

    [Fact]
    public void A_claim_pays_increase_times_reward_once_and_never_zero()
    {
        using var w = new GoalsWorld();
        // Houses pay every 2.5 seconds, so a production of 20 gives 20 / 2.5 = 8 per second.
        w.SetIncomeHouses(3);                       // production 20: income 8 per second
        var tasks = TaskManager.Instance;
        var merge = Task(TaskType.MergeHouse);
        // Going two past the target shows that surplus progress neither blocks the claim nor
        // raises the pay.
        for (int i = 0; i < merge.target + 2; i++) GoalsWorld.Dispatch(EventDefine.MergeHouse);
        Assert.True(tasks.CouldTaskReward());
        BigInteger before = w.Coins.coins;
        Assert.Equal(BigInteger.Zero, TaskUI.increase);   // the screen never opened: the live income is used
        Assert.True(tasks.GetReward(merge));
        Assert.Equal(before + 8 * merge.reward, w.Coins.coins);
        // The second claim is refused and the coins stay the same, because the claim is stored
        // under city, TASK and task id.
        Assert.False(tasks.GetReward(merge));
        Assert.Equal(before + 8 * merge.reward, w.Coins.coins);
        Assert.False(tasks.CouldTaskReward());
        Assert.Equal(1, Preferences.GetInt("ShanghaiTASK" + merge.id));
    }

    [Fact]
    public void The_screen_lists_one_row_per_task_and_a_claimed_row_hides_its_button()
    {
        using var w = new GoalsWorld();
        w.SetIncomeHouses(3);
        var merge = Task(TaskType.MergeHouse);
        for (int i = 0; i < merge.target + 2; i++) GoalsWorld.Dispatch(EventDefine.MergeHouse);
        var ui = TaskUI.Build(Tumblewick.Engine.Ui.Ui.Canvas("Test").SceneObject);
        ui.OnOpen();
        var rows = ui.itemParent!.Children.Select(c => c.GetComponent<TaskItem>()!).ToList();
        Assert.Equal(5, rows.Count);
        Assert.False(TaskManager.Instance.dateChange);      // opening the screen clears the day-change mark
        // Rows are matched by reference, so the row must hold the very task object that the
        // manager hands out.
        var row = rows.Single(r => r.taskData == merge);
        // The shown progress is not capped at the target.
        Assert.Equal($"{merge.target + 2}/{merge.target}", row.progress!.progressText!.GetComponent<Tumblewick.Engine.Ui.Text>()!.Content);
        Assert.Equal(CurrencyManager.GetSuffix(8 * merge.reward), row.rewardText!.Content);
        Assert.True(row.rewardBtn!.Interactable);
        // No video was watched, so this row's button is visible but cannot be pressed.
        Assert.False(rows.Single(r => r.taskData!.GetTaskType() == TaskType.AD).rewardBtn!.Interactable);
        row.OnClick();
        Assert.False(row.rewardBtn.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The least a house needs for an OpenHouse event: id, chest type and static data come straight
    /// from the given building, and the level is fixed at 1.
    /// </summary>
    sealed class FakeHouse(Building b) : IMergeHouse
    {
        public Building? building => b;
        public int id => b.id;
        public int buildingLevel => 1;
        public ChestType chestType => b.type;
        public BuildingSData? staticData => b.staticData;
    }
}
