using System.Numerics;
using System.Runtime.CompilerServices;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Rendering;

/// <summary>
/// Redraws only the parts of the window whose draws changed. While a frame is drawn, the draws aimed at the window
/// are recorded (with their transform and clip, their bounds in window pixels and a digest of everything that
/// decides their pixels); draws into textures and kept targets go to the inner renderer at once. At the frame's end
/// the window's tiles fold the digests of the draws that touch them, in order; the tiles whose digest differs from
/// the last frame's merge into rectangles, and each is drawn again into the backend's kept picture of the window,
/// clipped to it, from the draws that touch it. The picture is then copied onto the window. The first frame, a
/// resize and a lost picture draw everything. A backend may draw a text differently once it has drawn it for some
/// frames running (a kept picture of it); a text drawn the same since then is therefore drawn again whole on that
/// frame, so that a text that stays shows as it would in a window drawn whole every frame.
/// </summary>
public sealed class DamageRenderer : IRenderer
{
    public const int TileSize = 16;
    // Pixels around a draw's geometric bounds that its edges may still reach (rounding, filtering, a rounded pixel position).
    const float Margin = 2f;
    // Tiles' worth of pixels that merging two regions into one rectangle may add to what is drawn.
    const int MergeSlack = 4;

    enum Kind : byte
    {
        Clear, FillRect, Gradient, RectOutline, RoundedRect, RoundedOutline, Circle, CircleOutline, Ellipse, Sector,
        Ring, Line, Triangle, Polygon, PolygonOutline, Texture, Text, TextOutlined, Target,
        PushClip, PopClip, PushTransform, PopTransform,
    }

    struct Command
    {
        public Kind Kind;
        public bool Flag;
        public Rect A, B;
        public Vector2 P, Q, R;
        public float F0, F1, F2, F3;
        public Color C0, C1, C2;
        /// <summary>For a push, the transform pushed; for a text, the one it is drawn through (canvas to window pixels).</summary>
        public Matrix3x2 M;
        public object? Ref;
        public Font? Font;
        public int Start, Count;
        /// <summary>A text drawn from characters: where they lie in the frame's character buffer.</summary>
        public int CharStart, CharCount;
        /// <summary>Window pixels the draw may touch (clipped); for a push, those of the draws inside it.</summary>
        public Rect Bounds;
        /// <summary>For a push, the index after its pop; for a text, the frame since which it has been drawn the same.</summary>
        public int End;
        /// <summary>Pushes still open when it was drawn.</summary>
        public int Depth;
        /// <summary>Window pixels it surely replaces whole (a clear, an opaque picture), or empty.</summary>
        public Rect Solid;
        public ulong Hash;
        /// <summary>For a text, the digest of how it looks wherever it stands: its characters, font, size, colours, scale.</summary>
        public ulong Look;
    }

    readonly IRenderer inner;
    readonly IWindowPicture picture;

    Command[] commands = new Command[1024];
    int count, lastCount;
    Vector2[] points = new Vector2[256];
    int pointCount;
    char[] chars = new char[1024];
    int charCount;
    // The transforms (canvas to window pixels, composed) and clips (window pixels) pushed while recording.
    Matrix3x2[] transforms = new Matrix3x2[32];
    int transformDepth;
    Rect[] clips = new Rect[32];
    int clipDepth;
    int[] open = new int[64];

    ulong[] tiles = [], shownTiles = [];
    bool[] damaged = [];
    readonly List<Rect> regions = new();
    // The texts drawn in this frame and the last (by look), each with the frame since which it has been drawn.
    Dictionary<ulong, int> texts = new(), textsBefore = new();
    readonly List<Rect> settling = new();
    int columns, rows, width, height;
    bool recording, mustRedrawAll = true;
    CanvasViewport viewport;
    Matrix3x2 windowBase;

    long sharePixels, shareRegions;
    int shareFrames;

    public DamageRenderer(IRenderer inner, IWindowPicture picture)
    {
        this.inner = inner;
        this.picture = picture;
    }

    /// <summary>Logs, once a second of frames, the share of the window redrawn.</summary>
    public bool LogShare { get; set; }
    /// <summary>Window pixels drawn again in the last frame.</summary>
    public int RedrawnPixels { get; private set; }
    /// <summary>Rectangles drawn again in the last frame.</summary>
    public int RedrawnRegions { get; private set; }
    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; private set; }

    public IFontProvider Fonts => inner.Fonts;

    // ---- frames ----

    /// <summary>Starts recording a frame drawn through <paramref name="frameViewport"/>.</summary>
    public void BeginFrame(CanvasViewport frameViewport)
    {
        viewport = frameViewport;
        windowBase = frameViewport.CanvasToWindow;
        int w = Math.Max(1, (int)frameViewport.WindowWidth), h = Math.Max(1, (int)frameViewport.WindowHeight);
        if (w != width || h != height)
        {
            width = w;
            height = h;
            columns = (w + TileSize - 1) / TileSize;
            rows = (h + TileSize - 1) / TileSize;
            tiles = new ulong[columns * rows];
            shownTiles = new ulong[columns * rows];
            damaged = new bool[columns * rows];
            mustRedrawAll = true;
        }
        // The last frame's commands (and the texts and textures they hold) are written over by this one's; those of
        // a longer frame before it are let go at the end of this one.
        lastCount = count;
        count = 0;
        pointCount = 0;
        charCount = 0;
        transformDepth = 0;
        clipDepth = 0;
        recording = true;
    }

    /// <summary>Draws the next frame whole.</summary>
    public void RedrawAll() => mustRedrawAll = true;

    /// <summary>Ends the frame: draws the changed regions again into the picture and shows it. Nothing if no frame is being recorded.</summary>
    public void EndFrame()
    {
        if (!recording) return;
        recording = false;
        if (transformDepth > 0 || clipDepth > 0)
        {
            Log.Warning($"Frame ended with {transformDepth} transforms and {clipDepth} clips still pushed.");
            while (clipDepth > 0) PopClip();
            while (transformDepth > 0) PopTransform();
        }
        Frames++;
        GatherPushes();
        FoldTiles();
        bool whole = !picture.BeginPicture(width, height) || mustRedrawAll;
        mustRedrawAll = false;
        FindSettling();
        FindRegions(whole);
        PrepareTexts();
        int pixels = 0;
        foreach (var region in regions)
        {
            picture.BeginRegion(region, viewport);
            try { Replay(region, Cover(region)); }
            catch (Exception ex) { Log.Exception(ex, "Redrawing a region"); mustRedrawAll = true; }
            finally { picture.EndRegion(); }
            pixels += (int)(region.Width * region.Height);
        }
        picture.ShowPicture();
        if (lastCount > count) Array.Clear(commands, count, lastCount - count);
        RedrawnPixels = pixels;
        RedrawnRegions = regions.Count;
        if (LogShare) NoteShare();
    }

    /// <summary>
    /// Draws the frame just ended again, whole and from its first draw, into the picture and shows it: what the
    /// window would show had every frame been drawn whole (for checking the redrawn parts against).
    /// </summary>
    public void RedrawWhole()
    {
        if (recording || width == 0) return;
        var whole = new Rect(0, 0, width, height);
        picture.BeginPicture(width, height);
        picture.BeginRegion(whole, viewport);
        try { Replay(whole, from: 0); }
        finally { picture.EndRegion(); }
        picture.ShowPicture();
        mustRedrawAll = true;
    }

    void NoteShare()
    {
        sharePixels += RedrawnPixels;
        shareRegions += RedrawnRegions;
        if (++shareFrames < 60) return;
        double share = 100.0 * sharePixels / ((double)shareFrames * width * height);
        Log.Info($"Redrawn {share:F1} % of the window a frame, in {(double)shareRegions / shareFrames:F1} regions, over {shareFrames} frames.");
        sharePixels = shareRegions = shareFrames = 0;
    }

    /// <summary>Gives every push the bounds of the draws inside it and the index after its pop.</summary>
    void GatherPushes()
    {
        int depth = 0;
        for (int i = 0; i < count; i++)
        {
            ref var c = ref commands[i];
            c.Depth = depth;
            switch (c.Kind)
            {
                case Kind.PushClip or Kind.PushTransform:
                    if (depth == open.Length) Array.Resize(ref open, depth * 2);
                    c.Bounds = Rect.Empty;
                    open[depth++] = i;
                    break;
                case Kind.PopClip or Kind.PopTransform:
                    ref var push = ref commands[open[--depth]];
                    push.End = i + 1;
                    if (depth > 0) Union(ref commands[open[depth - 1]].Bounds, push.Bounds);
                    break;
                default:
                    if (depth > 0) Union(ref commands[open[depth - 1]].Bounds, c.Bounds);
                    break;
            }
        }
    }

    static void Union(ref Rect into, Rect r)
    {
        if (r.IsEmpty) return;
        into = into.IsEmpty ? r : Rect.FromCorners(Vector2.Min(into.Position, r.Position), new Vector2(MathF.Max(into.Right, r.Right), MathF.Max(into.Bottom, r.Bottom)));
    }

    void FoldTiles()
    {
        Array.Fill(tiles, 0xCBF29CE484222325UL);
        for (int i = 0; i < count; i++)
        {
            ref var c = ref commands[i];
            if (c.Kind >= Kind.PushClip || c.Bounds.IsEmpty) continue;
            var (x0, y0, x1, y1) = TileRange(c.Bounds);
            for (int y = y0; y < y1; y++)
            {
                int row = y * columns;
                for (int x = x0; x < x1; x++)
                {
                    ulong v = (tiles[row + x] ^ c.Hash) * 0x100000001B3UL;
                    tiles[row + x] = v ^ (v >> 29);
                }
            }
        }
    }

    (int X0, int Y0, int X1, int Y1) TileRange(Rect b) =>
        (Math.Clamp((int)MathF.Floor(b.X / TileSize), 0, columns), Math.Clamp((int)MathF.Floor(b.Y / TileSize), 0, rows),
         Math.Clamp((int)MathF.Ceiling(b.Right / TileSize), 0, columns), Math.Clamp((int)MathF.Ceiling(b.Bottom / TileSize), 0, rows));

    /// <summary>Where the texts lie that the backend starts to draw otherwise in this frame (drawn the same long enough).</summary>
    void FindSettling()
    {
        settling.Clear();
        int steady = picture.TextSteadyFrames;
        bool plainGlyphs = picture.KeepsGlyphPictures(outlined: false), outlinedGlyphs = picture.KeepsGlyphPictures(outlined: true);
        for (int i = 0; i < count; i++)
        {
            ref var c = ref commands[i];
            if (c.Kind is not (Kind.Text or Kind.TextOutlined) || c.Bounds.IsEmpty) continue;
            // By its look, not where it stands: a bobbing badge stays the same text.
            if (!textsBefore.TryGetValue(c.Look, out int since)) since = Frames;
            texts[c.Look] = since;
            c.End = since;
            // The backend draws a text whose look it saw on the frame before from kept glyph pictures (if it keeps
            // them for its kind), and one drawn the same for long enough from a kept picture of it: both frames draw
            // it again where it lies.
            bool glyphs = c.Kind is Kind.TextOutlined ? outlinedGlyphs : plainGlyphs;
            if ((Frames - since == 1 && glyphs) || Frames - since == steady) settling.Add(c.Bounds);
        }
        (texts, textsBefore) = (textsBefore, texts);
        texts.Clear();
    }

    /// <summary>The damaged tiles as rectangles: runs along each row, runs of equal span in rows below each other merged.</summary>
    void FindRegions(bool whole)
    {
        regions.Clear();
        for (int i = 0; i < tiles.Length; i++) damaged[i] = whole || tiles[i] != shownTiles[i];
        (shownTiles, tiles) = (tiles, shownTiles);
        if (whole) { regions.Add(new Rect(0, 0, width, height)); return; }
        foreach (var r in settling)
        {
            var (x0, y0, x1, y1) = TileRange(r);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) damaged[y * columns + x] = true;
        }
        for (int y = 0; y < rows; y++)
        {
            int before = regions.Count;
            for (int x = 0; x < columns;)
            {
                if (!damaged[y * columns + x]) { x++; continue; }
                int start = x;
                while (x < columns && damaged[y * columns + x]) x++;
                var run = PixelRect(start, y, x, y + 1);
                // Grows the rectangle just above of the same span, if there is one.
                int above = -1;
                for (int k = 0; k < before; k++)
                    if (regions[k].Bottom == run.Y && regions[k].X == run.X && regions[k].Width == run.Width) { above = k; break; }
                if (above >= 0) regions[above] = regions[above] with { Height = run.Bottom - regions[above].Y };
                else regions.Add(run);
            }
        }
        MergeNearby();
    }

    /// <summary>
    /// Merges two regions into the rectangle around both while it adds little area to draw: each region costs a
    /// pass over the frame's draws, and a draw that reaches into two regions is drawn twice.
    /// </summary>
    void MergeNearby()
    {
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < regions.Count && !merged; i++)
                for (int j = i + 1; j < regions.Count; j++)
                {
                    Rect a = regions[i], b = regions[j], both = a;
                    Union(ref both, b);
                    float added = both.Width * both.Height - a.Width * a.Height - b.Width * b.Height;
                    if (added > MergeSlack * TileSize * TileSize) continue;
                    regions[i] = both;
                    regions.RemoveAt(j);
                    merged = true;
                    break;
                }
        }
    }

    Rect PixelRect(int x0, int y0, int x1, int y1)
    {
        float left = x0 * TileSize, top = y0 * TileSize;
        return new Rect(left, top, MathF.Min(width, x1 * TileSize) - left, MathF.Min(height, y1 * TileSize) - top);
    }

    /// <summary>Tells the picture of the texts the regions will draw.</summary>
    void PrepareTexts()
    {
        int steady = picture.TextSteadyFrames;
        for (int i = 0; i < count; i++)
        {
            ref var c = ref commands[i];
            if (c.Kind is not (Kind.Text or Kind.TextOutlined) || c.Bounds.IsEmpty || !InAnyRegion(c.Bounds)) continue;
            var text = c.Ref is string s ? s.AsSpan() : chars.AsSpan(c.CharStart, c.CharCount);
            if (c.Kind is Kind.Text) picture.PrepareText(text, c.M, c.P, c.F0, c.C0, default, 0f, c.F1, c.Font, Frames - c.End >= steady);
            else picture.PrepareText(text, c.M, c.P, c.F0, c.C0, c.C1, c.F1, 0f, c.Font, Frames - c.End >= steady);
        }
    }

    bool InAnyRegion(Rect bounds)
    {
        foreach (var r in regions)
            if (bounds.Overlaps(r)) return true;
        return false;
    }

    void Replay(Rect region, int from)
    {
        for (int i = from; i < count;)
        {
            ref var c = ref commands[i];
            if (c.Kind is Kind.PushClip or Kind.PushTransform && !c.Bounds.Overlaps(region))
            {
                i = c.End;
                continue;
            }
            if (c.Kind >= Kind.PushClip || c.Bounds.Overlaps(region))
            {
                if (c.Kind is Kind.Text or Kind.TextOutlined) picture.DrawingText(Frames - c.End >= picture.TextSteadyFrames);
                Draw(ref c);
            }
            i++;
        }
    }

    /// <summary>
    /// Where drawing the region may start: at the last draw outside any push that covers it all without letting
    /// anything under it show (a clear, an opaque picture), since nothing before it is seen there.
    /// </summary>
    int Cover(Rect region)
    {
        for (int i = count - 1; i > 0; i--)
        {
            ref var c = ref commands[i];
            if (c.Depth == 0 && !c.Solid.IsEmpty && Covers(c.Solid, region)) return i;
        }
        return 0;
    }

    static bool Covers(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    void Draw(ref Command c)
    {
        var r = inner;
        switch (c.Kind)
        {
            case Kind.Clear: r.Clear(c.C0); break;
            case Kind.FillRect: r.FillRect(c.A, c.C0); break;
            case Kind.Gradient: r.FillRectGradient(c.A, c.C0, c.C1); break;
            case Kind.RectOutline: r.DrawRectOutline(c.A, c.F0, c.C0); break;
            case Kind.RoundedRect: r.FillRoundedRect(c.A, c.F0, c.C0); break;
            case Kind.RoundedOutline: r.DrawRoundedRectOutline(c.A, c.F0, c.F1, c.C0); break;
            case Kind.Circle: r.FillCircle(c.P, c.F0, c.C0); break;
            case Kind.CircleOutline: r.DrawCircleOutline(c.P, c.F0, c.F1, c.C0); break;
            case Kind.Ellipse: r.FillEllipse(c.P, c.F0, c.F1, c.C0); break;
            case Kind.Sector: r.FillCircleSector(c.P, c.F0, c.F1, c.F2, c.C0); break;
            case Kind.Ring: r.FillRing(c.P, c.F0, c.F1, c.F2, c.F3, c.C0); break;
            case Kind.Line: r.DrawLine(c.P, c.Q, c.F0, c.C0); break;
            case Kind.Triangle: r.FillTriangle(c.P, c.Q, c.R, c.C0); break;
            case Kind.Polygon: r.FillPolygon(points.AsSpan(c.Start, c.Count), c.C0); break;
            case Kind.PolygonOutline: r.DrawPolygonOutline(points.AsSpan(c.Start, c.Count), c.F0, c.C0); break;
            case Kind.Texture:
                if (c.Flag) r.DrawTexture((Texture)c.Ref!, c.B, c.A, c.P, c.F0, c.C0);
                else r.DrawTexture((Texture)c.Ref!, c.B, c.A, c.C0);
                break;
            case Kind.Text when c.Ref is null: r.DrawText(chars.AsSpan(c.CharStart, c.CharCount), c.P, c.F0, c.C0, c.Font, c.F1); break;
            case Kind.Text: r.DrawText((string)c.Ref, c.P, c.F0, c.C0, c.Font, c.F1); break;
            case Kind.TextOutlined when c.Ref is null: r.DrawTextOutlined(chars.AsSpan(c.CharStart, c.CharCount), c.P, c.F0, c.C0, c.C1, c.F1, c.Font); break;
            case Kind.TextOutlined: r.DrawTextOutlined((string)c.Ref, c.P, c.F0, c.C0, c.C1, c.F1, c.Font); break;
            case Kind.Target: r.DrawTarget((Texture)c.Ref!, c.A, c.Flag); break;
            case Kind.PushClip: r.PushClip(c.A); break;
            case Kind.PopClip: r.PopClip(); break;
            case Kind.PushTransform: r.PushTransform(c.M); break;
            case Kind.PopTransform: r.PopTransform(); break;
        }
    }

    // ---- recording ----

    Matrix3x2 Current => transformDepth == 0 ? windowBase : transforms[transformDepth - 1];
    Rect Clip => clipDepth == 0 ? new Rect(0, 0, width, height) : clips[clipDepth - 1];

    ref Command Next(Kind kind)
    {
        if (count == commands.Length) Array.Resize(ref commands, count * 2);
        ref var c = ref commands[count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    /// <summary>The window pixels a shape within <paramref name="r"/> (in units) may touch, <paramref name="pad"/> units around it.</summary>
    Rect Reach(Rect r, float pad)
    {
        var px = r.Inflate(pad).Through(Current);
        return Within(px.Position, new Vector2(px.Right, px.Bottom));
    }

    Rect Within(Vector2 min, Vector2 max)
    {
        var px = Rect.FromCorners(min - new Vector2(Margin), max + new Vector2(Margin));
        var clipped = Clip.Intersect(px);
        return clipped.IsEmpty ? Rect.Empty : clipped;
    }

    Rect Reach(ReadOnlySpan<Vector2> pts, float pad)
    {
        if (pts.Length == 0) return Rect.Empty;
        Vector2 min = pts[0], max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return Reach(Rect.FromCorners(min, max), pad);
    }

    static Rect Around(Vector2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, 2 * rx, 2 * ry);

    /// <summary>Finishes a recorded draw: its bounds and the digest of everything that decides its pixels.</summary>
    void Seal(ref Command c, Rect bounds)
    {
        c.Bounds = bounds;
        if (bounds.IsEmpty) return;
        var s = new DrawState();
        s.Add((int)c.Kind);
        s.Add(c.Flag);
        Add(ref s, c.A);
        Add(ref s, c.B);
        s.Add(c.P); s.Add(c.Q); s.Add(c.R);
        s.Add(c.F0); s.Add(c.F1); s.Add(c.F2); s.Add(c.F3);
        s.Add(c.C0); s.Add(c.C1); s.Add(c.C2);
        var m = Current;
        s.Add(in m);
        Add(ref s, Clip);
        s.Add(c.Font?.Id ?? 0);
        s.AddIdentity(c.Font);
        switch (c.Ref)
        {
            case string text: s.Add(text); s.Add(text.Length); break;
            case null when c.CharCount > 0: s.Add(chars.AsSpan(c.CharStart, c.CharCount)); s.Add(c.CharCount); break;
            case Texture t: s.AddIdentity(t); s.Add(t.Id); s.Add(t.Version); s.Add(t.IsReleased); break;
        }
        for (int i = 0; i < c.Count; i++) s.Add(points[c.Start + i]);
        c.Hash = s.Value;
        if (c.Kind is Kind.Text or Kind.TextOutlined)
        {
            c.M = m;
            var look = new DrawState();
            look.Add((int)c.Kind);
            look.Add(c.F0); look.Add(c.F1);
            look.Add(c.C0); look.Add(c.C1);
            look.Add(m.M11); look.Add(m.M12); look.Add(m.M21); look.Add(m.M22);
            look.AddIdentity(c.Font);
            if (c.Ref is string text) look.Add(text); else look.Add(chars.AsSpan(c.CharStart, c.CharCount));
            look.Add(c.Ref is string t ? t.Length : c.CharCount);
            c.Look = look.Value;
        }
    }

    static void Add(ref DrawState s, Rect r) { s.Add(r.X); s.Add(r.Y); s.Add(r.Width); s.Add(r.Height); }

    int KeepChars(ReadOnlySpan<char> text)
    {
        if (charCount + text.Length > chars.Length) Array.Resize(ref chars, Math.Max(chars.Length * 2, charCount + text.Length));
        text.CopyTo(chars.AsSpan(charCount));
        int start = charCount;
        charCount += text.Length;
        return start;
    }

    int KeepPoints(ReadOnlySpan<Vector2> pts)
    {
        if (pointCount + pts.Length > points.Length) Array.Resize(ref points, Math.Max(points.Length * 2, pointCount + pts.Length));
        pts.CopyTo(points.AsSpan(pointCount));
        int start = pointCount;
        pointCount += pts.Length;
        return start;
    }

    public void Clear(Color color)
    {
        if (!recording) { inner.Clear(color); return; }
        ref var c = ref Next(Kind.Clear);
        c.C0 = color;
        var clip = Clip;
        c.Solid = clip;
        Seal(ref c, clip);
    }

    public void FillRect(Rect rect, Color color)
    {
        if (!recording) { inner.FillRect(rect, color); return; }
        if (rect.IsEmpty) return;
        ref var c = ref Next(Kind.FillRect);
        c.A = rect; c.C0 = color;
        Seal(ref c, Reach(rect, 0));
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        if (!recording) { inner.FillRectGradient(rect, top, bottom); return; }
        if (rect.IsEmpty) return;
        ref var c = ref Next(Kind.Gradient);
        c.A = rect; c.C0 = top; c.C1 = bottom;
        Seal(ref c, Reach(rect, 0));
    }

    public void DrawRectOutline(Rect rect, float thickness, Color color)
    {
        if (!recording) { inner.DrawRectOutline(rect, thickness, color); return; }
        if (rect.IsEmpty) return;
        ref var c = ref Next(Kind.RectOutline);
        c.A = rect; c.F0 = thickness; c.C0 = color;
        Seal(ref c, Reach(rect, MathF.Abs(thickness)));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        if (!recording) { inner.FillRoundedRect(rect, radius, color); return; }
        if (rect.IsEmpty) return;
        ref var c = ref Next(Kind.RoundedRect);
        c.A = rect; c.F0 = radius; c.C0 = color;
        Seal(ref c, Reach(rect, 0));
    }

    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color)
    {
        if (!recording) { inner.DrawRoundedRectOutline(rect, radius, thickness, color); return; }
        if (rect.IsEmpty) return;
        ref var c = ref Next(Kind.RoundedOutline);
        c.A = rect; c.F0 = radius; c.F1 = thickness; c.C0 = color;
        Seal(ref c, Reach(rect, MathF.Abs(thickness)));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (!recording) { inner.FillCircle(center, radius, color); return; }
        if (radius <= 0) return;
        ref var c = ref Next(Kind.Circle);
        c.P = center; c.F0 = radius; c.C0 = color;
        Seal(ref c, Reach(Around(center, radius, radius), 0));
    }

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color)
    {
        if (!recording) { inner.DrawCircleOutline(center, radius, thickness, color); return; }
        if (radius <= 0) return;
        ref var c = ref Next(Kind.CircleOutline);
        c.P = center; c.F0 = radius; c.F1 = thickness; c.C0 = color;
        Seal(ref c, Reach(Around(center, radius, radius), MathF.Abs(thickness)));
    }

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color)
    {
        if (!recording) { inner.FillEllipse(center, radiusX, radiusY, color); return; }
        if (radiusX <= 0 || radiusY <= 0) return;
        ref var c = ref Next(Kind.Ellipse);
        c.P = center; c.F0 = radiusX; c.F1 = radiusY; c.C0 = color;
        Seal(ref c, Reach(Around(center, radiusX, radiusY), 0));
    }

    public void FillCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color)
    {
        if (!recording) { inner.FillCircleSector(center, radius, startAngle, endAngle, color); return; }
        if (radius <= 0) return;
        ref var c = ref Next(Kind.Sector);
        c.P = center; c.F0 = radius; c.F1 = startAngle; c.F2 = endAngle; c.C0 = color;
        Seal(ref c, Reach(Around(center, radius, radius), 0));
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (!recording) { inner.FillRing(center, innerRadius, outerRadius, startAngle, endAngle, color); return; }
        if (outerRadius <= 0) return;
        ref var c = ref Next(Kind.Ring);
        c.P = center; c.F0 = innerRadius; c.F1 = outerRadius; c.F2 = startAngle; c.F3 = endAngle; c.C0 = color;
        Seal(ref c, Reach(Around(center, outerRadius, outerRadius), 0));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (!recording) { inner.DrawLine(from, to, thickness, color); return; }
        ref var c = ref Next(Kind.Line);
        c.P = from; c.Q = to; c.F0 = thickness; c.C0 = color;
        Seal(ref c, Reach(Rect.FromCorners(Vector2.Min(from, to), Vector2.Max(from, to)), MathF.Abs(thickness)));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c3, Color color)
    {
        if (!recording) { inner.FillTriangle(a, b, c3, color); return; }
        ref var c = ref Next(Kind.Triangle);
        c.P = a; c.Q = b; c.R = c3; c.C0 = color;
        Seal(ref c, Reach(Rect.FromCorners(Vector2.Min(a, Vector2.Min(b, c3)), Vector2.Max(a, Vector2.Max(b, c3))), 0));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> pts, Color color)
    {
        if (!recording) { inner.FillPolygon(pts, color); return; }
        if (pts.Length < 3) return;
        ref var c = ref Next(Kind.Polygon);
        c.Start = KeepPoints(pts); c.Count = pts.Length; c.C0 = color;
        Seal(ref c, Reach(pts, 0));
    }

    public void DrawPolygonOutline(ReadOnlySpan<Vector2> pts, float thickness, Color color)
    {
        if (!recording) { inner.DrawPolygonOutline(pts, thickness, color); return; }
        if (pts.Length < 2) return;
        ref var c = ref Next(Kind.PolygonOutline);
        c.Start = KeepPoints(pts); c.Count = pts.Length; c.F0 = thickness; c.C0 = color;
        Seal(ref c, Reach(pts, MathF.Abs(thickness)));
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint)
    {
        if (!recording) { inner.DrawTexture(texture, source, dest, tint); return; }
        ref var c = ref Next(Kind.Texture);
        c.Ref = texture; c.B = source; c.A = dest; c.C0 = tint;
        c.Solid = OpaquePart(texture, source, dest, tint);
        Seal(ref c, ShownPart(texture, source, dest) is Rect shown ? Reach(shown, 0) : Rect.Empty);
    }

    /// <summary>
    /// Where in <paramref name="dest"/> the texture's visible texels land (a texel around them too: filtering
    /// reaches that far), or null when none of them is inside <paramref name="source"/>: a draw changes no pixel
    /// where it lays only fully transparent texels, so a creature bobbing inside a large clear picture damages
    /// the tiles around the creature, not around its picture.
    /// </summary>
    static Rect? ShownPart(Texture texture, Rect source, Rect dest)
    {
        if (texture.Visible.IsEmpty || source.Width <= 0 || source.Height <= 0) return dest;
        var texels = texture.Visible.Inflate(1f).Intersect(source);
        if (texels.IsEmpty) return null;
        float sx = dest.Width / source.Width, sy = dest.Height / source.Height;
        return new Rect(dest.X + (texels.X - source.X) * sx, dest.Y + (texels.Y - source.Y) * sy, texels.Width * sx, texels.Height * sy);
    }

    /// <summary>The whole window pixels a texture drawn upright without fading surely replaces, or empty.</summary>
    Rect OpaquePart(Texture texture, Rect source, Rect dest, Color tint)
    {
        var m = Current;
        if (texture.Opaque.IsEmpty || tint.A != 255 || m.M12 != 0f || m.M21 != 0f || source.Width <= 0 || source.Height <= 0) return Rect.Empty;
        // A texel in from the opaque edge: filtering blends the texels beside it.
        var texels = texture.Opaque.Inflate(-1f).Intersect(source);
        if (texels.IsEmpty) return Rect.Empty;
        float sx = dest.Width / source.Width, sy = dest.Height / source.Height;
        var units = new Rect(dest.X + (texels.X - source.X) * sx, dest.Y + (texels.Y - source.Y) * sy, texels.Width * sx, texels.Height * sy);
        var a = Vector2.Transform(units.Position, m);
        var b = Vector2.Transform(new Vector2(units.Right, units.Bottom), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var solid = Clip.Intersect(Rect.FromCorners(new Vector2(MathF.Ceiling(min.X), MathF.Ceiling(min.Y)), new Vector2(MathF.Floor(max.X), MathF.Floor(max.Y))));
        return solid.IsEmpty ? Rect.Empty : solid;
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint)
    {
        if (!recording) { inner.DrawTexture(texture, source, dest, origin, rotation, tint); return; }
        ref var c = ref Next(Kind.Texture);
        c.Flag = true; c.Ref = texture; c.B = source; c.A = dest; c.P = origin; c.F0 = rotation; c.C0 = tint;
        if (ShownPart(texture, source, dest) is not Rect shown)
        {
            Seal(ref c, Rect.Empty);
            return;
        }
        if (rotation == 0f)
        {
            c.Solid = OpaquePart(texture, source, dest, tint);
            Seal(ref c, Reach(shown, 0));
            return;
        }
        // Turned about the pivot (dest's corner plus origin), the shown rectangle's corners are where it lands.
        var pivot = dest.Position + origin;
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f, pivot);
        Span<Vector2> corners =
        [
            Vector2.Transform(shown.Position, turn), Vector2.Transform(new Vector2(shown.Right, shown.Y), turn),
            Vector2.Transform(new Vector2(shown.X, shown.Bottom), turn), Vector2.Transform(new Vector2(shown.Right, shown.Bottom), turn),
        ];
        Seal(ref c, Reach(corners, 0));
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f)
    {
        if (!recording) { inner.DrawText(text, position, fontSize, color, font, spacing); return; }
        if (string.IsNullOrEmpty(text)) return;
        ref var c = ref Next(Kind.Text);
        c.Ref = text; c.P = position; c.F0 = fontSize; c.C0 = color; c.Font = font; c.F1 = spacing;
        Seal(ref c, TextReach(text, position, fontSize, font, spacing, 0f));
    }

    public void DrawTextOutlined(string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font = null)
    {
        if (!recording) { inner.DrawTextOutlined(text, position, fontSize, color, outlineColor, outlineWidth, font); return; }
        if (string.IsNullOrEmpty(text)) return;
        ref var c = ref Next(Kind.TextOutlined);
        c.Ref = text; c.P = position; c.F0 = fontSize; c.C0 = color; c.C1 = outlineColor; c.F1 = outlineWidth; c.Font = font;
        Seal(ref c, TextReach(text, position, fontSize, font, 0f, outlineWidth));
    }

    // A text drawn from a character buffer keeps a copy of its characters in the frame's buffer, beside the points.
    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f)
    {
        if (!recording) { inner.DrawText(text, position, fontSize, color, font, spacing); return; }
        if (text.IsEmpty) return;
        ref var c = ref Next(Kind.Text);
        c.CharStart = KeepChars(text); c.CharCount = text.Length;
        c.P = position; c.F0 = fontSize; c.C0 = color; c.Font = font; c.F1 = spacing;
        Seal(ref c, TextReach(text, position, fontSize, font, spacing, 0f));
    }

    public void DrawTextOutlined(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font = null)
    {
        if (!recording) { inner.DrawTextOutlined(text, position, fontSize, color, outlineColor, outlineWidth, font); return; }
        if (text.IsEmpty) return;
        ref var c = ref Next(Kind.TextOutlined);
        c.CharStart = KeepChars(text); c.CharCount = text.Length;
        c.P = position; c.F0 = fontSize; c.C0 = color; c.C1 = outlineColor; c.F1 = outlineWidth; c.Font = font;
        Seal(ref c, TextReach(text, position, fontSize, font, 0f, outlineWidth));
    }

    /// <summary>A text's measured box, with room for glyphs that reach past their advance and for an outline.</summary>
    Rect TextReach(ReadOnlySpan<char> text, Vector2 position, float fontSize, Font? font, float spacing, float outline)
    {
        var size = inner.MeasureText(text, fontSize, font, spacing);
        return Reach(new Rect(position.X, position.Y, size.X, MathF.Max(size.Y, fontSize)), fontSize * 0.3f + MathF.Abs(outline));
    }

    public Vector2 MeasureText(string text, float fontSize, Font? font = null, float spacing = 0f) => inner.MeasureText(text, fontSize, font, spacing);
    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize, Font? font = null, float spacing = 0f) => inner.MeasureText(text, fontSize, font, spacing);

    public void PushClip(Rect rect)
    {
        if (!recording) { inner.PushClip(rect); return; }
        ref var c = ref Next(Kind.PushClip);
        c.A = rect;
        // As the scissor takes it: the clip's bounds in window pixels, out to whole pixels, within any clip pushed.
        var px = Scissor(rect);
        if (clipDepth == clips.Length) Array.Resize(ref clips, clipDepth * 2);
        clips[clipDepth++] = px;
    }

    Rect Scissor(Rect rect)
    {
        var b = rect.Through(Current);
        var px = Rect.FromCorners(new Vector2(MathF.Floor(b.X), MathF.Floor(b.Y)), new Vector2(MathF.Ceiling(b.Right), MathF.Ceiling(b.Bottom)));
        var clipped = Clip.Intersect(px);
        return clipped.IsEmpty ? Rect.Empty : clipped;
    }

    public void PopClip()
    {
        if (!recording) { inner.PopClip(); return; }
        if (clipDepth == 0) { Log.Warning("PopClip without a matching PushClip"); return; }
        clipDepth--;
        Next(Kind.PopClip);
    }

    public void PushTransform(Matrix3x2 transform)
    {
        if (!recording) { inner.PushTransform(transform); return; }
        ref var c = ref Next(Kind.PushTransform);
        c.M = transform;
        if (transformDepth == transforms.Length) Array.Resize(ref transforms, transformDepth * 2);
        transforms[transformDepth] = transform * Current;
        transformDepth++;
    }

    public void PopTransform()
    {
        if (!recording) { inner.PopTransform(); return; }
        if (transformDepth == 0) { Log.Warning("PopTransform without a matching PushTransform"); return; }
        transformDepth--;
        Next(Kind.PopTransform);
    }

    // ---- textures and kept targets: drawn at once ----

    // A drawing into a texture may draw through this renderer rather than the one it is handed: while it runs,
    // draws go straight to the inner renderer, which is drawing into the texture.
    public Texture RenderToTexture(int w, int h, Action<IRenderer> draw, string name = "")
    {
        bool was = Pause();
        try { return inner.RenderToTexture(w, h, draw, name); }
        finally { recording = was; }
    }

    public byte[] RenderToPixels(int w, int h, Action<IRenderer> draw)
    {
        bool was = Pause();
        try { return inner.RenderToPixels(w, h, draw); }
        finally { recording = was; }
    }

    public void FinishPictures() => inner.FinishPictures();

    public Texture RenderToTextureWithPixels(int w, int h, Action<IRenderer> draw, Action<byte[]> pixels, string name = "")
    {
        bool was = Pause();
        try { return inner.RenderToTextureWithPixels(w, h, draw, pixels, name); }
        finally { recording = was; }
    }

    public void DrawInto(Texture target, Matrix3x2 transform, Color clear, Action<IRenderer> draw)
    {
        bool was = Pause();
        try { inner.DrawInto(target, transform, clear, draw); }
        finally { recording = was; }
        target.MarkChanged();
    }

    bool Pause()
    {
        bool was = recording;
        recording = false;
        return was;
    }

    public Texture CreateTexture(int w, int h, ReadOnlySpan<byte> rgba, string name = "", bool prepared = false) => inner.CreateTexture(w, h, rgba, name, prepared);
    public Texture? LoadTexture(string path) => inner.LoadTexture(path);
    public void Release(Texture texture) => inner.Release(texture);
    public Texture? CreateTarget(int w, int h, string name = "") => inner.CreateTarget(w, h, name);

    public void DrawTarget(Texture target, Rect dest, bool opaque)
    {
        if (!recording) { inner.DrawTarget(target, dest, opaque); return; }
        ref var c = ref Next(Kind.Target);
        c.Ref = target; c.A = dest; c.Flag = opaque;
        var m = Current;
        if (opaque && m.M12 == 0f && m.M21 == 0f)
        {
            // The whole pixels inside the picture's rectangle.
            var a = Vector2.Transform(dest.Position, m);
            var b = Vector2.Transform(new Vector2(dest.Right, dest.Bottom), m);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            var solid = Clip.Intersect(Rect.FromCorners(new Vector2(MathF.Ceiling(min.X - 0.01f), MathF.Ceiling(min.Y - 0.01f)),
                new Vector2(MathF.Floor(max.X + 0.01f), MathF.Floor(max.Y + 0.01f))));
            c.Solid = solid.IsEmpty ? Rect.Empty : solid;
        }
        Seal(ref c, Reach(dest, 0));
    }

    /// <summary>Draws recorded (for tests): how many commands the frame holds.</summary>
    internal int CommandCount => count;
}
