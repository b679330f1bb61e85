/*
 * Tests the window that announces a newly found building. Each test builds DiscoverUI, runs a
 * frame and then triggers it through CityManager.BuildingLevelUp. Whether a video was shown is
 * read from the calls that the fake SDK recorded.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Goals;

public class DiscoverTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Closing_shows_a_full_screen_video_from_level_ten(int discovered, bool video)
    {
        using var w = new GoalsWorld();
        var ui = DiscoverUI.Build(Ui.Canvas("Test").SceneObject);
        w.Host.Step();
        w.City.discoverRebuild = discovered;
        var row = StaticDataManager.Instance.getDictData<BuildingSData>(10000 + discovered)!;
        CityManager.Instance.BuildingLevelUp(row, discovered + 1);
        Assert.True(ui.panel!.ActiveSelf);
        Assert.Equal(row.GetTitle(), ui.buildingTitle!.Content);
        // Set again so that Close judges the tested count, whatever the level-up did to it: 9
        // plays no video and 10 does.
        w.City.discoverRebuild = discovered;
        ui.Close();
        Assert.False(ui.panel.ActiveSelf);
        Assert.Equal(video, w.Sdk.Calls.Any(c => c.Method == "recordADFeaturePv"));
    }

    [Fact]
    public void A_discovery_during_the_tutorial_opens_nothing()
    {
        using var w = new GoalsWorld();
        Preferences.SetInt("ShouldMergeTutorial", 1);
        var ui = DiscoverUI.Build(Ui.Canvas("Test").SceneObject);
        w.Host.Step();
        // In the test above this call opens the panel; here the ShouldMergeTutorial preference
        // keeps it shut.
        CityManager.Instance.BuildingLevelUp(StaticDataManager.Instance.getDictData<BuildingSData>(10003), 3);
        Assert.False(ui.panel!.ActiveSelf);
    }
}
