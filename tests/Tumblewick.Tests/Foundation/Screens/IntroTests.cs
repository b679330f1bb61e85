/*
 * Plays the intro against simulated time and checks what is visible and which events are recorded,
 * both when it runs to its end and when it is skipped. Make builds the object tree and returns the
 * host undisposed, so each test takes ownership of it with a using declaration. Time moves only
 * through the host, which lets the tests stop just before and just after a change.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation.Intro;

namespace Tumblewick.Tests.Foundation.Screens;

public class IntroTests
{
    /// <summary>
    /// Background and decoration start hidden, so a later active state proves that the intro itself
    /// showed them. The step lets the component start before a test calls StartAnim.
    /// </summary>
    static (HeadlessHost, IntroManager, RecordingSeams) Make()
    {
        var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var root = SceneObject.Create("Intro");
        var intro = root.AddComponent<IntroManager>();
        intro.bg = SceneObject.Create("bg", root);
        intro.deco = SceneObject.Create("deco", root);
        intro.line1 = SceneObject.Create("line1", root);
        intro.line2 = SceneObject.Create("line2", root);
        intro.line3 = SceneObject.Create("line3", root);
        intro.line4 = SceneObject.Create("line4", root);
        intro.bg.SetActive(false);
        intro.deco.SetActive(false);
        host.Step();
        return (host, intro, seams);
    }

    static string[] Events(RecordingSeams s) => s.Events.Select(e => e.Name).ToArray();

    [Fact]
    public void Unskipped_the_intro_shows_the_decoration_after_eight_seconds_and_ends_three_seconds_later()
    {
        var (host, intro, seams) = Make();
        using var _ = host;
        Assert.Same(intro, IntroManager.instance);
        intro.StartAnim();
        Assert.True(intro.bg!.ActiveSelf);
        // The runs add up to 7.9, 8.1, 10.9 and 11.2 seconds, which brackets the decoration at 8
        // and the end at 11.
        host.Run(7.9f);
        Assert.False(intro.deco!.ActiveSelf);
        host.Run(0.2f);
        Assert.True(intro.deco.ActiveSelf);
        host.Run(2.8f);
        Assert.True(intro.SceneObject.ActiveSelf);
        host.Run(0.3f);
        Assert.False(intro.SceneObject.ActiveSelf);
        Assert.Equal(new[] { IntroManager.ShowEvent, IntroManager.EndEvent }, Events(seams));
    }

    [Theory]
    [InlineData(3.5f)]   // during the fade of line 2
    [InlineData(9.5f)]   // during the closing wait
    public void Skipping_records_show_and_skip_only(float skipAt)
    {
        var (host, intro, seams) = Make();
        using var _ = host;
        intro.StartAnim();
        host.Run(skipAt);
        bool decoBefore = intro.deco!.ActiveSelf;
        intro.OnClickSkipBtn();
        // Outlasts the rest of the unskipped sequence: 3.5 + 10 is past 11 seconds. Had the skip
        // left the sequence running, the decoration would now be visible or an end event recorded.
        host.Run(10f);
        Assert.False(intro.SceneObject.ActiveSelf);
        Assert.Equal(skipAt > 8f, decoBefore);
        Assert.Equal(skipAt > 8f, intro.deco.ActiveSelf);
        Assert.Equal(new[] { IntroManager.ShowEvent, IntroManager.SkipEvent }, Events(seams));
    }
}
