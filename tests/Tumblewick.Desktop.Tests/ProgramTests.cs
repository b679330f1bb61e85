/*
 * Runs the desktop program without a display for several sets of flags and checks the exit code
 * and the text it prints.
 */
using Tumblewick.Desktop.Tests.Window;

namespace Tumblewick.Desktop.Tests;

/// <summary>The desktop program's answers that need no window.</summary>
[Collection(InProcess.Name)]
public class ProgramTests
{
    /// <summary>
    /// Help ends with 0, a bad argument with 2, and valid flags with nowhere to open a window with
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, 0, "--screenshot PATH")]
    [InlineData(new[] { "--frames", "zero" }, 2, "--frames needs a whole number")]
    [InlineData(new[] { "--lang", "fr" }, 2, "--lang takes zh or en")]
    [InlineData(new[] { "--fullscreen" }, 2, "Unknown option '--fullscreen'")]
    [InlineData(new[] { "--frames", "3" }, 1, "No display")]
    public void Flags_and_a_missing_display_get_one_clear_answer(string[] args, int exitCode, string text)
    {
        var work = DesktopProgram.NewWorkFolder("flags");
        var run = DesktopProgram.Run(display: null, work, DesktopProgram.RunTimeout, args);
        Assert.Equal(exitCode, run.ExitCode);
        // A failing run must also leave exactly one non-empty line on standard error, so a stack
        // trace would fail the test.
        Assert.Contains(text, run.Output);
        if (exitCode != 0)
            Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
