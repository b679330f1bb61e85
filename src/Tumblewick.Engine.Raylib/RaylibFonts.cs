using System.Diagnostics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// The shipped fonts, rasterised once at a large base size for every character of the font's codepoint list and
/// sampled with filtering, so text stays crisp at any scale. Glyphs are rasterised on several threads; the
/// atlas goes to the GPU on the calling (window) thread. A font that fails to load is an error, never a silent
/// fall-back to raylib's built-in font.
/// </summary>
public sealed class RaylibFonts : IFontProvider, IDisposable
{
    public const int BaseSize = 64;
    const int Padding = 4;

    readonly Dictionary<int, RlFont> natives = new();
    readonly Dictionary<string, Font> byName = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<int> codepoints;
    int nextId = 1;

    RaylibFonts(Font regular, Font bold, HashSet<int> codepoints)
    {
        Regular = regular;
        Bold = bold;
        this.codepoints = codepoints;
    }

    public Font Regular { get; private set; }
    public Font Bold { get; private set; }
    public Font? Find(string name) => byName.GetValueOrDefault(name);
    public bool HasGlyph(int codepoint, Font? font = null) => codepoints.Contains(codepoint);

    /// <summary>The raylib font behind a handle (the regular one for null or an unknown handle).</summary>
    internal RlFont Native(Font? font) =>
        font is not null && natives.TryGetValue(font.Id, out var f) ? f : natives[Regular.Id];

    /// <summary>
    /// Loads "&lt;family&gt;-Regular.otf" and "&lt;family&gt;-Bold.otf" (bold optional) with "&lt;family&gt;.codepoints" from
    /// <paramref name="folder"/>. Throws <see cref="FontLoadException"/> when the regular face cannot be loaded.
    /// </summary>
    public static RaylibFonts Load(string folder, string family)
    {
        var sw = Stopwatch.StartNew();
        string listPath = Path.Combine(folder, family + ".codepoints");
        if (!File.Exists(listPath)) throw new FontLoadException($"Font character list not found: {listPath}");
        int[] cps = CodepointList.Parse(File.ReadAllText(listPath));
        if (cps.Length == 0) throw new FontLoadException($"Font character list is empty: {listPath}");

        string regularPath = Path.Combine(folder, family + "-Regular.otf");
        string boldPath = Path.Combine(folder, family + "-Bold.otf");
        if (!File.Exists(regularPath)) throw new FontLoadException($"Font not found: {regularPath}");
        bool hasBold = File.Exists(boldPath);

        // Rasterise both faces at once; each face is split over threads as well.
        var regularTask = Task.Run(() => FontRaster.Rasterise(regularPath, BaseSize, cps));
        var boldTask = hasBold ? Task.Run(() => FontRaster.Rasterise(boldPath, BaseSize, cps)) : null;
        var regularGlyphs = regularTask.GetAwaiter().GetResult();
        var boldGlyphs = boldTask?.GetAwaiter().GetResult();

        var set = new HashSet<int>(cps);
        var regular = new Font(1, family + "-Regular", BaseSize);
        var fonts = new RaylibFonts(regular, regular, set) { nextId = 2 };
        fonts.Add(regular, FontRaster.Upload(regularGlyphs, regularPath, BaseSize, Padding));
        if (boldGlyphs is not null)
        {
            try
            {
                var bold = new Font(fonts.nextId++, family + "-Bold", BaseSize);
                fonts.Add(bold, FontRaster.Upload(boldGlyphs, boldPath, BaseSize, Padding));
                fonts.Bold = bold;
            }
            catch (FontLoadException ex) { Log.Error($"{ex.Message}; titles use the regular face."); }
        }
        else Log.Warning($"No bold face at {boldPath}; titles use the regular face.");
        Log.Info($"Fonts loaded: {cps.Length} characters, {(hasBold ? 2 : 1)} faces at {BaseSize} px in {sw.ElapsedMilliseconds} ms.");
        return fonts;
    }

    void Add(Font handle, RlFont native)
    {
        natives[handle.Id] = native;
        byName[handle.Name] = handle;
        byName[handle == Regular ? "regular" : "bold"] = handle;
    }

    public void Dispose()
    {
        foreach (var f in natives.Values) Rl.UnloadFont(f);
        natives.Clear();
    }
}
