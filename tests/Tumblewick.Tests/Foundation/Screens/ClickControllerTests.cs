/*
 * Checks how ClickController groups left clicks into single, double and triple clicks. Make wires
 * each callback to add a word to one log, so the tests see both what was reported and in what
 * order. Time moves only through host.Step, which lets the steps of 0.2 and 0.06 seconds close in
 * on the click window.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Foundation.Effects;

namespace Tumblewick.Tests.Foundation.Screens;

public class ClickControllerTests
{
    static (HeadlessHost, ClickController, List<string>) Make()
    {
        var host = new HeadlessHost();
        var c = host.Spawn<ClickController>();
        var log = new List<string>();
        c.onAtLeastOneClick = () => log.Add("one+");
        c.onSingleClick = () => log.Add("single");
        c.onDoubleClick = () => log.Add("double");
        c.onTripleClick = () => log.Add("triple");
        host.Step(0.01f);
        return (host, c, log);
    }

    [Fact]
    public void Two_clicks_report_a_double_click_a_window_after_the_second_and_no_single()
    {
        var (host, c, log) = Make();
        using var _ = host;
        c.OnPointerClick(PointerButton.Left);
        Assert.Equal(new[] { "one+" }, log);
        host.Step(0.2f);
        c.OnPointerClick(PointerButton.Left);
        // 0.4 seconds after the first click but only 0.2 after the second: still silent, so the
        // window restarts with each click.
        host.Step(0.2f);
        Assert.Equal(new[] { "one+" }, log);
        host.Step(0.06f);
        Assert.Equal(new[] { "one+", "double" }, log);
        host.Step(1f);
        Assert.Equal(new[] { "one+", "double" }, log);
    }

    [Fact]
    public void A_lone_click_is_single_after_the_window_and_other_buttons_are_ignored()
    {
        var (host, c, log) = Make();
        using var _ = host;
        c.OnPointerClick(PointerButton.Right);
        c.OnPointerClick(PointerButton.Left);
        host.Step(0.2f);
        Assert.Equal(new[] { "one+" }, log);
        host.Step(0.06f);
        Assert.Equal(new[] { "one+", "single" }, log);
        Assert.Equal(0, c.clickCount);
    }

    [Fact]
    public void Four_quick_clicks_report_a_triple_then_start_a_new_series()
    {
        var (host, c, log) = Make();
        using var _ = host;
        // The triple is logged before the fourth click, without waiting out the window, so that
        // click opens a new series with its own "one+".
        for (int i = 0; i < 4; i++) { c.OnPointerClick(PointerButton.Left); host.Step(0.05f); }
        Assert.Equal(new[] { "one+", "triple", "one+" }, log);
        host.Step(0.3f);
        Assert.Equal(new[] { "one+", "triple", "one+", "single" }, log);
    }
}
