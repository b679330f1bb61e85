namespace Tumblewick.Engine.Rendering;

/// <summary>Writes a texture the renderer made to a picture file.</summary>
public interface IImageEncoder
{
    /// <summary>Writes <paramref name="texture"/> as a 24-bit JPG at <paramref name="path"/>; false when it cannot.</summary>
    bool WriteJpg(Texture texture, string path);
}
