namespace Tumblewick.Engine.Storage;

/// <summary>Why the preferences file could not be written the last time it was tried.</summary>
public enum SaveProblem
{
    /// <summary>The last write reached the disk.</summary>
    None,
    /// <summary>The disk (or the user's quota) is full.</summary>
    DiskFull,
    /// <summary>The data folder or the file may not be written.</summary>
    NotWritable,
    /// <summary>The file on disk could not be read at start: it is left alone rather than written over.</summary>
    Unreadable,
    /// <summary>Any other failure of the file system.</summary>
    Other,
}
