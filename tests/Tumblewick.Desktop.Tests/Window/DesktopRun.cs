namespace Tumblewick.Desktop.Tests.Window;

/// <summary>What a run of the desktop program left: exit code, output, and the folder it wrote into.</summary>
public sealed record DesktopRun(int ExitCode, string StandardOutput, string StandardError, string WorkFolder, bool TimedOut)
{
    public string Output => StandardOutput + StandardError;
    public override string ToString() =>
        $"exit {ExitCode}{(TimedOut ? " (timed out)" : "")}\n--- stdout ---\n{StandardOutput}\n--- stderr ---\n{StandardError}";
}
