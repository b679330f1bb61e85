using System.Security.Cryptography;
using System.Text.Json;
using Tumblewick.Engine.Diagnostics;
using FoundationFiles = Tumblewick.Foundation.Download.FileHelper;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// The installer file of a download address, under the address's hashed name in the data folder, and its record
/// (address, length, SHA-256) beside it. A file counts as downloaded only with a record of the same address and
/// length: a cut-short file, an old build's file or another address's file under the same name does not.
/// </summary>
public static class InstallerFiles
{
    sealed record Record(string url, long length, string sha256);

    public static string PathFor(string url) => FoundationFiles.ApkPath(url);

    static string RecordPath(string url) => PathFor(url) + ".json";

    /// <summary>Whether a finished download of <paramref name="url"/> is on disk.</summary>
    public static bool ExistsForUrl(string url) => Matching(url) is not null;

    static Record? Matching(string url)
    {
        string path = PathFor(url);
        if (!FoundationFiles.Exists(path) || !FoundationFiles.Exists(RecordPath(url))) return null;
        try
        {
            var record = JsonSerializer.Deserialize<Record>(File.ReadAllText(RecordPath(url)));
            if (record is null || record.url != url || record.length != new FileInfo(path).Length) return null;
            return record;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("Installer record unreadable, the file will be downloaded again: " + ex.Message);
            return null;
        }
    }

    /// <summary>A fresh temporary name beside the installer file of <paramref name="url"/>.</summary>
    public static string TempPathFor(string url) => PathFor(url) + "." + Guid.NewGuid().ToString("N")[..8] + ".part";

    /// <summary>Puts a complete download in place with its record; false (and nothing left behind) on a file error.</summary>
    public static bool Commit(string url, string tempPath, long length, string sha256)
    {
        string path = PathFor(url), record = RecordPath(url);
        try
        {
            if (File.Exists(record)) File.Delete(record);
            File.Move(tempPath, path, overwrite: true);
            string tempRecord = record + ".tmp";
            File.WriteAllText(tempRecord, JsonSerializer.Serialize(new Record(url, length, sha256)));
            File.Move(tempRecord, record, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Installer file not written: " + ex.Message);
            TryDelete(tempPath);
            TryDelete(path);
            return false;
        }
    }

    /// <summary>The installer's bytes when they are exactly the recorded download of <paramref name="url"/>; null otherwise.</summary>
    public static byte[]? ReadVerified(string url)
    {
        if (Matching(url) is not { } record) return null;
        try
        {
            if (record.length > AppWallConfig.MAX_PACKAGE_BYTES) return null;
            byte[] bytes = File.ReadAllBytes(PathFor(url));
            if (bytes.LongLength != record.length || Convert.ToHexString(SHA256.HashData(bytes)) != record.sha256) return null;
            return bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Installer file unreadable: " + ex.Message);
            return null;
        }
    }

    /// <summary>Removes the installer file of <paramref name="url"/> and its record.</summary>
    public static void Delete(string url)
    {
        TryDelete(RecordPath(url));
        TryDelete(PathFor(url));
    }

    /// <summary>Removes the temporary files of downloads that an earlier run left unfinished.</summary>
    public static void DeleteLeftovers()
    {
        string folder = FoundationFiles.PersistentDataPath;
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var part in Directory.EnumerateFiles(folder, "*.apk.*.part")) TryDelete(part);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Unfinished downloads not cleared: " + ex.Message);
        }
    }

    public static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Error("FileHelper.Delete: " + ex.Message); }
    }
}
