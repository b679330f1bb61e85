namespace Tumblewick.Engine.Rendering;

/// <summary>An encoder without a backend: it remembers what it was asked to write and writes an empty file.</summary>
public sealed class RecordingImageEncoder : IImageEncoder
{
    public List<(int Width, int Height, string Path)> Written { get; } = new();

    public bool WriteJpg(Texture texture, string path)
    {
        Written.Add((texture.Width, texture.Height, path));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Array.Empty<byte>());
        return true;
    }
}
