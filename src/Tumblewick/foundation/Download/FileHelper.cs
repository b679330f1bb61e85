using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Foundation.Download;

/// <summary>File checks and writes for the download cache, and the cache's naming rule.</summary>
public static class FileHelper
{
    static readonly string DefaultPersistentDataPath = Path.Combine(Path.GetTempPath(), "tumblewick-data");

    /// <summary>The app's persistent data folder; the program sets it to its data folder.</summary>
    public static string PersistentDataPath { get; set; } = DefaultPersistentDataPath;

    static FileHelper() => StaticState.RegisterReset(() => PersistentDataPath = DefaultPersistentDataPath);

    public static bool Exists(string path)
    {
        try { return File.Exists(path); }
        catch (Exception ex) { Log.Error("FileHelper.Exists: " + ex.Message); return false; }
    }

    /// <summary>Whether the installation package of <paramref name="url"/> is in the cache.</summary>
    public static bool ExistsForUrl(string url) => Exists(ApkPath(url));

    /// <summary>Writes all bytes, creating or replacing the file; false (and a logged error) on failure.</summary>
    public static bool WriteFile(string path, byte[] bytes)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error("FileHelper.WriteFile: " + ex.Message);
            return false;
        }
    }

    public static bool Delete(string path)
    {
        try { File.Delete(path); return true; }
        catch (Exception ex) { Log.Error("FileHelper.Delete: " + ex.Message); return false; }
    }

    public static string PicturePath(string url) => PersistentDataPath + "/" + ApkName(url) + ".png";
    public static string ApkPath(string url) => PersistentDataPath + "/" + ApkName(url) + ".apk";

    /// <summary>
    /// The decimal text of a signed 32-bit hash of the address's UTF-16 units, taken in pairs into two
    /// running values with wrap-around: "abc" gives 1099313834, the empty text 371857150.
    /// </summary>
    public static string ApkName(string url)
    {
        unchecked
        {
            int h1 = 5381, h2 = 5381;
            for (int i = 0; i < url.Length; i += 2)
            {
                char c1 = url[i];
                if (c1 == '\0') break;
                h1 = (h1 * 33) ^ c1;
                if (i + 1 >= url.Length) break;
                char c2 = url[i + 1];
                if (c2 == '\0') break;
                h2 = (h2 * 33) ^ c2;
            }
            return (h1 + h2 * 1566083941).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
