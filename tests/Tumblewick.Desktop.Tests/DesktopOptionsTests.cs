/*
 * Checks how DesktopOptions.Parse turns an argument array into options. Accepted input gives an
 * object and an empty error, while refused input gives null and a reason. The tests also cover the
 * defaults and the paths derived from the data folder.
 */
namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class DesktopOptionsTests
{
    /// <summary>
    /// Both "--name value" and "--name=value" are accepted, and "EN" is read as "en". Null means
    /// the option was not given.
    /// </summary>
    [Theory]
    [InlineData("--frames 5 --lang zh", 5, "zh", false)]
    [InlineData("--frames=12 --lang=EN", 12, "en", false)]
    [InlineData("--help", null, null, true)]
    [InlineData("", null, null, false)]
    public void Good_command_lines_are_read(string line, int? frames, string? lang, bool help)
    {
        // Removing empty entries turns the line "" into no arguments at all; a plain Split would
        // pass one empty argument.
        var o = DesktopOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error);
        Assert.NotNull(o);
        Assert.Equal("", error);
        Assert.Equal((frames, lang, help), (o.Frames, o.Language, o.ShowHelp));
    }

    /// <summary>
    /// The refused lines cover missing values, a frame count below 1, an unknown language, an
    /// unknown flag, a lingering count without --quit-at and a negative one with it.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames -3")]
    [InlineData("--lang")]
    [InlineData("--lang de")]
    [InlineData("--screenshot")]
    [InlineData("--data")]
    [InlineData("--verbose")]
    [InlineData("--quit-at")]
    [InlineData("--linger 5")]
    [InlineData("--quit-at x --linger -1")]
    public void Bad_command_lines_are_refused_with_a_reason(string line)
    {
        Assert.Null(DesktopOptions.Parse(line.Split(' '), out var error));
        Assert.NotEqual("", error);
    }

    [Fact]
    public void Data_folder_and_screenshot_become_full_paths_and_hold_the_files()
    {
        // Both paths are given relative, so rooted results show that Parse resolved them.
        var o = DesktopOptions.Parse(["--data", "some/dir", "--screenshot", "shot.png"], out _)!;
        Assert.True(Path.IsPathRooted(o.DataFolder));
        Assert.True(Path.IsPathRooted(o.ScreenshotPath!));
        Assert.Equal(Path.Combine(o.DataFolder, "preferences.json"), o.PreferencesFile);
        Assert.Equal(Path.Combine(o.DataFolder, "tumblewick.log"), o.LogFile);
    }

    [Fact]
    public void The_window_test_flags_are_read()
    {
        var o = DesktopOptions.Parse(["--fixed-step", "--quit-at", "City switched to Guangzhou.", "--linger", "30", "--log-input"], out var error)!;
        Assert.Equal("", error);
        Assert.Equal((true, "City switched to Guangzhou.", 30, true), (o.FixedStep, o.QuitAt, o.Linger, o.LogInput));
        var plain = DesktopOptions.Parse([], out _)!;
        Assert.Equal((false, null, 0, false), (plain.FixedStep, plain.QuitAt, plain.Linger, plain.LogInput));
    }
}
