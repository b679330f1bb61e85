using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Tumblewick.Engine.Raylib;

/// <summary>Rasterises a font's glyphs in parallel (CPU only) and builds the atlas texture (GPU, window thread).</summary>
internal static unsafe class FontRaster
{
    /// <summary>Glyphs rasterised into raylib-allocated memory, ready for <see cref="Upload"/>.</summary>
    internal sealed class Glyphs(nint data, int count)
    {
        public nint Data { get; } = data;
        public int Count { get; } = count;
    }

    public static Glyphs Rasterise(string path, int size, int[] codepoints)
    {
        byte[] file = File.ReadAllBytes(path);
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
        int total = counts.Sum();
        if (parts.Any(p => p == 0))
        {
            for (int i = 0; i < chunks; i++) if (parts[i] != 0) Rl.UnloadFontData((GlyphInfo*)parts[i], counts[i]);
            throw new FontLoadException($"Font could not be read: {path}");
        }
        var all = (GlyphInfo*)Rl.MemAlloc((uint)(sizeof(GlyphInfo) * total));
        int at = 0;
        for (int i = 0; i < chunks; i++)
        {
            var part = (GlyphInfo*)parts[i];
            for (int g = 0; g < counts[i]; g++) all[at++] = part[g];
            if (part != null) Rl.MemFree(part);     // the glyph images now belong to the merged array
        }
        return new Glyphs((nint)all, total);
    }

    public static RlFont Upload(Glyphs glyphs, string path, int size, int padding)
    {
        var info = (GlyphInfo*)glyphs.Data;
        Rectangle* recs = null;
        Image atlas = Rl.GenImageFontAtlas(info, &recs, glyphs.Count, size, padding, 1);
        if (atlas.Data == null || recs == null)
        {
            Rl.UnloadFontData(info, glyphs.Count);
            throw new FontLoadException($"Font atlas could not be built: {path}");
        }
        var font = new RlFont
        {
            BaseSize = size,
            GlyphCount = glyphs.Count,
            GlyphPadding = padding,
            Glyphs = info,
            Recs = recs,
            Texture = Rl.LoadTextureFromImage(atlas),
        };
        Rl.UnloadImage(atlas);
        if (font.Texture.Id == 0 || font.Texture.Id == Rl.GetFontDefault().Texture.Id)
        {
            Rl.UnloadFont(font);
            throw new FontLoadException($"Font fell back to raylib's built-in font: {path}");
        }
        Rl.GenTextureMipmaps(ref font.Texture);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
