/*
 * Checks the small goal tips on the home screen: how long they wait for the new task mode to come
 * on, and how a press on the achievement tip claims a reward and reports it. Time is driven by the
 * GoalsWorld host clock, and the mode switch is replaced before the tips are built.
 */
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Storage;
using Tumblewick.Game;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Goals;

public class QuestTipTests
{
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(6.5f, true)]
    [InlineData(7.5f, false)]
    [InlineData(100f, false)]
    public void The_tips_wait_for_the_new_task_mode_for_seven_seconds(float modeOnAt, bool polls)
    {
        using var w = new GoalsWorld();
        var start = w.Host.Clock.Now;
        // The mode comes on by the test clock. At 2.5 s or 6.5 s a later check still finds it. At
        // 7.5 s polling is still off after 9.9 s, so the checks have stopped by then.
        GoalSwitches.UseNewTaskMode = () => (w.Host.Clock.Now - start).TotalSeconds >= modeOnAt;
        var tips = QuestTipUI.Build(Ui.Canvas("Test").SceneObject);
        w.Host.Run(2.9f);
        Assert.False(tips.polling);          // the checks at 1 s and 2 s found the mode off
        w.Host.Run(7f);
        Assert.Equal(polls, tips.polling);
    }

    [Fact]
    public void A_press_claims_the_first_claimable_achievement_and_the_banner_names_the_level_set()
    {
        using var w = new GoalsWorld();
        GoalSwitches.UseNewTaskMode = () => true;
        Preferences.SetInt("defaultHamster", 1);
        // Marks these achievements as already claimed in Shanghai, so that the press reaches step
        // 201.
        foreach (int id in new[] { 101, 301, 401, 501, 601, 701, 801 }) Preferences.SetInt("Shanghai_achi_" + id, 1);
        w.City.maxLevel = 5;                                  // step 201: spawn level 2, 5 with the default hamster
        var messages = new List<string>();
        GameSeams.Feedback = new RecordingFeedback(messages);
        var tips = QuestTipUI.Build(Ui.Canvas("Test").SceneObject);
        w.Host.Run(1.5f);
        Assert.True(tips.bLastAchState);
        tips.OnClickAchievementBtn();
        Assert.Equal(5, w.City.spawnLevel);
        Assert.Equal(["自动产出仓鼠提升到5级"], messages);
        Assert.False(tips.bLastAchState);
    }

    /// <summary>
    /// Only messages are kept; toasts and notices are dropped, so the list compared above holds
    /// banner texts alone.
    /// </summary>
    sealed class RecordingFeedback(List<string> messages) : IBoardFeedback
    {
        public void PlayClickBox() { }
        public void PlayClickPrize() { }
        public void PlayClickSpawnBox() { }
        public void PlayCoinCollect() { }
        public void OpenNotice(string content, string title, Action? onClose, bool positive, string? adName) { }
        public void OpenShortNotice(string content, string title, Action? onClose, bool positive, string? adName) { }
        public void ShowToast(string text) { }
        public void ShowMessage(string text, float seconds, MessageColor color, bool isBuff = false) => messages.Add(text);
    }
}
