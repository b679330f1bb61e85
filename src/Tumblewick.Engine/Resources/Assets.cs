using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Resources;

/// <summary>
/// Files loaded by path from the assets folder ("CSV/building" finds assets/CSV/building.csv).
/// The folder is the copy beside the program, or the one named by <see cref="Root"/>.
/// </summary>
public static class Assets
{
    static readonly string[] TextExtensions = ["", ".csv", ".txt", ".json"];
    static string? root;

    public static string Root
    {
        get => root ??= FindRoot();
        set => root = value;
    }

    static string FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        // Running from a source checkout: walk up to the repository's assets folder.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "CSV"))) return candidate;
        }
        return beside;
    }

    /// <summary>The full path of a resource, trying the usual text extensions; null when missing.</summary>
    public static string? Resolve(string path, IEnumerable<string>? extensions = null)
    {
        foreach (var ext in extensions ?? TextExtensions)
        {
            var full = Path.Combine(Root, path + ext);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public static bool Exists(string path) => Resolve(path) is not null;

    /// <summary>The text of a resource, or null (with a warning) when it is missing.</summary>
    public static string? LoadText(string path)
    {
        var full = Resolve(path);
        if (full is null)
        {
            Log.Warning($"Resource not found: {path}");
            return null;
        }
        return File.ReadAllText(full);
    }

    public static byte[]? LoadBytes(string path)
    {
        var full = Resolve(path, [""]);
        return full is null ? null : File.ReadAllBytes(full);
    }
}
