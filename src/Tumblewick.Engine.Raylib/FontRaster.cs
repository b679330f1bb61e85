using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// Rasterises a font's glyphs in parallel and packs them into a tight atlas image (CPU only,
/// any thread), then uploads the atlas as the font's texture (GPU, the window's thread). The atlas is packed
/// here in shelves rather than by raylib, whose power-of-two estimate doubles the texture for a CJK set.
/// The atlas holds one byte a pixel, the glyphs' coverage; the texture reads it as white with that coverage as alpha.
/// </summary>
internal static unsafe class FontRaster
{
    internal const int AtlasWidth = 4096;

    /// <summary>Glyphs and their packed atlas in raylib-allocated memory, ready for <see cref="Upload"/>.</summary>
    internal sealed class Raster(nint glyphs, nint recs, Image atlas, int count, int size, int padding, string path)
    {
        public nint Glyphs { get; } = glyphs;
        public nint Recs { get; } = recs;
        public Image Atlas { get; } = atlas;
        public int Count { get; } = count;
        public int Size { get; } = size;
        public int Padding { get; } = padding;
        public string Path { get; } = path;

        public Span<GlyphInfo> GlyphTable => new((void*)Glyphs, Count);
        public Span<Rectangle> Rectangles => new((void*)Recs, Count);
        public Span<byte> Pixels => new(Atlas.Data, Atlas.Width * Atlas.Height);

        /// <summary>Frees what was made when it will not be uploaded.</summary>
        public void Discard()
        {
            Rl.UnloadImage(Atlas);
            Rl.UnloadFontData((GlyphInfo*)Glyphs, Count);
            Rl.MemFree((void*)Recs);
        }
    }

    public static Raster Rasterise(string path, int size, int padding, int[] codepoints) =>
        Rasterise(File.ReadAllBytes(path), path, size, padding, codepoints);

    public static Raster Rasterise(byte[] file, string path, int size, int padding, int[] codepoints)
    {
        int chunks = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        int per = (codepoints.Length + chunks - 1) / chunks;
        var parts = new nint[chunks];
        var counts = new int[chunks];
        Parallel.For(0, chunks, i =>
        {
            int start = i * per;
            int n = Math.Min(per, codepoints.Length - start);
            if (n <= 0) return;
            fixed (byte* data = file)
            fixed (int* cps = &codepoints[start])
            {
                parts[i] = (nint)Rl.LoadFontData(data, file.Length, size, cps, n, FontType.Default);
            }
            counts[i] = parts[i] == 0 ? 0 : n;
        });
        if (Enumerable.Range(0, chunks).Any(i => counts[i] == 0 && i * per < codepoints.Length))
        {
            for (int i = 0; i < chunks; i++) if (parts[i] != 0) Rl.UnloadFontData((GlyphInfo*)parts[i], counts[i]);
            throw new FontLoadException($"Font could not be read (not a single-face .otf/.ttf?): {path}");
        }
        int total = counts.Sum();
        var all = (GlyphInfo*)Rl.MemAlloc((uint)(sizeof(GlyphInfo) * total));
        int at = 0;
        for (int i = 0; i < chunks; i++)
        {
            var part = (GlyphInfo*)parts[i];
            for (int g = 0; g < counts[i]; g++) all[at++] = part[g];
            if (part != null) Rl.MemFree(part);     // the glyph images now belong to the merged array
        }
        var recs = (Rectangle*)Rl.MemAlloc((uint)(sizeof(Rectangle) * total));
        var atlas = Pack(all, recs, total, padding);
        // Drawing reads the atlas and the glyphs' rectangles and offsets only: the glyph images go once packed.
        for (int i = 0; i < total; i++)
        {
            if (all[i].Image.Data != null) Rl.MemFree(all[i].Image.Data);
            all[i].Image = default;
        }
        return new Raster((nint)all, (nint)recs, atlas, total, size, padding, path);
    }

    /// <summary>Shelf packing, tallest glyphs first; one coverage byte a pixel, 0 between the glyphs.</summary>
    /// <remarks>Runs once, at start-up, over millions of pixels: compiled optimised at once rather than tiered up.</remarks>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static Image Pack(GlyphInfo* glyphs, Rectangle* recs, int count, int padding)
    {
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));

        int x = padding, y = padding, shelf = 0;
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            int w = glyphs[i].Image.Width, h = glyphs[i].Image.Height;
            if (x + w + padding > AtlasWidth) { x = padding; y += shelf + 2 * padding; shelf = 0; }
            recs[i] = new Rectangle(x, y, w, h);
            x += w + 2 * padding;
            shelf = Math.Max(shelf, h);
        }
        int height = y + shelf + padding;

        var data = AllocatePixels(AtlasWidth, height);
        for (int i = 0; i < count; i++)
        {
            var img = glyphs[i].Image;
            if (img.Data == null || img.Width <= 0 || img.Height <= 0) continue;
            var src = (byte*)img.Data;   // one coverage byte a pixel
            int rx = (int)recs[i].X, ry = (int)recs[i].Y;
            for (int row = 0; row < img.Height; row++)
                new ReadOnlySpan<byte>(src + row * img.Width, img.Width).CopyTo(new Span<byte>(data + (ry + row) * AtlasWidth + rx, img.Width));
        }
        return AtlasImage(data, AtlasWidth, height);
    }

    /// <summary>Zeroed pixel memory that <see cref="Rl.UnloadImage"/> can free (raylib's allocator clears it).</summary>
    internal static byte* AllocatePixels(int width, int height) => (byte*)Rl.MemAlloc((uint)(width * height));

    internal static Image AtlasImage(byte* data, int width, int height) => new()
    {
        Data = data,
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedGrayscale,
    };

    public static RlFont Upload(Raster raster)
    {
        var font = new RlFont
        {
            BaseSize = raster.Size,
            GlyphCount = raster.Count,
            GlyphPadding = raster.Padding,
            Glyphs = (GlyphInfo*)raster.Glyphs,
            Recs = (Rectangle*)raster.Recs,
            Texture = UploadCoverage(raster.Atlas),
        };
        Rl.UnloadImage(raster.Atlas);
        if (font.Texture.Id == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
        {
            Rl.UnloadFont(font);
            throw new FontLoadException($"Font fell back to raylib's built-in font: {raster.Path}");
        }
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    const int GlTexture2D = 0x0DE1, GlTextureSwizzleRgba = 0x8E46, GlOne = 1, GlRed = 0x1903;

    /// <summary>
    /// A one-channel texture read as (1, 1, 1, coverage): raylib gives a grayscale texture an opaque alpha, so the
    /// texture's swizzle is set through raylib's own GL entry point. Where that entry point cannot be found, the
    /// atlas goes up as grey-and-alpha, twice the size and drawn the same.
    /// </summary>
    static Texture2D UploadCoverage(Image atlas)
    {
        var texParameteriv = (delegate* unmanaged<int, int, int*, void>)NativeRlgl.FindTexParameteriv();
        if (texParameteriv == null) return UploadGreyAlpha(atlas);
        var texture = Rl.LoadTextureFromImage(atlas);
        if (texture.Id == 0) return texture;
        int* swizzle = stackalloc int[] { GlOne, GlOne, GlOne, GlRed };
        Rlgl.EnableTexture(texture.Id);
        texParameteriv(GlTexture2D, GlTextureSwizzleRgba, swizzle);
        Rlgl.DisableTexture();
        return texture;
    }

    static Texture2D UploadGreyAlpha(Image atlas)
    {
        int n = atlas.Width * atlas.Height;
        var data = (byte*)Rl.MemAlloc((uint)(n * 2));
        var src = (byte*)atlas.Data;
        for (int i = 0; i < n; i++) { data[2 * i] = 255; data[2 * i + 1] = src[i]; }
        var image = atlas with { Data = data, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Rl.LoadTextureFromImage(image);
        Rl.MemFree(data);
        return texture;
    }
}
