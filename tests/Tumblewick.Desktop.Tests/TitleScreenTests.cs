/*
 * Checks the title screen in two halves. The first two tests call TitleTexts.For directly with
 * made-up lookups and compare whole TitleLines values; the other two spawn a TitleScreen in a
 * headless host, step a frame and read the text commands its renderer recorded.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class TitleScreenTests
{
    [Theory]
    [InlineData(true, "萌宠合合乐", "Tumblewick")]
    [InlineData(false, "Tumblewick", "萌宠合合乐")]
    public void The_edition_decides_which_name_is_big_and_the_other_edition_is_still_shown(bool chinese, string title, string other)
    {
        // The lookup gives a (Chinese, English) pair per key. With chinese false, the title is
        // "Tumblewick", the subtitle "Merge" and the other title "萌宠合合乐".
        var lines = TitleTexts.For(chinese, key => key == TitleTexts.TitleKey ? ("萌宠合合乐", "Tumblewick") : ("合成", "Merge"));
        Assert.Equal(new TitleLines(title, chinese ? "合成" : "Merge", other), lines);
    }

    [Fact]
    public void A_missing_or_failing_lookup_falls_back_to_the_built_in_texts()
    {
        var empty = TitleTexts.For(false, _ => null);
        var failing = TitleTexts.For(false, _ => throw new IOException("disk"));
        // Half a pair is not mixed with the built-in texts: the empty English side makes all three
        // lines fall back, and "只有中文" appears nowhere.
        var half = TitleTexts.For(false, _ => ("只有中文", ""));
        Assert.All(new[] { empty, failing, half }, l => Assert.Equal(new TitleLines("Pellavine", "Merge cute hamsters and build your city", "合成灵兽，建造属于你的城市"), l));
    }

    [Fact]
    public void The_screen_draws_its_lines_in_their_bands_while_enabled()
    {
        using var host = new HeadlessHost();
        var screen = host.Spawn<TitleScreen>();
        screen.Lines = new TitleLines("Title", "Sub", "标题");
        host.Step();
        // Keyed by text, so the three lines must differ and each be drawn once; a duplicate would
        // throw.
        var texts = host.Renderer.Commands.Where(c => c.Kind == "Text").ToDictionary(c => c.Text!, c => c.Bounds);
        Assert.True(TitleScreen.TitleBand.Contains(texts["Title"].Center));
        Assert.True(TitleScreen.OtherTitleBand.Contains(texts["标题"].Center));
        Assert.True(TitleScreen.SubtitleBand.Contains(texts["Sub"].Center));

        screen.SceneObject.SetActive(false);
        host.Step();
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == "Text");
    }

    [Fact]
    public void A_long_line_is_shrunk_to_fit_the_panel()
    {
        using var host = new HeadlessHost();
        host.Spawn<TitleScreen>().Lines = new TitleLines("T", new string('W', 80), "O");
        host.Step();
        // Single also demands that the line stays whole in one command, so wrapping or cutting it
        // would fail.
        var sub = host.Renderer.Commands.Single(c => c.Text == new string('W', 80));
        Assert.True(sub.Bounds.Left >= TitleScreen.Panel.Left && sub.Bounds.Right <= TitleScreen.Panel.Right, sub.Bounds.ToString());
    }
}
