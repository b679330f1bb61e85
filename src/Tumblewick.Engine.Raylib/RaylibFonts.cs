using System.Diagnostics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// The shipped fonts, rasterised once at a large base size for every character of the font's codepoint list and
/// sampled with filtering, so text stays crisp at any scale. Glyphs are rasterised on worker threads while the
/// window opens (<see cref="StartLoading"/>); the atlases go to the GPU on the window's thread
/// (<see cref="Finish"/>). The build bakes the atlases beside the program (<see cref="Bake"/>), and a start reads
/// them from there; without them (or with ones for another font), a face rasterised once is read back from the data
/// folder's cache on later starts (<see cref="FontAtlasCache"/>). A font that fails to load is an error, never a silent fall-back to raylib's own font.
/// </summary>
public sealed class RaylibFonts : IFontProvider, IDisposable
{
    public const int BaseSize = 48;
    // Enough for bilinear filtering at the glyph edges (the atlas has no mipmaps to keep apart).
    const int Padding = 2;

    readonly Dictionary<int, RlFont> natives = new();
    readonly Dictionary<string, Font> byName = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<int> codepoints;

    RaylibFonts(HashSet<int> codepoints) => this.codepoints = codepoints;

    public Font Regular { get; private set; } = null!;
    public Font Bold { get; private set; } = null!;
    public Font? Find(string name) => byName.GetValueOrDefault(name);
    public bool HasGlyph(int codepoint, Font? font = null) => codepoints.Contains(codepoint);

    /// <summary>The raylib font behind a handle (the regular one for null or an unknown handle).</summary>
    internal RlFont Native(Font? font) =>
        font is not null && natives.TryGetValue(font.Id, out var f) ? f : natives[Regular.Id];

    /// <summary>Fonts being rasterised; <see cref="Finish"/> them on the window's thread once it is open.</summary>
    public sealed class Pending
    {
        internal string Family = null!;
        internal Task<int[]> Codepoints = null!;
        internal Task<FontRaster.Raster> Regular = null!;
        internal Task<FontRaster.Raster>? Bold;
        internal string BoldPath = null!;
        internal Stopwatch Clock = null!;
        internal FontAtlasCache.Source RegularSource, BoldSource;
    }

    /// <summary>
    /// Starts rasterising "&lt;family&gt;-Regular.otf" and "&lt;family&gt;-Bold.otf" (bold optional), for the characters of
    /// "&lt;family&gt;.codepoints", all in <paramref name="folder"/>, or reading them from <paramref name="bakedFolder"/>
    /// or <paramref name="cacheFolder"/> when one holds them. Throws <see cref="FontLoadException"/> at once when the files are missing; a character list
    /// that does not read fails <see cref="Finish"/>. The caller's thread only looks the files up: the list is read on
    /// a worker too.
    /// </summary>
    public static Pending StartLoading(string folder, string family, string? cacheFolder = null, string? bakedFolder = null)
    {
        var sw = Stopwatch.StartNew();
        string listPath = Path.Combine(folder, family + ".codepoints");
        if (!File.Exists(listPath)) throw new FontLoadException($"Font character list not found: {listPath}");
        string regularPath = Path.Combine(folder, family + "-Regular.otf");
        string boldPath = Path.Combine(folder, family + "-Bold.otf");
        if (!File.Exists(regularPath)) throw new FontLoadException($"Font not found: {regularPath}");

        var p = new Pending { Family = family, BoldPath = boldPath, Clock = sw };
        p.Codepoints = Task.Run(() => ReadList(listPath));
        p.Regular = p.Codepoints.ContinueWith(list => LoadFace(regularPath, bakedFolder, cacheFolder, list.GetAwaiter().GetResult(), out p.RegularSource),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        p.Bold = File.Exists(boldPath)
            ? p.Codepoints.ContinueWith(list => LoadFace(boldPath, bakedFolder, cacheFolder, list.GetAwaiter().GetResult(), out p.BoldSource),
                CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default)
            : null;
        return p;
    }

    static int[] ReadList(string listPath)
    {
        int[] cps;
        try { cps = CodepointList.Parse(File.ReadAllText(listPath)); }
        catch (FormatException ex) { throw new FontLoadException($"{listPath}: {ex.Message}"); }
        if (cps.Length == 0) throw new FontLoadException($"Font character list is empty: {listPath}");
        return cps;
    }

    static FontRaster.Raster LoadFace(string path, string? bakedFolder, string? cacheFolder, int[] codepoints, out FontAtlasCache.Source source)
    {
        source = FontAtlasCache.Source.Rasterised;
        if (bakedFolder is null && cacheFolder is null) return FontRaster.Rasterise(path, BaseSize, Padding, codepoints);
        return FontAtlasCache.Load(bakedFolder, cacheFolder, path, BaseSize, Padding, codepoints, out source);
    }

    /// <summary>
    /// Bakes the atlases of every family in <paramref name="folder"/> (each "&lt;family&gt;.codepoints" with its
    /// regular and bold faces) into <paramref name="bakedFolder"/>, where <see cref="StartLoading"/> reads them.
    /// CPU only: no window or display is needed. Returns the files written.
    /// </summary>
    public static IReadOnlyList<string> Bake(string folder, string bakedFolder)
    {
        var written = new List<string>();
        foreach (var list in Directory.GetFiles(folder, "*.codepoints").Order(StringComparer.Ordinal))
        {
            int[] codepoints = ReadList(list);
            string family = Path.GetFileNameWithoutExtension(list);
            foreach (var face in new[] { "-Regular.otf", "-Bold.otf" })
            {
                string path = Path.Combine(folder, family + face);
                if (!File.Exists(path)) continue;
                FontAtlasCache.Bake(bakedFolder, path, BaseSize, Padding, codepoints);
                written.Add(FontAtlasCache.FileFor(bakedFolder, path));
            }
        }
        return written;
    }

    /// <summary>Uploads the atlases (needs the open window). Throws <see cref="FontLoadException"/> when the regular face fails.</summary>
    public static RaylibFonts Finish(Pending p)
    {
        int[] codepoints = p.Codepoints.GetAwaiter().GetResult();
        var fonts = new RaylibFonts(new HashSet<int>(codepoints));
        FontRaster.Raster? boldRaster = null;
        try { boldRaster = p.Bold?.GetAwaiter().GetResult(); }
        catch (FontLoadException ex) { Log.Error($"{ex.Message}; titles use the regular face."); }

        FontRaster.Raster regularRaster;
        try { regularRaster = p.Regular.GetAwaiter().GetResult(); }
        catch (FontLoadException)
        {
            boldRaster?.Discard();
            throw;
        }
        var regular = new Font(1, p.Family + "-Regular", BaseSize);
        try { fonts.Add(regular, "regular", FontRaster.Upload(regularRaster)); }
        catch (FontLoadException)
        {
            boldRaster?.Discard();
            throw;
        }
        fonts.Regular = fonts.Bold = regular;

        if (boldRaster is not null)
        {
            try
            {
                var bold = new Font(2, p.Family + "-Bold", BaseSize);
                fonts.Add(bold, "bold", FontRaster.Upload(boldRaster));
                fonts.Bold = bold;
            }
            catch (FontLoadException ex) { Log.Error($"{ex.Message}; titles use the regular face."); }
        }
        else if (p.Bold is null) Log.Warning($"No bold face at {p.BoldPath}; titles use the regular face.");
        var atlas = fonts.Native(regular).Texture;
        int faces = fonts.Bold == regular ? 1 : 2;
        string source = faces == 1 || p.RegularSource == p.BoldSource
            ? Describe(p.RegularSource)
            : $"regular {Describe(p.RegularSource)}, bold {Describe(p.BoldSource)}";
        // The glyph images and the atlases' CPU copies are freed by now; their pages go back on a worker.
        NativeHeap.ReturnFreedPagesOnWorker();
        Log.Info($"Fonts ready: {codepoints.Length} characters, {faces} faces at {BaseSize} px in {atlas.Width}x{atlas.Height} atlases ({source}), {p.Clock.ElapsedMilliseconds} ms after loading began.");
        return fonts;
    }

    static string Describe(FontAtlasCache.Source source) => source switch
    {
        FontAtlasCache.Source.Baked => "baked",
        FontAtlasCache.Source.Cache => "read from the cache",
        _ => "rasterised",
    };

    void Add(Font handle, string alias, RlFont native)
    {
        natives[handle.Id] = native;
        byName[handle.Name] = handle;
        byName[alias] = handle;
    }

    public void Dispose()
    {
        foreach (var f in natives.Values) Rl.UnloadFont(f);
        natives.Clear();
    }
}
