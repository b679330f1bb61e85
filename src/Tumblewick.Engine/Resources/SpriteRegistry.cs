using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Resources;

/// <summary>
/// Sprites by resource path ("Sprites/Task/merge"), each drawn by code once through the renderer into a texture
/// and cached. Generators are registered per exact path or per path prefix (the rest of the path names the sprite).
/// A path no generator knows gives a magenta-and-grey check and a warning, once per path.
/// With a <see cref="DiskCache"/>, a picture drawn once is kept on disk and later starts read it instead of drawing it.
/// Registrations outlive hosts; the cached textures and the disk cache are dropped when a new host starts.
/// </summary>
public static class SpriteRegistry
{
    static readonly Dictionary<string, SpriteDefinition> Exact = new(StringComparer.Ordinal);
    static readonly List<(string Prefix, Func<string, SpriteDefinition?> Factory)> Prefixes = new();
    static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    static readonly Dictionary<Sprite, Drawn> Info = new(ReferenceEqualityComparer.Instance);
    static readonly HashSet<string> Warned = new(StringComparer.Ordinal);
    static readonly object Gate = new();
    static IRenderer? cacheOwner;

    static SpriteRegistry() => StaticState.RegisterReset(ClearCache);

    /// <summary>Where drawn pictures are kept between runs; none by default.</summary>
    public static SpriteDiskCache? DiskCache { get; set; }

    /// <summary>
    /// How far past its native size in canvas units a picture may be shown before its texture is stretched: the
    /// margin over the window's scale that a picture is drawn at.
    /// </summary>
    public const float ShownZoomMargin = 1.6f;

    static float? pixelsPerUnitLimit;

    /// <summary>
    /// The most texture pixels per canvas unit a picture is drawn at (none by default): a picture is drawn at the
    /// size it is shown, not larger than its definition asks for. The window sets it from its pixels per unit
    /// (<see cref="ShowAtWindowScale"/>).
    /// </summary>
    public static float? PixelsPerUnitLimit { get { lock (Gate) return pixelsPerUnitLimit; } }

    /// <summary>
    /// Draws pictures for a window of <paramref name="windowPixelsPerUnit"/>: at that scale with
    /// <see cref="ShownZoomMargin"/>, in quarter steps. When the window grows past the limit the pictures were drawn
    /// for, those drawn smaller than their definition asks for are released and drawn again at the new limit; a
    /// window that shrinks keeps them as they are.
    /// </summary>
    public static void ShowAtWindowScale(float windowPixelsPerUnit)
    {
        if (!(windowPixelsPerUnit > 0f)) return;
        float limit = MathF.Ceiling(windowPixelsPerUnit * ShownZoomMargin * 4f) / 4f;
        lock (Gate)
        {
            var before = pixelsPerUnitLimit;
            if (before is float current && limit <= current) return;
            pixelsPerUnitLimit = limit;
            if (before is not float held) return;
            // A picture drawn at the old limit was held to it (or asked for just that): it is drawn again.
            foreach (var (path, sprite) in Cache.ToArray())
                if (Info.TryGetValue(sprite, out var drawn) && !ReferenceEquals(drawn.Definition, Placeholder) && drawn.Definition.PixelsPerUnit >= held)
                    Drop(path, sprite);
        }
    }

    /// <summary>Forgets and releases a cached picture; whoever shows it asks for it again.</summary>
    static void Drop(string path, Sprite sprite)
    {
        Cache.Remove(path);
        Info.Remove(sprite);
        if (ReferenceEquals(cacheOwner, Graphics.Renderer) && !sprite.Texture.IsReleased) cacheOwner?.Release(sprite.Texture);
    }

    /// <summary>The definition as drawn: its pixels per unit held to <see cref="PixelsPerUnitLimit"/>.</summary>
    static SpriteDefinition AsDrawn(SpriteDefinition def) =>
        pixelsPerUnitLimit is float limit && def.PixelsPerUnit > limit ? def with { PixelsPerUnit = limit } : def;

    /// <summary>Registers (or replaces) the generator of one path.</summary>
    public static void Register(string path, SpriteDefinition definition)
    {
        lock (Gate)
        {
            Exact[path] = definition;
            Cache.Remove(path);
        }
    }

    public static void Register(string path, float width, float height, Action<IRenderer> draw, float border = 0f) =>
        Register(path, new SpriteDefinition(width, height, draw, border));

    /// <summary>A generator for every path under <paramref name="prefix"/>; it gets the rest of the path and may answer null.</summary>
    public static void RegisterPrefix(string prefix, Func<string, SpriteDefinition?> factory)
    {
        lock (Gate)
        {
            Prefixes.RemoveAll(p => p.Prefix == prefix);
            Prefixes.Add((prefix, factory));
            // Longer prefixes are tried first.
            Prefixes.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
        }
    }

    public static bool IsKnown(string path) => Find(path) is not null;

    public static IEnumerable<string> RegisteredPaths { get { lock (Gate) return Exact.Keys.ToArray(); } }

    /// <summary>The sprite of a path, drawn on first use; a placeholder when no generator knows the path.</summary>
    public static Sprite Get(string path)
    {
        lock (Gate)
        {
            var renderer = Graphics.Renderer;
            if (!ReferenceEquals(cacheOwner, renderer)) { Cache.Clear(); Info.Clear(); cacheOwner = renderer; }
            if (Cache.TryGetValue(path, out var cached) && !cached.Texture.IsReleased) return cached;
            var def = Find(path);
            if (def is null)
            {
                if (Warned.Add(path)) Log.Warning($"No sprite generator for '{path}'; drawing a placeholder.");
                def = Placeholder;
            }
            // The size in units is the one the definition's own pixels per unit gives, whatever it is drawn at.
            var size = SizeAsAsked(def);
            if (!ReferenceEquals(def, Placeholder)) def = AsDrawn(def);
            Sprite sprite;
            try { sprite = Render(renderer, path, def, ReferenceEquals(def, Placeholder) ? null : DiskCache); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Sprite generator '{path}'");
                sprite = Render(renderer, path, Placeholder, null);
                def = Placeholder;
                size = SizeAsAsked(def);
            }
            Cache[path] = sprite;
            Info[sprite] = new Drawn(def, size);
            return sprite;
        }
    }

    /// <summary>Whether the sprite is the registry's live one for the current renderer.</summary>
    public static bool IsCurrent(Sprite sprite)
    {
        lock (Gate) return ReferenceEquals(cacheOwner, Graphics.Renderer) && Info.ContainsKey(sprite) && !sprite.Texture.IsReleased;
    }

    /// <summary>A sprite's nine-slice border in texture pixels (0 for none).</summary>
    public static float BorderOf(Sprite sprite)
    {
        lock (Gate) return Info.TryGetValue(sprite, out var d) ? d.Definition.Border * d.Definition.PixelsPerUnit : 0f;
    }

    /// <summary>Texture pixels per canvas unit of a sprite (1 for sprites the registry did not make).</summary>
    public static float PixelsPerUnit(Sprite sprite)
    {
        lock (Gate) return Info.TryGetValue(sprite, out var d) ? d.Definition.PixelsPerUnit : 1f;
    }

    /// <summary>The sprite's size in canvas units.</summary>
    public static Vector2 NativeSize(Sprite sprite)
    {
        lock (Gate) return Info.TryGetValue(sprite, out var d) ? d.Size : new Vector2(sprite.Width, sprite.Height);
    }

    /// <summary>A picture as the registry drew it: its definition at the pixels per unit drawn, its size in units.</summary>
    readonly record struct Drawn(SpriteDefinition Definition, Vector2 Size);

    /// <summary>The whole texture pixels of a definition at its own pixels per unit, in units.</summary>
    static Vector2 SizeAsAsked(SpriteDefinition def) => new(
        Math.Max(1, (int)MathF.Ceiling(def.Width * def.PixelsPerUnit)) / def.PixelsPerUnit,
        Math.Max(1, (int)MathF.Ceiling(def.Height * def.PixelsPerUnit)) / def.PixelsPerUnit);

    public static SpriteAtlas LoadAtlas(string path) => new(path);

    static SpriteDefinition? Find(string path)
    {
        lock (Gate)
        {
            if (Exact.TryGetValue(path, out var d)) return d;
            foreach (var (prefix, factory) in Prefixes)
            {
                if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
                try
                {
                    var made = factory(path[prefix.Length..]);
                    if (made is not null) return made;
                }
                catch (Exception ex) { Log.Exception(ex, $"Sprite generator for '{path}'"); }
            }
            return null;
        }
    }

    static Sprite Render(IRenderer renderer, string path, SpriteDefinition def, SpriteDiskCache? disk)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(def.Width * def.PixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(def.Height * def.PixelsPerUnit));
        void Draw(IRenderer r)
        {
            r.PushTransform(Matrix3x2.CreateScale(def.PixelsPerUnit));
            try { def.Draw(r); }
            finally { r.PopTransform(); }
        }
        if (disk is null) return new Sprite(renderer.RenderToTexture(w, h, Draw, path), path);
        // The generator's own method tells a picture kept on disk from one of a generator registered in its place.
        var drawing = $"{def.Draw.Method.Module.Name}:{def.Draw.Method.MetadataToken:x8}";
        ReadOnlyMemory<byte> pixels;
        if (disk.TryLoad(path, drawing, w, h) is { } kept) pixels = kept;
        else
        {
            var drawn = renderer.RenderToPixels(w, h, Draw);
            disk.Save(path, drawing, w, h, drawn);
            pixels = drawn;
        }
        return new Sprite(renderer.CreateTexture(w, h, pixels.Span, path, prepared: true), path);
    }

    static readonly SpriteDefinition Placeholder = new(64, 64, r =>
    {
        var magenta = new Color(255, 0, 220);
        var grey = new Color(90, 90, 90);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                r.FillRect(new Rect(x * 16, y * 16, 16, 16), (x + y) % 2 == 0 ? magenta : grey);
    }, 0f, 1f);

    static void ClearCache()
    {
        lock (Gate)
        {
            Cache.Clear();
            Info.Clear();
            Warned.Clear();
            cacheOwner = null;
            DiskCache = null;
            pixelsPerUnitLimit = null;
        }
    }
}
