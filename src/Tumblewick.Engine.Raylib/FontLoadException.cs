namespace Tumblewick.Engine.Raylib;

/// <summary>A shipped font could not be loaded (missing file, unreadable face, or raylib fell back to its own font).</summary>
public sealed class FontLoadException(string message) : Exception(message);
