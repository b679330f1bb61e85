/*
 * Reads a texture's pixels back into memory, converts them to RGB and has raylib write them to
 * disk.
 */
using Raylib_cs;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Tumblewick.Engine.Raylib;

/// <summary>Writes the renderer's textures as JPG files through raylib's image export.</summary>
public sealed class RaylibImageEncoder(RaylibRenderer renderer) : IImageEncoder
{
    public bool WriteJpg(Texture texture, string path)
    {
        // A texture the renderer does not know gives false before the path is looked at; a wrong
        // extension throws.
        if (!renderer.TryGetNative(texture, out var native)) { Log.Warning($"Cannot encode {texture}: not a texture of this renderer."); return false; }
        if (!path.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase) && !path.EndsWith(".jpeg", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("The picture path must end in .jpg.", nameof(path));
        // Made absolute first, since a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var image = Rl.LoadImageFromTexture(native);
        try
        {
            // Converts in place, so the finally block frees the converted pixels.
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool ok = Rl.ExportImage(image, path);
            if (!ok) Log.Warning($"JPG export failed: {Path.GetFileName(path)}");
            return ok;
        }
        finally { Rl.UnloadImage(image); }
    }
}
