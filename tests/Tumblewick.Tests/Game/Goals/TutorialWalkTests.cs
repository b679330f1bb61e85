/*
 * Walks the real tutorial through the home screen as a player would, with clicks and drags, and
 * checks the step index after each action. Static data and the goal wiring must be in place before
 * HomeScreen is created, since the screen builds on them. After each input the host runs for a
 * short time so that the step, drop or merge can finish before the next check. A second test
 * starts with the guide boxes already open and expects their steps to be skipped.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;
using Tumblewick.Game.Tutorial;
using HomeScreen = Tumblewick.Game.Board.HomeScreen;

namespace Tumblewick.Tests.Game.Goals;

public class TutorialWalkTests
{
    [Fact]
    public void A_new_player_opens_both_boxes_merges_them_gets_a_box_and_claims_the_first_achievement()
    {
        using var host = new HeadlessHost();
        StaticDataManager.Instance.Init();
        TestWiring.Goals();
        var home = HomeScreen.Create();
        host.Run(0.3f);
        var goals = GoalScreens.Current!;
        var tutorial = goals.Tutorial;
        var slots = home.Parts.Board.itemSlots;
        // Steps that only explain something move on by a press on this box; the others wait for
        // the real action.
        var tip = host.Scene.Find("TutorialCanvas")!.FindDeep("TipBox")!;
        Assert.True(tutorial.isInTutorial);
        Assert.Equal(0, tutorial.index);

        // A press outside the window does nothing: the dimming takes it.
        host.Click(home.Buttons["shop"].SceneObject);
        host.Run(0.2f);
        Assert.Equal(0, tutorial.index);

        host.Click(tip);
        host.Run(0.2f);
        Assert.Equal(1, tutorial.index);
        // Slots 1 and 2 hold the two boxes every new city starts with.
        host.Click(slots[1].Item!.SceneObject);
        host.Run(0.2f);
        Assert.Equal(2, tutorial.index);
        host.Click(slots[2].Item!.SceneObject);
        host.Run(0.2f);
        Assert.Equal(3, tutorial.index);
        // Two open houses 10001 merge into one 10002 in the target slot.
        host.Drag(slots[1].Item!.SceneObject, slots[2].Item!.SceneObject, steps: 8);
        host.Run(0.5f);
        Assert.Equal(4, tutorial.index);
        Assert.Equal(10002, slots[2].Item?.id);
        // The saved index is the step just completed, so it is one behind the current step 4.
        Assert.Equal(3, TutorialManager.GetTutorialIndex());
        Assert.False(goals.Discover.panel!.ActiveSelf);        // no discovery popup during the tutorial

        host.Click(tip);
        host.Run(0.2f);
        Assert.Equal(5, tutorial.index);
        host.Click(home.Parts.Spawner.SceneObject.Find("SpawnBox")!);
        host.Run(0.5f);
        Assert.Equal(6, tutorial.index);
        // The merged house and the newly dropped box.
        Assert.Equal(2, slots.Count(s => s.Item is not null));
        host.Click(tip);
        host.Run(0.4f);
        Assert.Equal(7, tutorial.index);
        host.Click(home.Buttons["achievements"].SceneObject);
        host.Run(0.6f);
        Assert.Equal(8, tutorial.index);
        Assert.True(goals.Achievements.SceneObject.ActiveSelf);
        var claim = goals.Achievements.rows[0].rewardBtn!.SceneObject;
        host.Click(claim);
        host.Run(0.2f);
        // The claim itself moves the tutorial on, stores achievement 101 as claimed for Shanghai
        // and closes the achievements screen.
        Assert.Equal(9, tutorial.index);
        Assert.Equal(1, Preferences.GetInt("Shanghai_achi_101"));
        Assert.False(goals.Achievements.SceneObject.ActiveSelf);
        host.Click(tip);
        host.Run(0.2f);
        Assert.False(tutorial.isInTutorial);
        Assert.False(TutorialManager.ShouldTutorial());
        Assert.False(host.Scene.Find("TutorialCanvas")!.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_resumed_with_both_guide_boxes_open_goes_on_at_the_merge()
    {
        using var host = new HeadlessHost();
        StaticDataManager.Instance.Init();
        TestWiring.Goals();
        var city = Tumblewick.Game.Cities.CityManager.Instance.currentCity;
        // Set before the home screen exists, so the board is built with both houses already open.
        city.buildings[1]!.isUnpacked = true;
        city.buildings[2]!.isUnpacked = true;
        HomeScreen.Create();
        host.Run(0.3f);
        var tutorial = GoalScreens.Current!.Tutorial;
        host.Click(host.Scene.Find("TutorialCanvas")!.FindDeep("TipBox")!);
        host.Run(0.2f);
        // One press goes from the opening text to step 3, because steps 1 and 2 ask for boxes that
        // are already open.
        Assert.Equal(3, tutorial.index);
    }
}
