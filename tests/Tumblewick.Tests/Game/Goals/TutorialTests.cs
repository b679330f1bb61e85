/*
 * Checks the tutorial controller apart from the real screens: when it starts, where it resumes,
 * which steps it saves and how it ends, along with the registry of markers found by id. Each test
 * spawns controllers or markers in a HeadlessHost and then runs frames, since starting and
 * destruction take effect there. Preferences are set first because the controller reads them when
 * it starts.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Sdk.Fake;
using Tumblewick.Game.Tutorial;

namespace Tumblewick.Tests.Game.Goals;

public class TutorialTests
{
    /// <summary>
    /// Builds a controller with plain numbered steps, of which only 4 and 8 save the position.
    /// </summary>
    static TutorialManager Controller(HeadlessHost host, int steps)
    {
        var t = host.Spawn<TutorialManager>();
        for (int i = 0; i < steps; i++)
            t.tutorialDatas.Add(new TutorialData { shouldSave = i is 4 or 8, usageRecord = "Guide_Step_" + i });
        return t;
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void Due_on_a_fresh_installation_unless_switched_off(bool hasCityRecord, int noTutorial, bool due)
    {
        using var host = new HeadlessHost();
        // A stored city record means the game has been played here before, so the tutorial is not
        // due.
        if (hasCityRecord) Preferences.SetString("ShanghaiCURRENT_CITY_DATA", "{}");
        Preferences.SetInt("NoTutorial", noTutorial);
        var t = Controller(host, 11);
        host.Run(0.2f);
        Assert.Equal(due, TutorialManager.ShouldTutorial());
        Assert.Equal(due, t.isInTutorial);
        if (due) Assert.Equal(0, t.index);
    }

    [Fact]
    public void Resumes_after_the_last_saved_step()
    {
        using var host = new HeadlessHost();
        // The saved number is the last step completed, so play resumes one further on, at 5.
        Preferences.SetInt("TutorialIndex", 4);
        var t = Controller(host, 11);
        host.Run(0.2f);
        Assert.Equal(5, t.index);
    }

    [Fact]
    public void Saves_only_at_saving_steps_and_ends_recording_step_eight()
    {
        using var host = new HeadlessHost();
        var sdk = new FakeSdk();
        Tumblewick.Platform.Sdk.Ondrel.Connect(sdk);
        var t = Controller(host, 11);
        host.Run(0.2f);
        // A function and not a list, so each call reads the SDK calls made up to that moment.
        var records = () => sdk.Calls.Where(c => c.Method == "record").Select(c => c.Path).ToList();
        for (int i = 0; i < 4; i++) t.Next();
        Assert.Equal(4, t.index);
        Assert.Equal(-1, TutorialManager.GetTutorialIndex());
        // The position is saved on leaving a saving step: arriving at 4 left it at -1, and moving
        // on stores 4.
        t.Next();
        Assert.Equal(4, TutorialManager.GetTutorialIndex());
        Assert.Contains("Guide_Step_4", records());
        while (t.isInTutorial) t.Next();
        // Eleven steps are listed, but the tutorial ends while the index is 9.
        Assert.Equal(9, t.index);
        Assert.False(TutorialManager.ShouldTutorial());
        // Step 8 is recorded once as a step and once more when the tutorial ends.
        Assert.Equal(2, records().Count(p => p == "Guide_Step_8"));
        Assert.True(Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager.IsInited);
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        using var host = new HeadlessHost();
        var first = Controller(host, 11);
        var second = Controller(host, 11);
        host.Run(0.2f);
        Assert.Same(first, TutorialManager._instance);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_replaced_marker_leaves_its_successor_registered()
    {
        using var host = new HeadlessHost();
        var a = host.Spawn<TutorialObj>("A");
        var b = host.Spawn<TutorialObj>("B");
        a.SetId("Guide_0");
        b.SetId("Guide_0");
        Assert.Same(b, TutorialObj.FindTutorialById("Guide_0"));
        // Removing the older marker must not clear the id, which now belongs to the newer one.
        a.SceneObject.Destroy();
        host.Step();
        Assert.Same(b, TutorialObj.FindTutorialById("Guide_0"));
        b.SceneObject.Destroy();
        host.Step();
        Assert.Null(TutorialObj.FindTutorialById("Guide_0"));
    }
}
