/*
 * Sets or clears LP_NUM_THREADS, asks for a limit of one thread, and checks that a value already
 * given wins.
 */
using System.Runtime.InteropServices;
using Tumblewick.Engine.Raylib;

namespace Tumblewick.Desktop.Tests;

/// <summary>The software rasteriser's thread count: asked for when none is set, left alone when one is.</summary>
[Collection(InProcess.Name)]
public sealed class SoftwareRasteriserTests
{
    [Theory]
    [InlineData(null, "1")]
    [InlineData("7", "7")]
    public void A_thread_count_is_asked_for_only_when_none_is_given(string? given, string expected)
    {
        // Kept so that the finally block can put the variable back, or unset it if there was none.
        string? before = SoftwareRasteriser.Threads;
        try
        {
            if (given is null) UnsetEnv("LP_NUM_THREADS"); else SetEnv("LP_NUM_THREADS", given, 1);
            SoftwareRasteriser.LimitThreads(1);
            Assert.Equal(expected, SoftwareRasteriser.Threads);
        }
        finally
        {
            if (before is null) UnsetEnv("LP_NUM_THREADS"); else SetEnv("LP_NUM_THREADS", before, 1);
        }
    }

    /// <summary>
    /// Calls libc because on Unix .NET's Environment.SetEnvironmentVariable does not change the
    /// environment that native code reads.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    static extern int UnsetEnv(string name);
}
