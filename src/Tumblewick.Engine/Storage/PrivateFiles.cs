namespace Tumblewick.Engine.Storage;

/// <summary>
/// Folders and files only the player's own account may read: folders are created 0700, files 0600
/// (on systems with Unix permissions; elsewhere the platform's defaults apply).
/// </summary>
public static class PrivateFiles
{
    const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates <paramref name="folder"/> (and missing parents) readable by its owner only; an existing folder is left as it is.</summary>
    public static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, FolderMode);
    }

    /// <summary>Creates the folder that holds <paramref name="file"/>, as <see cref="CreateFolder"/>.</summary>
    public static void CreateFolderOf(string file) => CreateFolder(Path.GetDirectoryName(Path.GetFullPath(file))!);

    /// <summary>
    /// Opens <paramref name="path"/> for writing from empty, created 0600 when it is new; unbuffered (each write goes
    /// to the file as it is), for a file written whole in one go.
    /// </summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = System.IO.FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        var stream = new FileStream(path, options);
        Restrict(path);
        return stream;
    }

    /// <summary>Writes <paramref name="text"/> to a temporary file, flushes it to the disk and renames it over <paramref name="path"/>.</summary>
    public static void WriteAllTextAtomically(string path, string text) =>
        WriteAllBytesAtomically(path, new System.Text.UTF8Encoding(false).GetBytes(text));

    /// <summary>Writes <paramref name="bytes"/> to a temporary file, flushes it to the disk and renames it over <paramref name="path"/>.</summary>
    public static void WriteAllBytesAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        CreateFolderOf(path);
        string tmp = path + ".tmp";
        using (var stream = Create(tmp))
        {
            stream.Write(bytes);
            // On the disk before the rename: a power loss leaves the old file or the new one, never an empty one.
            stream.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }

    /// <summary>Makes an existing file readable and writable by its owner only.</summary>
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        try
        {
            if ((File.GetUnixFileMode(path) & ~FileMode) != 0) File.SetUnixFileMode(path, FileMode);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
