/*
 * Checks the two kinds of message that FeedbackView.Build returns: a message banner and a toast.
 * Each test builds them, steps the host once, shows a text and then samples opacity, text and
 * position as time runs. The banner remembers its current text in prevText, which decides whether
 * a repeat is ignored. An empty prevText also tells the tests that the banner has finished.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Settings;

namespace Tumblewick.Tests.Foundation.Screens;

public class FeedbackTests
{
    [Fact]
    public void A_toast_goes_from_half_to_full_opacity_then_down_to_a_tenth_within_a_second()
    {
        using var host = new HeadlessHost();
        var (_, toast) = FeedbackView.Build();
        host.Step();
        Assert.Same(toast, ToastDialog.Instance);
        toast.Show("no network");
        Assert.Equal(0.5f, toast.Alpha);
        Assert.True(toast.Text!.ActiveSelf);
        Assert.Equal("no network", host.TextOf("Context"));
        var seen = new List<float>();
        // One sample each tenth of a second: seen[4] is the peak at half a second and seen[^1] the
        // end of the full second. Rounding hides float drift.
        for (int i = 0; i < 10; i++) { host.Step(0.1f); seen.Add(MathF.Round(toast.Alpha, 2)); }
        Assert.Equal(1f, seen.Max());
        Assert.Equal(1f, seen[4]);
        Assert.Equal(0.1f, seen[^1], 2);
        host.Step(0.1f);
        Assert.False(toast.Text.ActiveSelf);
        // Only the text is switched off; the background stays at about a tenth of its opacity.
        Assert.InRange(toast.Bg!.GetComponent<Image>()!.Alpha, 0.09f, 0.11f);
    }

    [Fact]
    public void A_toast_shown_while_another_runs_restarts_at_half_opacity()
    {
        using var host = new HeadlessHost();
        var (_, toast) = FeedbackView.Build();
        host.Step();
        toast.Show("first");
        host.Run(0.6f);
        toast.Show("second");
        Assert.Equal(0.5f, toast.Alpha);
        Assert.Equal("second", host.TextOf("Context"));
        // 1.5 seconds after "first" but 0.9 after "second": the text is still active only because
        // the second Show restarted the one-second run.
        host.Run(0.9f);
        Assert.True(toast.Text!.ActiveSelf);
    }

    [Fact]
    public void The_banner_ignores_a_repeat_of_its_text_and_shows_it_again_once_idle()
    {
        using var host = new HeadlessHost();
        var (banner, _) = FeedbackView.Build();
        host.Step();
        banner.ShowMessage("Coins Collected", 1f, Color.Green);
        host.Run(0.2f);
        float midFade = banner.Alpha;
        banner.ShowMessage("Coins Collected", 1f, Color.Green);
        host.Step();
        // Opacity still rises after the repeat; a restart would have dropped it back to the
        // beginning of the fade.
        Assert.True(banner.Alpha > midFade);          // not restarted from the fade-in
        host.Run(0.8f);
        Assert.True(banner.Alpha >= 1f);
        // Runs past the one-second hold and the fade-out. The cleared prevText is what lets the
        // same text show again below.
        host.Run(0.7f);
        Assert.Equal("", banner.prevText);
        Assert.Equal(0, banner.messageText!.GetComponent<Text>()!.Color.A);
        banner.ShowMessage("Coins Collected", 0f, Color.Green);
        Assert.Equal("Coins Collected", banner.prevText);
        host.Run(0.8f);                                // a zero hold fades in and straight out
        Assert.Equal("", banner.prevText);
    }

    [Fact]
    public void A_different_text_interrupts_and_the_buff_form_flies_to_the_buff_area_and_resets()
    {
        using var host = new HeadlessHost();
        var (banner, _) = FeedbackView.Build();
        var area = Ui.Node(banner.SceneObject, "BuffArea", 80f, 80f);
        area.Rect.AnchoredPosition = new System.Numerics.Vector2(-250f, 500f);
        banner.buffArea = area;
        host.Step();
        var rest = banner.backgroundImage!.Rect.Position;
        banner.ShowMessage("one", 2f, Color.Green);
        host.Run(0.5f);
        // "one" asked for two seconds and is cut off after half of one: only an equal text is
        // ignored.
        banner.ShowMessage("two", 0.5f, Color.Green, isBuff: true);
        Assert.Equal("two", host.TextOf("MessageText"));
        // The half-second hold is over and the banner is in flight, so it has begun to shrink.
        host.Run(1.0f);
        var bg = banner.backgroundImage!;
        Assert.True(bg.Rect.Scale.X < 1f);
        host.Run(0.4f);
        Assert.Equal("", banner.prevText);
        // Position, scale and opacity must all be back, or the next message would start small,
        // faded or out of place.
        Assert.Equal(rest, bg.Rect.Position);
        Assert.Equal(1f, bg.Rect.Scale.X);
        Assert.Equal(1f, bg.GetComponent<CanvasGroup>()!.Alpha);
    }
}
