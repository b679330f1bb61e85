namespace Tumblewick.Foundation.Seams;

/// <summary>Flags fixed when the game is compiled.</summary>
public static class BuildFlags
{
    /// <summary>True in a Debug build, false in a Release build.</summary>
#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif
}
