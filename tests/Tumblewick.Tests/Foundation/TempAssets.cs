/*
 * Points the static Assets.Root at a temporary folder whose CSV tables a test can write or delete,
 * and puts the old root back on Dispose. Since the root is shared, an instance must be disposed
 * before other code needs the previous folder.
 */
using Tumblewick.Engine.Resources;

namespace Tumblewick.Tests.Foundation;

/// <summary>An assets folder of the test's own tables; the shipped folder is restored on dispose.</summary>
sealed class TempAssets : IDisposable
{
    readonly string previous;
    readonly DirectoryInfo dir;

    public TempAssets(bool copyShipped = false)
    {
        previous = Assets.Root;
        dir = Directory.CreateTempSubdirectory("assets");
        Directory.CreateDirectory(Path.Combine(dir.FullName, "CSV"));
        if (copyShipped)
            foreach (var f in Directory.GetFiles(Path.Combine(previous, "CSV")))
                File.Copy(f, Path.Combine(dir.FullName, "CSV", Path.GetFileName(f)));
        // Switched last, so a failed copy leaves the old root in place.
        Assets.Root = dir.FullName;
    }

    public TempAssets Write(string table, string text)
    {
        File.WriteAllText(Path.Combine(dir.FullName, "CSV", table + ".csv"), text);
        return this;
    }

    public TempAssets Delete(string table)
    {
        File.Delete(Path.Combine(dir.FullName, "CSV", table + ".csv"));
        return this;
    }

    public void Dispose()
    {
        Assets.Root = previous;
        // On a second Dispose the missing folder raises DirectoryNotFoundException, an
        // IOException, which is swallowed here.
        try { dir.Delete(true); } catch (IOException) { }
    }
}
