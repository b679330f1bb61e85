/*
 * Checks where FontAtlasCache.Load takes a font face from: a baked atlas first, then the cache
 * folder, and the rasteriser when neither can be used. Tests fill or spoil an atlas on disk, load
 * the face twice, and compare source, glyphs and pixels. Spoiled atlases must be renamed aside
 * with one warning, and the remade face must then come from the cache. Each raster a test receives
 * is released with Discard in a finally block or straight away.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public sealed class FontAtlasCacheTests : IDisposable
{
    const int Size = RaylibFonts.BaseSize, Padding = 2;
    static readonly string FontPath = Path.Combine(Assets.Root, "Fonts", "NotoSansSC-Regular.otf");
    /// <summary>
    /// The list holds 95 + 16 + 1 = 112 characters: U+0020 to U+007E, U+4E00 to U+4E0F, and U+FF01.
    /// </summary>
    static readonly int[] Characters = CodepointList.Parse("0020-007E\n4E00-4E0F\nFF01");

    /// <summary>
    /// Neither folder is created here. One test relies on that when it asserts that the cache
    /// folder still does not exist.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tw-atlas-" + Guid.NewGuid().ToString("N"));
    readonly string bakedFolder = Path.Combine(Path.GetTempPath(), "tw-baked-" + Guid.NewGuid().ToString("N"));
    readonly List<string> warnings = new();
    readonly IDisposable sink;

    /// <summary>
    /// Log sinks are process-wide, so this one must be removed in Dispose or it would go on
    /// collecting from later tests. The lock keeps the list whole if entries arrive from several
    /// threads.
    /// </summary>
    public FontAtlasCacheTests() =>
        sink = Log.AddSink(e => { if (e.Level == LogLevel.Warning) lock (warnings) warnings.Add(e.Message); });

    public void Dispose()
    {
        sink.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        if (Directory.Exists(bakedFolder)) Directory.Delete(bakedFolder, true);
    }

    /// <summary>
    /// The name depends on the folder and the font path, not on the characters, so a face loaded
    /// with another list lands on the same path.
    /// </summary>
    string CacheFile => FontAtlasCache.FileFor(folder, FontPath);

    /// <summary>
    /// Passing null for the baked folder leaves the cache and the rasteriser as the only sources,
    /// so a false fromCache means the face was rasterised.
    /// </summary>
    FontRaster.Raster Load(int[] characters, out bool fromCache)
    {
        var raster = FontAtlasCache.Load(null, folder, FontPath, Size, Padding, characters, out var source);
        fromCache = source == FontAtlasCache.Source.Cache;
        return raster;
    }

    FontRaster.Raster LoadWithBaked(out FontAtlasCache.Source source) =>
        FontAtlasCache.Load(bakedFolder, folder, FontPath, Size, Padding, Characters, out source);

    /// <summary>
    /// Compares the layout first, then each glyph's metrics and rectangle, then the pixels. The
    /// pixels go through SequenceEqual so that a difference gives a short message and not a dump of
    /// the atlas.
    /// </summary>
    static void AssertSame(FontRaster.Raster expected, FontRaster.Raster actual)
    {
        Assert.Equal((expected.Count, expected.Size, expected.Padding), (actual.Count, actual.Size, actual.Padding));
        Assert.Equal((expected.Atlas.Width, expected.Atlas.Height, expected.Atlas.Format), (actual.Atlas.Width, actual.Atlas.Height, actual.Atlas.Format));
        for (int i = 0; i < expected.Count; i++)
        {
            var (e, a) = (expected.GlyphTable[i], actual.GlyphTable[i]);
            Assert.Equal((e.Value, e.OffsetX, e.OffsetY, e.AdvanceX), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX));
            Assert.Equal(expected.Rectangles[i], actual.Rectangles[i]);
        }
        Assert.True(expected.Pixels.SequenceEqual(actual.Pixels), "the atlas pixels differ");
    }

    [Fact]
    public void A_face_read_back_from_the_cache_has_the_same_glyph_table_and_pixels()
    {
        var rasterised = Load(Characters, out bool first);
        var cached = Load(Characters, out bool second);
        try
        {
            Assert.False(first);
            Assert.True(second);
            // Glyphs keep the order of the requested characters, so index i in the table belongs
            // to Characters[i].
            Assert.Equal(Characters, Enumerable.Range(0, cached.Count).Select(i => cached.GlyphTable[i].Value));
            // Two blank atlases would also compare equal, so at least one pixel byte must be set.
            Assert.True(rasterised.Pixels.ToArray().Any(b => b != 0), "the atlas is blank");
            AssertSame(rasterised, cached);
            Assert.Empty(warnings);
        }
        finally { rasterised.Discard(); cached.Discard(); }
    }

    [Fact]
    public void A_cache_of_other_characters_is_made_again_without_a_warning()
    {
        // Fills the cache with all 112 characters. Only the stored copy matters here, so the
        // raster is released at once.
        Load(Characters, out _).Discard();
        // The first 20 characters are U+0020 to U+0033, a true part of what is cached, and still
        // the cache must not be used for them.
        var fewer = Characters[..20];
        var made = Load(fewer, out bool fromCache);
        var again = Load(fewer, out bool thenFromCache);
        try
        {
            Assert.False(fromCache);
            Assert.True(thenFromCache);
            Assert.Equal(20, again.Count);
            AssertSame(made, again);
            // A different character list is an ordinary reason to remake the cache, unlike damage,
            // so nothing is logged and no old copy is kept beside the new one.
            Assert.Empty(warnings);
            Assert.Single(Directory.GetFiles(folder));
        }
        finally { made.Discard(); again.Discard(); }
    }

    public enum Damage { CutShort, PixelChanged, GlyphChanged, Emptied, NotAnAtlas }

    [Theory]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.PixelChanged)]
    [InlineData(Damage.GlyphChanged)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.NotAnAtlas)]
    public void A_damaged_cache_is_set_aside_and_the_face_rasterised_again(Damage damage)
    {
        // This load writes the cache that is spoiled below, and its raster is the reference for
        // both later loads.
        var original = Load(Characters, out _);
        var bytes = File.ReadAllBytes(CacheFile);
        switch (damage)
        {
            case Damage.CutShort: bytes = bytes[..(bytes.Length - 1000)]; break;
            // Flipping one bit leaves the length as it was, so this damage can be noticed only
            // from the content.
            case Damage.PixelChanged: bytes[bytes.Length - 5000] ^= 0x40; break;
            // The index is 60 + 320 + 4 = 384. Only the lowest bit of that byte changes, and the
            // length stays the same.
            case Damage.GlyphChanged: bytes[60 + 32 * 10 + 4] ^= 0x01; break;
            case Damage.Emptied: bytes = []; break;
            case Damage.NotAnAtlas: bytes = "{\"not\": \"an atlas\"}"u8.ToArray(); break;
        }
        File.WriteAllBytes(CacheFile, bytes);

        var rebuilt = Load(Characters, out bool fromCache);
        // The second load shows that the rebuilt face was written back and can be read again.
        var reread = Load(Characters, out bool rereadFromCache);
        try
        {
            Assert.False(fromCache);
            Assert.True(rereadFromCache);
            AssertSame(original, rebuilt);
            AssertSame(original, reread);
            var aside = Assert.Single(Directory.GetFiles(folder, "*.damaged-*"));
            // The spoiled bytes are kept exactly as they were found, under the new name that the
            // warning gives.
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            var warning = Assert.Single(warnings);
            Assert.Contains("damaged", warning);
            Assert.Contains(Path.GetFileName(aside), warning);
        }
        finally { original.Discard(); rebuilt.Discard(); reread.Discard(); }
    }

    [Fact]
    public void A_baked_atlas_is_read_before_the_cache_and_matches_the_rasterised_face()
    {
        // Bake writes the atlas into its own folder, so the load finds it there and has no need to
        // touch the cache folder.
        FontAtlasCache.Bake(bakedFolder, FontPath, Size, Padding, Characters);
        var baked = LoadWithBaked(out var source);
        var rasterised = FontRaster.Rasterise(FontPath, Size, Padding, Characters);
        try
        {
            Assert.Equal(FontAtlasCache.Source.Baked, source);
            AssertSame(rasterised, baked);
            Assert.False(Directory.Exists(folder), "the cache was written beside a baked atlas");
            Assert.Empty(warnings);
        }
        finally { baked.Discard(); rasterised.Discard(); }
    }

    public enum Baked { OtherCharacters, PixelChanged, CutShort }

    /// <summary>
    /// An intact atlas for another character list is called stale, and one whose content is spoiled
    /// is called damaged. The word appears both in the new name and in the warning.
    /// </summary>
    [Theory]
    [InlineData(Baked.OtherCharacters, "stale")]
    [InlineData(Baked.PixelChanged, "damaged")]
    [InlineData(Baked.CutShort, "damaged")]
    public void A_stale_or_damaged_baked_atlas_is_set_aside_and_the_face_rasterised_into_the_cache(Baked fault, string said)
    {
        // For OtherCharacters the atlas is baked with 20 characters, while LoadWithBaked asks for
        // all 112. Its bytes are then written back unchanged.
        FontAtlasCache.Bake(bakedFolder, FontPath, Size, Padding, fault == Baked.OtherCharacters ? Characters[..20] : Characters);
        string file = FontAtlasCache.FileFor(bakedFolder, FontPath);
        var bytes = File.ReadAllBytes(file);
        if (fault == Baked.PixelChanged) bytes[bytes.Length - 5000] ^= 0x40;
        if (fault == Baked.CutShort) bytes = bytes[..(bytes.Length / 2)];
        File.WriteAllBytes(file, bytes);

        var rasterised = LoadWithBaked(out var first);
        // The first load moved the baked atlas away, so this one goes on to the cache and logs
        // nothing more. That is why a single warning is expected for two loads.
        var again = LoadWithBaked(out var then);
        try
        {
            Assert.Equal(FontAtlasCache.Source.Rasterised, first);
            Assert.Equal(FontAtlasCache.Source.Cache, then);
            Assert.Equal(Characters.Length, rasterised.Count);
            AssertSame(rasterised, again);
            Assert.False(File.Exists(file));
            var aside = Assert.Single(Directory.GetFiles(bakedFolder, $"*.{said}-*"));
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            var warning = Assert.Single(warnings);
            Assert.Contains($"Baked font atlas {file} is {said}", warning);
            Assert.Contains(Path.GetFileName(aside), warning);
        }
        finally { rasterised.Discard(); again.Discard(); }
    }
}
