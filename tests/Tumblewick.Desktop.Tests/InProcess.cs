namespace Tumblewick.Desktop.Tests;

/// <summary>
/// The collection of test classes that use process-wide engine state (the frame loop, time, preferences, statics,
/// a raylib window inside the test process): they run one at a time and never beside another class.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcess
{
    public const string Name = "In-process";
}
