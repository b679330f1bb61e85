/*
 * Exercises the one notice dialog through its different ways of opening: confirm, plain notice and
 * short notice. Each test builds the view, opens it with callbacks that write to a log or counter,
 * clicks its buttons and checks which callback ran and what is visible. The panel and its callback
 * fields are reused between openings, so several tests open it twice to show that nothing from the
 * first opening leaks into the second.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Dialogs;

namespace Tumblewick.Tests.Foundation.Screens;

public class NoticeTests
{
    /// <summary>
    /// The step after the build lets the dialog's components start before it is opened. The caller
    /// must dispose of the returned host.
    /// </summary>
    static (HeadlessHost, NoticeUI, RecordingSeams) Make()
    {
        var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var notice = NoticeView.Build();
        host.Step();
        return (host, notice, seams);
    }

    [Fact]
    public void The_countdown_reads_3_2_1_0_then_X_at_four_seconds_when_it_becomes_clickable()
    {
        var (host, notice, _) = Make();
        using var _h = host;
        int closed = 0;
        // Opening with the confirm button disabled is what starts the countdown on the other
        // button.
        notice.OpenConfirm("text", "title", () => closed++, null, isConfirmEnable: false);
        Assert.False(notice.confirmBtn!.GetComponent<Button>()!.IsInteractable());
        var labels = new List<string>();
        var button = notice.countdownBtn!.GetComponent<Button>()!;
        for (int i = 0; i < 5; i++)
        {
            // The first tiny step shows the starting label; the next ones land at 1.01, 2.01, 3.01
            // and 4.01 seconds, just past each change. The plus sign marks a clickable button, so
            // "X+" checks label and state together.
            host.Step(i == 0 ? 0.01f : 1f);
            labels.Add(host.TextOf("CountdownBtn")! + (button.IsInteractable() ? "+" : ""));
        }
        Assert.Equal(new[] { "3", "2", "1", "0", "X+" }, labels);
        host.Click(notice.countdownBtn!);
        Assert.Equal(1, closed);
        Assert.False(notice.panel!.ActiveSelf);
        Assert.False(notice.countdownBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_with_a_usable_button_leaves_the_countdown_button_as_it_was(bool shownBefore)
    {
        var (host, notice, _) = Make();
        using var _h = host;
        // Both starting states are tried, because opening with a usable confirm button must
        // neither show nor hide the countdown button.
        notice.countdownBtn!.SetActive(shownBefore);
        notice.OpenConfirm("q", "t", null, null, isConfirmEnable: true);
        host.Step();
        Assert.Equal(shownBefore, notice.countdownBtn!.ActiveSelf);
    }

    [Fact]
    public void Confirming_calls_only_confirm_and_closing_calls_only_close()
    {
        var (host, notice, _) = Make();
        using var _h = host;
        var log = new List<string>();
        notice.OpenConfirm("q", "t", () => log.Add("close"), () => log.Add("confirm"));
        Assert.True(notice.closeBtn!.ActiveSelf);
        host.Click(notice.confirmBtn!);
        // The first opening ended by confirming, so this one finds no pending close callback. The
        // log would otherwise gain an extra "close" entry.
        notice.OpenConfirm("q", "t", () => log.Add("close"), () => log.Add("confirm"));
        host.Click(notice.closeBtn!);
        Assert.Equal(new[] { "confirm", "close" }, log);
        // Both callbacks are cleared after a close, including the one that was not called, so a
        // later close cannot run a stale one.
        Assert.Null(notice.onClose);
        Assert.Null(notice.onConfirm);
    }

    [Fact]
    public void Reopening_keeps_one_panel_with_the_new_texts_and_tells_the_old_caller_it_closed()
    {
        var (host, notice, _) = Make();
        using var _h = host;
        var log = new List<string>();
        notice.OpenNotice("first", "A", () => log.Add("first closed"), isPositive: true);
        Assert.True(notice.Stars!.ActiveSelf);
        Assert.Equal(580f, notice.panelRect!.Rect.Height);
        // Opening over an open notice first runs the old caller's close callback. The shared panel
        // then takes the short layout: height 540 instead of 580, text aligned to the top, and the
        // stars of the positive notice hidden again.
        notice.OpenShortNotice("second", "B", () => log.Add("second closed"));
        Assert.Equal(new[] { "first closed" }, log);
        Assert.Equal(540f, notice.panelRect!.Rect.Height);
        Assert.Equal("second", host.TextOf("Content"));
        Assert.Equal(TextAnchor.UpperCenter, notice.contentText!.GetComponent<Text>()!.Alignment);
        Assert.False(notice.Stars!.ActiveSelf);
        Assert.False(notice.closeBtn!.ActiveSelf);
        host.Click(notice.confirmBtn!);
        // The first callback appears once although the panel closed for good only now, so
        // replacing the notice also forgot its callback.
        Assert.Equal(new[] { "first closed", "second closed" }, log);
    }

    [Theory]
    [InlineData("Discover_Native", false, true)]
    [InlineData("Discover_Native", true, false)]
    [InlineData("", false, false)]
    public void Closing_releases_the_named_native_ad_unless_none_or_the_tutorial_runs(string ad, bool tutorial, bool released)
    {
        var (host, notice, seams) = Make();
        using var _h = host;
        seams.Tutorial = tutorial;
        notice.Open(NoticeUI.NoticeType.notice, "c", "t", null, null, true, false, ad);
        notice.OnCloseClick();
        Assert.Equal(released, seams.Calls.Contains("CloseNative:" + ad));
        // This ad name stands for no ad and must not reach the release call. The check tells most
        // in the rows without the tutorial, since a running tutorial blocks the release anyway.
        notice.OpenNotice("c", "t", null, false, "Ad_Name_None_Slot_Native");
        notice.OnCloseClick();
        Assert.DoesNotContain("CloseNative:Ad_Name_None_Slot_Native", seams.Calls);
    }
}
