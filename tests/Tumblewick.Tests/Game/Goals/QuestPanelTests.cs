/*
 * Checks how the quest panel turns the current quest's progress into visible buttons and a border
 * frame, and that it shuts when no quest is current. Each test builds the panel on a bare canvas
 * inside a new GoalsWorld. Progress arrives as MergeHouse events on the bus, so the quest has to
 * be current before they are dispatched.
 */
using Tumblewick.Game;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Goals;

public class QuestPanelTests
{
    [Theory]
    [InlineData(1, false, false, 0)]
    [InlineData(3, false, true, 1)]
    [InlineData(3, true, true, 2)]
    public void The_panel_shows_the_claim_buttons_and_frame_of_the_quests_state(int merges, bool video, bool done, int frame)
    {
        using var w = new GoalsWorld();
        QuestManager.Instance.Init();
        QuestManager.Instance.CurrentAcceptQuest = new QuestSData { id = 4, type = "MergeHouse", target = 3, reward = 150, next = 5 };
        GameSeams.HasTripleVideo = () => video;
        var ui = QuestUI.Build(Ui.Canvas("Test").SceneObject);
        // With a target of 3, one merge leaves the quest running and frame 0 lit. Three merges
        // finish it: frame 1 without a triple video, frame 2 with one.
        for (int i = 0; i < merges; i++) GoalsWorld.Dispatch(EventDefine.MergeHouse);
        ui.OnOpen();
        Assert.True(ui.panel!.ActiveSelf);
        Assert.Equal(done, ui.normalBtnObj!.ActiveSelf);
        Assert.Equal(done, ui.questFinishObj!.ActiveSelf);
        Assert.Equal(!done, ui.questCurObj!.ActiveSelf);
        Assert.Equal(done && video, ui.threeBtnObj!.ActiveSelf);
        Assert.Equal(frame, Array.FindIndex(ui.borderObjs, b => b.ActiveSelf));
        if (!done) return;
        ui.OnClickNormalBtn();
        Assert.False(ui.panel.ActiveSelf);
        Assert.Equal(5, QuestManager.Instance.GetCurQuestData()?.id);
    }

    [Fact]
    public void Opening_with_no_current_quest_closes_at_once()
    {
        using var w = new GoalsWorld();
        var ui = QuestUI.Build(Ui.Canvas("Test").SceneObject);
        ui.OnOpen();
        Assert.False(ui.panel!.ActiveSelf);
    }
}
