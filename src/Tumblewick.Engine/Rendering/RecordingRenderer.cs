using System.Numerics;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Rendering;

/// <summary>
/// A renderer without a window, for tests and headless runs: it records what was drawn (bounds already
/// transformed, clipped draws kept with their clip), and measures text with fixed advances (half the size for
/// narrow characters, the full size for wide ones such as Chinese).
/// </summary>
public sealed class RecordingRenderer : IRenderer, IFontProvider
{
    readonly Stack<Rect> clips = new();
    readonly Stack<Matrix3x2> transforms = new();
    readonly Dictionary<int, byte[]> pixels = new();
    int nextTextureId = 1;

    public RecordingRenderer()
    {
        Regular = new Font(1, "regular", 64);
        Bold = new Font(2, "bold", 64);
    }

    public List<DrawCommand> Commands { get; } = new();
    public IFontProvider Fonts => this;
    public Font Regular { get; }
    public Font Bold { get; }
    public Font? Find(string name) => name == Regular.Name ? Regular : name == Bold.Name ? Bold : null;
    public bool HasGlyph(int codepoint, Font? font = null) => codepoint >= 32;

    /// <summary>Textures, pictures and targets made so far.</summary>
    public int TexturesMade => nextTextureId - 1;
    public int ClipDepth => clips.Count;
    public int TransformDepth => transforms.Count;

    /// <summary>The texts drawn since the last clear of <see cref="Commands"/>.</summary>
    public IEnumerable<string> Texts => Commands.Where(c => c.Kind == "Text").Select(c => c.Text!);

    Matrix3x2 Current => transforms.Count == 0 ? Matrix3x2.Identity : transforms.Peek();

    Rect Bounds(Rect r)
    {
        var m = Current;
        return m.IsIdentity ? r : r.Through(m);
    }

    void Add(string kind, Rect r, Color c, string? text = null, float size = 0, Texture? tex = null)
    {
        var b = Bounds(r);
        if (clips.Count > 0 && !clips.Peek().Overlaps(b)) return;
        Commands.Add(new DrawCommand(kind, b, c, text, size, tex));
    }

    static Rect Around(Vector2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, 2 * rx, 2 * ry);

    static Rect Around(ReadOnlySpan<Vector2> pts)
    {
        if (pts.Length == 0) return Rect.Empty;
        Vector2 min = pts[0], max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return Rect.FromCorners(min, max);
    }

    public void Clear(Color color)
    {
        // A new frame (not a clear inside a texture's drawing): the last frame's characters are written over.
        if (recording == 0) frameChars.NextFrame();
        Commands.Clear();
        Commands.Add(new DrawCommand("Clear", Graphics.Viewport.CanvasRect, color));
    }
    public void FillRect(Rect rect, Color color) => Add("Rect", rect, color);
    public void FillRectGradient(Rect rect, Color top, Color bottom) => Add("Gradient", rect, top);
    public void DrawRectOutline(Rect rect, float thickness, Color color) => Add("RectOutline", rect, color);
    public void FillRoundedRect(Rect rect, float radius, Color color) => Add("RoundedRect", rect, color);
    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) => Add("RoundedRectOutline", rect, color);
    public void FillCircle(Vector2 center, float radius, Color color) => Add("Circle", Around(center, radius, radius), color);
    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) => Add("CircleOutline", Around(center, radius, radius), color);
    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color) => Add("Ellipse", Around(center, radiusX, radiusY), color);
    public void FillCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) => Add("Sector", Around(center, radius, radius), color);
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => Add("Ring", Around(center, outerRadius, outerRadius), color);
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Add("Line", Rect.FromCorners(from, to), color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("Triangle", Around([a, b, c]), color);
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add("Polygon", Around(points), color);
    public void DrawPolygonOutline(ReadOnlySpan<Vector2> points, float thickness, Color color) => Add("PolygonOutline", Around(points), color);
    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint) => Add("Texture", dest, tint, texture.Name, 0, texture);
    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint) => Add("Texture", dest, tint, texture.Name, 0, texture);

    public void DrawText(string text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f)
    {
        var size = MeasureText(text, fontSize, font, spacing);
        Add("Text", new Rect(position.X, position.Y, size.X, size.Y), color, text, fontSize);
    }

    /// <summary>
    /// Records the text from a copy of its characters kept for the frame, without making a string; drawn into a
    /// texture or a kept target (whose commands outlive the frame), it is recorded as a string.
    /// </summary>
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f)
    {
        if (recording > 0) { DrawText(text.ToString(), position, fontSize, color, font, spacing); return; }
        var size = MeasureText(text, fontSize, font, spacing);
        var b = Bounds(new Rect(position.X, position.Y, size.X, size.Y));
        if (clips.Count > 0 && !clips.Peek().Overlaps(b)) return;
        int at = frameChars.Append(text);
        Commands.Add(new DrawCommand("Text", b, color, frameChars, at, text.Length, fontSize));
    }

    readonly RecordedChars frameChars = new();

    public Vector2 MeasureText(string text, float fontSize, Font? font = null, float spacing = 0f) =>
        MeasureText(text.AsSpan(), fontSize, font, spacing);

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize, Font? font = null, float spacing = 0f)
    {
        if (text.IsEmpty) return new Vector2(0, fontSize);
        float widest = 0;
        int lines = 0;
        foreach (var range in text.Split('\n'))
        {
            var line = text[range];
            lines++;
            float w = 0;
            int n = 0;
            foreach (var rune in line.EnumerateRunes())
            {
                w += IsWide(rune.Value) ? fontSize : fontSize / 2f;
                n++;
            }
            if (n > 1) w += spacing * (n - 1);
            widest = MathF.Max(widest, w);
        }
        return new Vector2(widest, fontSize * lines);
    }

    /// <summary>East Asian wide characters (CJK, full-width forms, CJK punctuation).</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6;

    public void PushClip(Rect rect)
    {
        var b = Bounds(rect);
        clips.Push(clips.Count == 0 ? b : clips.Peek().Intersect(b));
    }

    public void PopClip()
    {
        if (clips.Count == 0) { Log.Warning("PopClip without a matching PushClip"); return; }
        clips.Pop();
    }

    public void PushTransform(Matrix3x2 transform) => transforms.Push(transform * Current);

    public void PopTransform()
    {
        if (transforms.Count == 0) { Log.Warning("PopTransform without a matching PushTransform"); return; }
        transforms.Pop();
    }

    public Texture RenderToTexture(int width, int height, Action<IRenderer> draw, string name = "")
    {
        Record(draw);
        return new Texture(nextTextureId++, width, height, name);
    }

    /// <summary>Pixels that stand for the drawing: each byte follows from the commands drawn, so two drawings that differ give different pixels.</summary>
    public byte[] RenderToPixels(int width, int height, Action<IRenderer> draw)
    {
        var drawn = Record(draw);
        uint hash = 2166136261;
        foreach (var c in drawn) hash = (hash ^ (uint)c.GetHashCode()) * 16777619;
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i++) { hash = hash * 1664525 + 1013904223; px[i] = (byte)(hash >> 24); }
        return px;
    }

    /// <summary>
    /// Runs a drawing into a texture: its commands are returned (in <paramref name="into"/> when given), and the frame's
    /// commands, clips and transforms are left as they were. What is set aside is kept in lists kept for it, so that
    /// filling a kept target again makes no garbage.
    /// </summary>
    List<DrawCommand> Record(Action<IRenderer> draw, List<DrawCommand>? into = null)
    {
        if (setAside.Count <= recording) setAside.Add(new SetAside());
        var saved = setAside[recording];
        recording++;
        saved.Commands.Clear();
        saved.Commands.AddRange(Commands);
        saved.Clips.Clear();
        while (clips.Count > 0) saved.Clips.Add(clips.Pop());
        saved.Transforms.Clear();
        while (transforms.Count > 0) saved.Transforms.Add(transforms.Pop());
        Commands.Clear();
        try
        {
            draw(this);
            into ??= new List<DrawCommand>(Commands.Count);
            into.Clear();
            into.AddRange(Commands);
            return into;
        }
        finally
        {
            recording--;
            Commands.Clear();
            Commands.AddRange(saved.Commands);
            clips.Clear();
            for (int i = saved.Clips.Count - 1; i >= 0; i--) clips.Push(saved.Clips[i]);
            transforms.Clear();
            for (int i = saved.Transforms.Count - 1; i >= 0; i--) transforms.Push(saved.Transforms[i]);
        }
    }

    // The frame's commands, clips and transforms set aside while a texture is drawn, one set for each level of nesting.
    sealed class SetAside
    {
        public readonly List<DrawCommand> Commands = new();
        public readonly List<Rect> Clips = new();
        public readonly List<Matrix3x2> Transforms = new();
    }

    readonly List<SetAside> setAside = new();

    // How deep the drawing into textures and kept targets is nested.
    int recording;

    readonly Dictionary<int, List<DrawCommand>> targetContents = new();

    /// <summary>How many times each kept target was drawn into, by texture id.</summary>
    public Dictionary<int, int> TargetFills { get; } = new();
    /// <summary>How many times a kept target was drawn in a frame.</summary>
    public int TargetDraws { get; private set; }

    public Texture CreateTarget(int width, int height, string name = "") => new(nextTextureId++, width, height, name);

    /// <summary>Keeps what was drawn into the target (in the units it was drawn in) and counts the fill.</summary>
    public void DrawInto(Texture target, Matrix3x2 transform, Color clear, Action<IRenderer> draw)
    {
        TargetFills[target.Id] = TargetFills.GetValueOrDefault(target.Id) + 1;
        targetContents[target.Id] = Record(draw, targetContents.GetValueOrDefault(target.Id));
    }

    /// <summary>Records the target's contents as if drawn here, so that tests read a kept picture as what it shows.</summary>
    public void DrawTarget(Texture target, Rect dest, bool opaque)
    {
        TargetDraws++;
        if (!targetContents.TryGetValue(target.Id, out var drawn)) return;
        foreach (var c in drawn)
            if (clips.Count == 0 || clips.Peek().Overlaps(c.Bounds)) Commands.Add(c);
    }

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name = "", bool prepared = false)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few bytes for the texture size.", nameof(rgba));
        var texture = new Texture(nextTextureId++, width, height, name);
        pixels[texture.Id] = rgba[..(width * height * 4)].ToArray();
        return texture;
    }

    /// <summary>The bytes a texture was created from with <see cref="CreateTexture"/>; null for any other texture.</summary>
    public byte[]? PixelsOf(Texture texture) => pixels.GetValueOrDefault(texture.Id);

    public Texture? LoadTexture(string path)
    {
        if (!File.Exists(path)) { Log.Warning($"Texture not found: {path}"); return null; }
        return new Texture(nextTextureId++, 1, 1, Path.GetFileNameWithoutExtension(path));
    }

    public void Release(Texture texture)
    {
        targetContents.Remove(texture.Id);
        texture.MarkReleased();
    }
}
