/*
 * Checks the long-lived game object that sets up the switches, refreshes red dots, saves, reports
 * activity and feeds the widget. The tests spawn it in a headless host, advance time in chosen
 * frame lengths and read the effects from the recording seams, the preferences and the scene
 * objects. Seams must be installed before the spawn, since creation already calls them.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Tests.Foundation.Screens;

public class LifecycleTests
{
    [Fact]
    public void Creation_configures_switches_in_order_and_start_begins_dots_and_activity_report()
    {
        using var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var life = host.Spawn<GameLifeCycle>();
        // No frame has been stepped yet, so these calls come from creation alone. The whole list
        // is compared, so an added, missing or reordered call fails here.
        Assert.Equal(new[] { "LoadDefaults:has_handbook=false", "ShopInit", "TriggerNewTaskMode", "TriggerSpawnLevelLimit", "TriggerNewLootteryPhone" },
            seams.Calls.ToArray());
        Assert.Equal(1f, Preferences.GetFloat(GameLifeCycle.ColdTimeKey));
        host.Spawn<GameInit>();
        host.Step(0.1f);
        Assert.True(life.SceneObject.SurvivesSceneChange);
        Assert.True(Tumblewick.Foundation.Data.StaticDataManager.Instance.IsInited);
        Assert.Equal(60, Engine.Timing.Time.TargetFrameRate);
        Assert.False(GameInit.MultiTouchEnabled);
        Assert.Equal(1, seams.Count("TaskInit"));
        Assert.Equal(1, seams.Count("Rdau"));
        // The first step made the first report. Another 29.8 seconds bring none and the next 0.2
        // complete the 30-second interval, so the count goes from 1 to 2.
        host.Step(29.8f);
        Assert.Equal(1, seams.Count("Rdau"));
        host.Step(0.2f);
        Assert.Equal(2, seams.Count("Rdau"));
    }

    [Fact]
    public void Red_dots_follow_the_managers_once_a_second_and_the_task_dot_follows_the_switch()
    {
        using var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var life = host.Spawn<GameLifeCycle>();
        life.shopRedDot = SceneObject.Create("shopDot");
        life.taskRedDot = SceneObject.Create("taskDot");
        life.shanghaiRedDot = SceneObject.Create("sh");
        life.guangzhouRedDot = SceneObject.Create("gz");
        // Only the quest flag is set and the new task mode is still off, so the task dot must
        // ignore it. Once the mode is switched on below, the same flag lights the dot.
        seams.QuestDot = true;
        host.Step(0.1f);
        Assert.False(life.shopRedDot.ActiveSelf);
        Assert.False(life.taskRedDot.ActiveSelf);     // daily tasks, not the quest chain
        Assert.False(life.shanghaiRedDot.ActiveSelf);
        Assert.True(life.guangzhouRedDot.ActiveSelf);
        seams.ShopDot = true;
        seams.NewTaskMode = true;
        // The flags change between two refreshes. Half a second after the first refresh the dots
        // still show the old answers; at one second they are read again, which makes two ShopDot
        // calls in all.
        host.Step(0.5f);
        Assert.False(life.shopRedDot.ActiveSelf);
        host.Step(0.5f);
        Assert.True(life.shopRedDot.ActiveSelf);
        Assert.True(life.taskRedDot.ActiveSelf);
        Assert.Equal(2, seams.Count("ShopDot"));
    }

    [Fact]
    public void A_seven_second_frame_saves_once_and_drops_the_excess_and_quit_always_saves()
    {
        using var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var life = host.Spawn<GameLifeCycle>();
        // One frame longer than the five-second save interval must save once and reset the timer
        // to 0, not carry over the 2 extra seconds. With a carry, the 4.9-second step would reach
        // 6.9 and save too early; without it, the save comes only after the further 0.1.
        host.Step(7f);
        Assert.Equal(1, seams.Count("Save"));
        Assert.Equal(0f, life.timer);
        host.Step(4.9f);
        Assert.Equal(1, seams.Count("Save"));
        host.Step(0.1f);
        Assert.Equal(2, seams.Count("Save"));
        host.Quit();
        // The forced save is recorded under its own name, so the two timed saves do not count
        // towards it.
        Assert.Equal(1, seams.Count("Save(force)"));
    }

    [Fact]
    public void Pause_stores_flag_and_timestamp_resume_only_the_flag()
    {
        using var host = new HeadlessHost();
        RecordingSeams.Install();
        host.Spawn<GameLifeCycle>();
        host.Step();
        host.Pause();
        Assert.True(GameLifeCycle.IsApplicationPause);
        Assert.Equal(1, Preferences.GetInt(GameLifeCycle.IsApplicationPauseKey));
        string stamp = GameLifeCycle.LastAppPauseTimeStamp;
        Assert.NotEqual("", stamp);
        // Moves the clock so that a timestamp rewritten on resume would differ from the one stored
        // at the pause.
        host.AdvanceClock(TimeSpan.FromMinutes(5));
        host.Resume();
        Assert.Equal(0, Preferences.GetInt(GameLifeCycle.IsApplicationPauseKey));
        Assert.Equal(stamp, GameLifeCycle.LastAppPauseTimeStamp);
    }

    [Theory]
    [InlineData("0110C4", false)]
    [InlineData("0110C5", true)]
    [InlineData("", true)]
    public void The_phone_campaign_entry_hides_only_for_one_channel(string channel, bool shown)
    {
        using var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        seams.Channel = channel;
        var life = host.Spawn<GameLifeCycle>();
        life.promotionPhone = SceneObject.Create("phone");
        // Starts in the opposite state, so the method has to set the object in both directions;
        // leaving it alone would fail every row.
        life.promotionPhone.SetActive(!shown);
        life.DisablePhonePromotion();
        Assert.Equal(shown, life.promotionPhone.ActiveSelf);
    }

    [Fact]
    public void The_widget_gets_the_income_and_a_level_of_at_least_one()
    {
        using var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var life = host.Spawn<GameLifeCycle>();
        // Drops the calls recorded during creation, so the list below holds only widget calls.
        seams.Calls.Clear();
        life.UpdateAppWidgetCoins();
        life.UpdateAppWidgetLevel(0);
        life.UpdateAppWidgetLevel(-3);
        life.UpdateAppWidgetLevel(7);
        // The coin update sends two calls: the seams' fixed income of 1234 for the current city,
        // then a timer with a delay of 540000 ms (nine minutes) and a period of 1000 ms. Levels 0
        // and -3 are both raised to 1, while 7 passes unchanged.
        Assert.Equal(new[] { "WidgetCoins:Shanghai=1234", "WidgetTimer:540000/1000", "WidgetLevel:1", "WidgetLevel:1", "WidgetLevel:7" },
            seams.Calls.ToArray());
    }
}
