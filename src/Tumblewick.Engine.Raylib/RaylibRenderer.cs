using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Color = Tumblewick.Engine.Rendering.Color;
using Font = Tumblewick.Engine.Rendering.Font;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;
using Texture = Tumblewick.Engine.Rendering.Texture;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// Draws through raylib. In a window frame, canvas units are mapped to window pixels by the frame's viewport;
/// inside <see cref="RenderToTexture"/> the units are the texture's pixels. Transforms are kept here and handed
/// to rlgl as one matrix; clips become scissor rectangles in target pixels.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IWindowPicture, IDisposable
{
    // GL blend constants for drawing into a transparent texture: colour over, alpha accumulated.
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    sealed class Target
    {
        public required Matrix3x2 Base;
        /// <summary>The texture drawn into, or null for the window.</summary>
        public RenderTexture2D? RenderTexture;
        /// <summary>The window, or the kept picture of it drawn in its place.</summary>
        public bool IsWindow;
        /// <summary>Clips at the bottom of the stack that are not the drawing's own (the region of the picture redrawn).</summary>
        public int BaseClips;
        public readonly Stack<Matrix3x2> Transforms = new();
        public readonly Stack<Rect> Clips = new();   // in target pixels
        public Matrix3x2 Current => Transforms.Count == 0 ? Base : Transforms.Peek();
    }

    readonly Dictionary<int, Texture2D> textures = new();
    readonly Stack<Target> targets = new();
    readonly Target windowTarget = new() { Base = Matrix3x2.Identity, IsWindow = true };
    RaylibFonts? fonts;
    int nextTextureId = 1;
    bool matrixPushed;

    public IFontProvider Fonts => fonts ?? throw new InvalidOperationException("Fonts are not loaded.");

    internal void SetFonts(RaylibFonts f)
    {
        ReleaseTextPictures();
        fonts = f;
    }

    bool Drawing => targets.Count > 0;
    Target Top => targets.Peek();

    // ---- frames ----

    internal void BeginWindowFrame(CanvasViewport viewport)
    {
        SweepTextPictures();
        recorded = false;
        targets.Clear();
        // The window's target is kept from frame to frame (a frame makes no garbage); what was pushed on it is dropped.
        windowTarget.Base = viewport.CanvasToWindow;
        windowTarget.Transforms.Clear();
        windowTarget.Clips.Clear();
        targets.Push(windowTarget);
        ApplyMatrix();
    }

    internal void EndWindowFrame()
    {
        // A picture made in the frame but not drawn in it is read back too, so that its pixels are kept.
        ReadBackPictures();
        if (Drawing && Top.Clips.Count > 0) Rl.EndScissorMode();
        if (Drawing && (Top.Transforms.Count > 0 || Top.Clips.Count > Top.BaseClips))
            Log.Warning($"Frame ended with {Top.Transforms.Count} transforms and {Top.Clips.Count - Top.BaseClips} clips still pushed.");
        targets.Clear();
        ApplyMatrix();
    }

    // ---- the kept picture of the window ----

    RenderTexture2D? windowPicture;
    readonly Target regionTarget = new() { Base = Matrix3x2.Identity, IsWindow = true, BaseClips = 1 };

    // The picture stays bound from the start of the frame's redraw until it is shown: each region changes only the
    // scissor, since binding another framebuffer makes the rasteriser finish the work queued for the last.
    //
    // A window whose back buffer keeps its pixels across a swap (a software driver copying it out to the display
    // does) needs no picture: the changed parts are drawn into it directly and nothing is copied. That is proven
    // before it is relied on: a marker pixel left in the corner of the back buffer after the first frames are shown
    // must be found there when the next frames begin, twice running; else the picture is kept.
    (int Width, int Height) backBufferSize;
    int backBufferProofs;
    bool backBufferKept, backBufferTried, markerLeft;
    static readonly Raylib_cs.Color[] Markers = [new(7, 201, 99, 255), new(211, 13, 170, 255)];

    /// <summary>Starts a frame whose window draws are recorded, to be drawn later into the window's picture.</summary>
    internal void BeginRecordedFrame()
    {
        SweepTextPictures();
        recorded = true;
    }

    // In a recorded frame a text is drawn again only where the window changed: whether it has stayed the same long
    // enough to be kept is told by what recorded it, which saw it on every frame.
    bool recorded, steadyText;

    public void DrawingText(bool steady) => steadyText = steady;

    public bool BeginPicture(int width, int height)
    {
        ReadBackPictures();
        bool proven = false;
        if (markerLeft) proven = FindMarker(width, height);
        if (backBufferKept)
        {
            bool same = !proven && backBufferSize == (width, height);
            backBufferSize = (width, height);
            return same;
        }
        bool kept = windowPicture is RenderTexture2D p && p.Texture.Width == width && p.Texture.Height == height && Rl.IsRenderTextureValid(p);
        if (!kept)
        {
            if (windowPicture is RenderTexture2D old) Rl.UnloadRenderTexture(old);
            var rt = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(rt.Texture, TextureFilter.Point);
            windowPicture = rt;
        }
        Rl.BeginTextureMode(windowPicture!.Value);
        return kept;
    }

    /// <summary>
    /// Proves, before the first frame, whether the back buffer keeps its pixels across a swap: each marker is left
    /// in a frame of the bars' colour, shown, and looked for. Found every time, the first frame draws straight into
    /// the back buffer; else the frames draw into a picture of the window, as when the proof has not been made.
    /// </summary>
    internal void ProveBackBuffer(int width, int height, Raylib_cs.Color bars)
    {
        while (!backBufferKept && !backBufferTried)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(bars);
            Rl.DrawRectangle(0, 0, 1, 1, Markers[backBufferProofs]);
            Rl.EndDrawing();
            markerLeft = true;
            FindMarker(width, height);
        }
    }

    const int GlRgba = 0x1908, GlUnsignedByte = 0x1401;

    /// <summary>
    /// The window's top left pixel as RGBA into <paramref name="rgba"/>: that one pixel where the GL loader can be
    /// reached, else out of the whole window read back. False when nothing could be read.
    /// </summary>
    static bool ReadTopLeftPixel(int width, int height, byte* rgba)
    {
        nint readPixels = NativeRlgl.FindReadPixels();
        if (readPixels != 0)
        {
            // GL counts rows from the bottom: the window's top row is the last.
            ((delegate* unmanaged<int, int, int, int, int, int, void*, void>)readPixels)(0, height - 1, 1, 1, GlRgba, GlUnsignedByte, rgba);
            return true;
        }
        byte* all = Rlgl.ReadScreenPixels(width, height);
        if (all == null) return false;
        new ReadOnlySpan<byte>(all, 4).CopyTo(new Span<byte>(rgba, 4));
        Rl.MemFree(all);
        return true;
    }

    /// <summary>Whether the marker left before the swap is still in the back buffer; true once that has held twice.</summary>
    bool FindMarker(int width, int height)
    {
        markerLeft = false;
        var m = Markers[backBufferProofs];
        byte* px = stackalloc byte[4];
        bool read = ReadTopLeftPixel(width, height, px);
        bool found = read && px[0] == m.R && px[1] == m.G && px[2] == m.B;
        if (!found)
        {
            backBufferTried = true;
            Log.Info("The window's back buffer does not keep its pixels between frames: changed parts are drawn into a picture of the window.");
            return false;
        }
        if (++backBufferProofs < Markers.Length) return false;
        backBufferKept = true;
        ReleasePicture();
        Log.Info("The window's back buffer keeps its pixels between frames: changed parts are drawn into it directly.");
        return true;
    }

    public void BeginRegion(Rect pixels, CanvasViewport viewport)
    {
        if (!backBufferKept && windowPicture is null) return;
        targets.Clear();
        // One target kept for every region: redrawing makes no garbage.
        var t = regionTarget;
        t.Base = viewport.CanvasToWindow;
        t.RenderTexture = backBufferKept ? null : windowPicture;
        t.Transforms.Clear();
        t.Clips.Clear();
        t.Clips.Push(pixels);
        targets.Push(t);
        ApplyMatrix();
        ApplyScissor(pixels);
    }

    public void EndRegion()
    {
        if (Drawing) EndWindowFrame();
    }

    public void ShowPicture()
    {
        if (backBufferKept || windowPicture is not RenderTexture2D rt) return;
        Rl.EndTextureMode();
        int w = rt.Texture.Width, h = rt.Texture.Height;
        Rlgl.BindFramebuffer(GlReadFramebuffer, rt.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        NativeRlgl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        markerDue = !backBufferTried;
    }

    bool markerDue;

    /// <summary>Leaves the marker in the back buffer just before it is shown, after any screenshot of the frame.</summary>
    internal void BeforeSwap()
    {
        if (!markerDue) return;
        markerDue = false;
        // One pixel in the corner for one frame, drawn over by the next frame's copy.
        Rl.DrawRectangle(0, 0, 1, 1, Markers[backBufferProofs]);
        Rlgl.DrawRenderBatchActive();
        markerLeft = true;
    }

    void ReleasePicture()
    {
        if (windowPicture is RenderTexture2D rt) Rl.UnloadRenderTexture(rt);
        windowPicture = null;
    }

    // rlgl places the vertices of a draw under a pushed matrix as they are given (the batch holds them placed), so
    // a change of matrix needs no flush of the batch: the draws before and after it still go out together.
    void ApplyMatrix()
    {
        if (matrixPushed) { Rlgl.PopMatrix(); matrixPushed = false; }
        if (!Drawing) return;
        var m = Top.Current;
        if (m.IsIdentity) return;
        Span<float> f = stackalloc float[16];
        RaylibConvert.ToColumnMajor(m, f);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        fixed (float* p = f) Rlgl.MultMatrixf(p);
        matrixPushed = true;
    }

    // ---- shapes ----

    public void Clear(Color color)
    {
        if (!Drawing) return;
        Rl.ClearBackground(color.ToRl());
    }

    public void FillRect(Rect rect, Color color)
    {
        if (!Drawing || rect.IsEmpty) return;
        Rl.DrawRectangleRec(rect.ToRl(), color.ToRl());
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        if (!Drawing || rect.IsEmpty) return;
        // Corners in raylib's order: top-left, bottom-left, bottom-right, top-right.
        Rl.DrawRectangleGradientEx(rect.ToRl(), top.ToRl(), bottom.ToRl(), bottom.ToRl(), top.ToRl());
    }

    public void DrawRectOutline(Rect rect, float thickness, Color color)
    {
        if (!Drawing || rect.IsEmpty) return;
        Rl.DrawRectangleLinesEx(rect.ToRl(), thickness, color.ToRl());
    }

    static float Roundness(Rect r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    int Segments(float radius)
    {
        float px = radius * ScaleOfCurrent();
        return Math.Clamp((int)(px / 2f) + 4, 6, 48);
    }

    float ScaleOfCurrent()
    {
        if (!Drawing) return 1f;
        var m = Top.Current;
        return MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        if (!Drawing || rect.IsEmpty) return;
        if (radius <= 0) { FillRect(rect, color); return; }
        Rl.DrawRectangleRounded(rect.ToRl(), Roundness(rect, radius), Segments(radius), color.ToRl());
    }

    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color)
    {
        if (!Drawing || rect.IsEmpty) return;
        if (radius <= 0) { DrawRectOutline(rect, thickness, color); return; }
        Rl.DrawRectangleRoundedLinesEx(rect.ToRl(), Roundness(rect, radius), Segments(radius), thickness, color.ToRl());
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (!Drawing || radius <= 0) return;
        Rl.DrawCircleSector(center, radius, 0, 360, Segments(radius) * 2, color.ToRl());
    }

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color)
    {
        if (!Drawing || radius <= 0) return;
        float half = thickness / 2f;
        Rl.DrawRing(center, MathF.Max(0, radius - half), radius + half, 0, 360, Segments(radius) * 2, color.ToRl());
    }

    public void FillEllipse(Vector2 center, float radiusX, float radiusY, Color color)
    {
        if (!Drawing || radiusX <= 0 || radiusY <= 0) return;
        int n = Segments(MathF.Max(radiusX, radiusY)) * 2;
        Span<Vector2> pts = n + 2 <= 256 ? stackalloc Vector2[n + 2] : new Vector2[n + 2];
        pts[0] = center;
        // Counter-clockwise on screen (y down): angles decreasing.
        for (int i = 0; i <= n; i++)
        {
            float a = -i * MathF.Tau / n;
            pts[i + 1] = new Vector2(center.X + MathF.Cos(a) * radiusX, center.Y + MathF.Sin(a) * radiusY);
        }
        fixed (Vector2* p = pts) Rl.DrawTriangleFan(p, pts.Length, color.ToRl());
    }

    public void FillCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color)
    {
        if (!Drawing || radius <= 0) return;
        Rl.DrawCircleSector(center, radius, startAngle, endAngle, Segments(radius) * 2, color.ToRl());
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (!Drawing || outerRadius <= 0) return;
        Rl.DrawRing(center, MathF.Max(0, innerRadius), outerRadius, startAngle, endAngle, Segments(outerRadius) * 2, color.ToRl());
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (!Drawing) return;
        Rl.DrawLineEx(from, to, thickness, color.ToRl());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (!Drawing) return;
        // raylib wants counter-clockwise corners as seen on screen.
        if (Cross(a, b, c) > 0) (b, c) = (c, b);
        Rl.DrawTriangle(a, b, c, color.ToRl());
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (!Drawing || points.Length < 3) return;
        float area = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        Span<Vector2> pts = points.Length <= 256 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        points.CopyTo(pts);
        if (area > 0) pts.Reverse();
        fixed (Vector2* p = pts) Rl.DrawTriangleFan(p, pts.Length, color.ToRl());
    }

    public void DrawPolygonOutline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        if (!Drawing || points.Length < 2) return;
        for (int i = 0; i < points.Length; i++)
            Rl.DrawLineEx(points[i], points[(i + 1) % points.Length], thickness, color.ToRl());
        float r = thickness / 2f;
        if (r > 1f) foreach (var p in points) Rl.DrawCircleV(p, r, color.ToRl());
    }

    // ---- textures ----

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint) =>
        DrawTexture(texture, source, dest, Vector2.Zero, 0f, tint);

    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint)
    {
        if (!Drawing || texture.IsReleased || !Native(texture, out var tex)) return;
        // raylib places dest by its origin point: shift so that dest's corner stays where the caller put it.
        var d = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        Rl.DrawTexturePro(tex, source.ToRl(), d, origin, rotation, tint.ToRl());
    }

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name = "", bool prepared = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        int bytes = width * height * 4;
        if (rgba.Length < bytes) throw new ArgumentException("Too few bytes for the texture size.", nameof(rgba));
        void* mem = Rl.MemAlloc((uint)bytes);
        rgba[..bytes].CopyTo(new Span<byte>(mem, bytes));
        var image = new Image { Data = mem, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return prepared ? UploadAsIs(image, name) : Upload(image, name);
    }

    public Texture? LoadTexture(string path)
    {
        if (!File.Exists(path)) { Log.Warning($"Texture not found: {path}"); return null; }
        var image = Rl.LoadImage(path);
        if (image.Data == null) { Log.Warning($"Texture could not be read: {path}"); return null; }
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return Upload(image, Path.GetFileNameWithoutExtension(path));
    }

    Texture Register(Texture2D tex, string name, Rect opaque = default, Rect visible = default)
    {
        SetSampling(tex);
        var handle = new Texture(nextTextureId++, tex.Width, tex.Height, name) { Opaque = opaque, Visible = visible };
        textures[handle.Id] = tex;
        return handle;
    }

    /// <summary>How a picture is sampled: filtered, its edges not repeated.</summary>
    static void SetSampling(Texture2D tex)
    {
        Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
        Rl.SetTextureWrap(tex, TextureWrap.Clamp);
    }

    /// <summary>The raylib texture behind a handle this renderer made.</summary>
    internal bool TryGetNative(Texture texture, out Texture2D native) =>
        Native(texture, out native) && !texture.IsReleased;

    public void Release(Texture texture)
    {
        int waiting = pending.FindIndex(p => p.Handle.Id == texture.Id);
        if (waiting >= 0)
        {
            Rl.UnloadRenderTexture(pending[waiting].Target);
            pending.RemoveAt(waiting);
        }
        if (textures.Remove(texture.Id, out var tex)) Rl.UnloadTexture(tex);
        if (kept.Remove(texture.Id, out var rt)) Rl.UnloadRenderTexture(rt);
        texture.MarkReleased();
        nativeFreed = true;
    }

    public Texture RenderToTexture(int width, int height, Action<IRenderer> draw, string name = "") =>
        Upload(RenderToImage(width, height, draw, name), name);

    public byte[] RenderToPixels(int width, int height, Action<IRenderer> draw)
    {
        var image = RenderToImage(width, height, draw, "");
        try
        {
            BleedColourIntoTransparency(image);
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally { Rl.UnloadImage(image); }
    }

    /// <summary>Draws into a render texture and reads it back as straight RGBA, top row first.</summary>
    Image RenderToImage(int width, int height, Action<IRenderer> draw, string name)
    {
        var rt = DrawPicture(width, height, draw, name, out var outer);
        // Read back before the target set aside is bound again: freeing the render texture unbinds what is bound.
        var image = ReadBack(rt);
        RestoreOuter(outer);
        return image;
    }

    /// <summary>Draws into a new render texture, the target being drawn set aside (<paramref name="outer"/>, to restore).</summary>
    RenderTexture2D DrawPicture(int width, int height, Action<IRenderer> draw, string name, out Target? outer)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        outer = SetAsideOuter();

        var rt = LoadColourTarget(width, height);
        targets.Push(new Target { Base = Matrix3x2.Identity, RenderTexture = rt });
        BeginTextureTarget(rt);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        try { draw(this); }
        catch (Exception ex) { Log.Exception(ex, $"Drawing texture '{name}'"); }
        finally { EndPushedTarget(); }
        return rt;
    }

    /// <summary>Reads a picture back (and frees its render texture), turned right side up and unpremultiplied.</summary>
    Image ReadBack(RenderTexture2D rt)
    {
        var image = ReadBackAsDrawn(rt);
        Straighten(ref image);
        return image;
    }

    /// <summary>Reads a picture back as the target holds it (bottom row first, premultiplied) and frees its render texture.</summary>
    Image ReadBackAsDrawn(RenderTexture2D rt)
    {
        var image = Rl.LoadImageFromTexture(rt.Texture);
        Rl.UnloadRenderTexture(rt);
        nativeFreed = true;
        return image;
    }

    /// <summary>Turns a picture read back right side up and undoes the premultiplication that blending over transparency leaves (any thread).</summary>
    static void Straighten(ref Image image)
    {
        Rl.ImageFlipVertical(ref image);
        Unpremultiply(image);
    }

    // Pictures drawn but not yet read back. Reading one back waits for the rasteriser to finish drawing it; read back
    // together, before the first of them is drawn (or the frame's regions are), the rasteriser draws each while the
    // next is being drawn here.
    readonly record struct PendingPicture(RenderTexture2D Target, Texture Handle, Action<byte[]> Pixels);
    readonly List<PendingPicture> pending = new();
    // glFlush, found at the first picture (-1 until then, 0 where there is none).
    nint glFlush = -1;

    public Texture RenderToTextureWithPixels(int width, int height, Action<IRenderer> draw, Action<byte[]> pixels, string name = "")
    {
        var rt = DrawPicture(width, height, draw, name, out var outer);
        if (glFlush == -1) glFlush = NativeRlgl.FindFlush();
        if (glFlush != 0) ((delegate* unmanaged<void>)glFlush)();
        RestoreOuter(outer);
        var handle = new Texture(nextTextureId++, width, height, name);
        pending.Add(new PendingPicture(rt, handle, pixels));
        return handle;
    }

    public void FinishPictures() => ReadBackPictures();

    /// <summary>
    /// Reads back every picture drawn since the last time, hands on their pixels and makes their textures. The reading
    /// back and the textures are the graphics library's, on this thread; what lies between (turning each picture right
    /// side up, unpremultiplying, bleeding its colour into the clear rim, finding its body, copying its pixels) touches
    /// only each picture's own memory and runs for the pictures side by side.
    /// </summary>
    void ReadBackPictures()
    {
        if (pending.Count == 0) return;
        var all = pending.ToArray();
        pending.Clear();
        // Freeing a render texture unbinds whatever is bound: the target being drawn is set aside meanwhile.
        var outer = SetAsideOuter();
        var read = new ReadPicture[all.Length];
        for (int i = 0; i < all.Length; i++) read[i].Image = ReadBackAsDrawn(all[i].Target);
        PrepareAll(read);
        for (int i = 0; i < all.Length; i++)
        {
            var p = all[i];
            try { p.Pixels(read[i].Rgba); }
            catch (Exception ex) { Log.Exception(ex, $"Keeping the pixels of '{p.Handle.Name}'"); }
            (p.Handle.Opaque, p.Handle.Visible) = (read[i].Opaque, read[i].Visible);
            var tex = Rl.LoadTextureFromImage(read[i].Image);
            Rl.UnloadImage(read[i].Image);
            SetSampling(tex);
            textures[p.Handle.Id] = tex;
        }
        RestoreOuter(outer);
    }

    /// <summary>A picture read back and what is made of it before its texture.</summary>
    struct ReadPicture
    {
        public Image Image;
        public byte[] Rgba;
        public Rect Opaque, Visible;
    }

    // Apart from the read-back, so that the frames with no picture to read back make no closure.
    static void PrepareAll(ReadPicture[] read)
    {
        if (read.Length == 1) Prepare(ref read[0]);
        else Parallel.For(0, read.Length, i => Prepare(ref read[i]));
    }

    static void Prepare(ref ReadPicture picture)
    {
        Straighten(ref picture.Image);
        BleedColourIntoTransparency(picture.Image);
        (picture.Opaque, picture.Visible) = Body(picture.Image);
        picture.Rgba = new ReadOnlySpan<byte>(picture.Image.Data, picture.Image.Width * picture.Image.Height * 4).ToArray();
    }

    /// <summary>The raylib texture of a handle, its picture read back first if it is still pending.</summary>
    bool Native(Texture texture, out Texture2D tex)
    {
        if (textures.TryGetValue(texture.Id, out tex)) return true;
        if (pending.Count == 0) return false;
        ReadBackPictures();
        return textures.TryGetValue(texture.Id, out tex);
    }

    /// <summary>
    /// Sets the target being drawn (if any) aside before another is bound: its scissor off and its matrix popped off
    /// rlgl's stack while rlgl still points at the pushed matrix. BeginTextureMode switches rlgl to its modelview
    /// matrix without touching the stack, so a pop after it would load a stale matrix (the canvas scale of an earlier
    /// push) into the modelview and shrink everything drawn into the texture. Popping also flushes the batch, which
    /// must happen before a framebuffer is made, since making one unbinds the framebuffer in use.
    /// </summary>
    Target? SetAsideOuter()
    {
        var outer = Drawing ? Top : null;
        if (outer is { Clips.Count: > 0 }) Rl.EndScissorMode();
        ApplyMatrixNone();
        if (outer?.RenderTexture is not null) EndTextureTarget();
        return outer;
    }

    /// <summary>Ends drawing into the render texture pushed last: its scissor off, popped, its matrix popped, unbound.</summary>
    void EndPushedTarget()
    {
        if (Top.Clips.Count > 0) Rl.EndScissorMode();
        targets.Pop();
        ApplyMatrixNone();
        EndTextureTarget();
    }

    /// <summary>Binds again the target <see cref="SetAsideOuter"/> set aside, with its matrix and scissor.</summary>
    void RestoreOuter(Target? outer)
    {
        if (outer?.RenderTexture is RenderTexture2D outerRt)
        {
            // The window's picture blends as the window does; other textures gather alpha.
            if (outer.IsWindow) Rl.BeginTextureMode(outerRt);
            else BeginTextureTarget(outerRt);
        }
        ApplyMatrix();
        if (outer is { Clips.Count: > 0 }) ApplyScissor(outer.Clips.Peek());
    }

    // ---- kept targets ----

    readonly Dictionary<int, RenderTexture2D> kept = new();

    public Texture CreateTarget(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        var rt = LoadColourTarget(width, height);
        // Shown pixel for pixel: no filtering to soften it.
        Rl.SetTextureFilter(rt.Texture, TextureFilter.Point);
        Rl.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        var handle = new Texture(nextTextureId++, width, height, name);
        kept[handle.Id] = rt;
        return handle;
    }

    public void DrawInto(Texture target, Matrix3x2 transform, Color clear, Action<IRenderer> draw)
    {
        if (target.IsReleased || !kept.TryGetValue(target.Id, out var rt)) return;
        var outer = SetAsideOuter();

        targets.Push(new Target { Base = transform, RenderTexture = rt });
        BeginTextureTarget(rt);
        Rl.ClearBackground(clear.ToRl());
        ApplyMatrix();
        try { draw(this); }
        catch (Exception ex) { Log.Exception(ex, $"Drawing target '{target.Name}'"); }
        finally { EndPushedTarget(); }

        RestoreOuter(outer);
    }

    public void DrawTarget(Texture target, Rect dest, bool opaque)
    {
        if (!Drawing || target.IsReleased || !kept.TryGetValue(target.Id, out var rt)) return;
        Rlgl.DrawRenderBatchActive();
        if (opaque && BlitToWindow(rt, dest)) return;
        // Render textures lie upside down; what was drawn into one carries premultiplied colour.
        var source = new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height);
        if (opaque) Rlgl.DisableColorBlend(); else Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rl.DrawTexturePro(rt.Texture, source, dest.ToRl(), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        if (opaque) Rlgl.EnableColorBlend(); else Rl.EndBlendMode();
        // Inside a texture the blending that accumulates alpha is back in force.
        if (!Top.IsWindow && !opaque)
        {
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Rl.BeginBlendMode(BlendMode.CustomSeparate);
        }
    }

    const uint GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    const int GlColorBufferBit = 0x4000;

    /// <summary>
    /// Copies an opaque kept target that lands pixel for pixel on the window straight into the window's framebuffer:
    /// no quad to shade, no blending. False when it does not fit so (then it is drawn as a quad).
    /// </summary>
    bool BlitToWindow(RenderTexture2D rt, Rect dest)
    {
        var t = Top;
        // Not into the window's picture: a copy within a scissor goes through the rasteriser's blitter, which binds
        // framebuffers of its own and so makes it finish its queued work twice a region; a quad does not.
        if (t.RenderTexture is not null || t.Clips.Count > 0) return false;
        var px = dest.Through(t.Current);
        int x = (int)MathF.Round(px.X), y = (int)MathF.Round(px.Y);
        int w = rt.Texture.Width, h = rt.Texture.Height, windowHeight = Rl.GetRenderHeight();
        if (MathF.Abs(px.X - x) > 0.01f || MathF.Abs(px.Y - y) > 0.01f
            || MathF.Abs(px.Width - w) > 0.01f || MathF.Abs(px.Height - h) > 0.01f) return false;
        // Framebuffers count rows from the bottom; a render texture holds its picture so too.
        Rlgl.BindFramebuffer(GlReadFramebuffer, rt.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        NativeRlgl.BlitFramebuffer(0, 0, w, h, x, windowHeight - y - h, x + w, windowHeight - y, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        return true;
    }

    /// <summary>
    /// A render texture with a colour attachment only: nothing drawn here tests depth, and raylib's own render texture
    /// comes with a depth buffer as large as its colour. Raylib's is made where the framebuffer cannot be completed so.
    /// </summary>
    static RenderTexture2D LoadColourTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return Rl.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(target.Id);
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        target.Texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Format = format, Mipmaps = 1 };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Rl.UnloadRenderTexture(target);
        return Rl.LoadRenderTexture(width, height);
    }

    /// <summary>Draws into a texture from its own top-left pixel, blending so that alpha accumulates.</summary>
    static void BeginTextureTarget(RenderTexture2D rt)
    {
        Rl.BeginTextureMode(rt);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    static void EndTextureTarget()
    {
        Rl.EndBlendMode();
        Rl.EndTextureMode();
    }

    void ApplyMatrixNone()
    {
        Rlgl.DrawRenderBatchActive();
        if (matrixPushed) { Rlgl.PopMatrix(); matrixPushed = false; }
    }

    static void Unpremultiply(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return;
        var px = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 0; i < px.Length; i += 4)
        {
            int a = px[i + 3];
            if (a == 0 || a == 255) continue;
            px[i] = (byte)Math.Min(255, px[i] * 255 / a);
            px[i + 1] = (byte)Math.Min(255, px[i + 1] * 255 / a);
            px[i + 2] = (byte)Math.Min(255, px[i + 2] * 255 / a);
        }
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours (alpha stays 0), so filtering at a
    /// shape's edge blends towards the shape's colour rather than towards black. Each pass reaches one pixel
    /// further, averaging the neighbours coloured before it.
    /// </summary>
    static void BleedColourIntoTransparency(Image image, int passes = 2)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return;
        BleedColourIntoTransparency(new Span<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height, passes);
    }

    internal static void BleedColourIntoTransparency(Span<byte> px, int w, int h, int passes = 2)
    {
        // Coloured-pixel flags with a one-pixel frame around the picture, so neighbours are read without bounds checks.
        int stride = w + 2;
        var filled = new byte[stride * (h + 2)];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (px[(y * w + x) * 4 + 3] > 0) filled[(y + 1) * stride + x + 1] = 1;
        var next = new List<(int Index, uint Rgb)>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < h; y++)
            {
                int f = (y + 1) * stride + 1;
                for (int x = 0; x < w; x++, f++)
                {
                    if (filled[f] != 0) continue;
                    int above = f - stride, below = f + stride;
                    if ((filled[above - 1] | filled[above] | filled[above + 1] | filled[f - 1] | filled[f + 1]
                         | filled[below - 1] | filled[below] | filled[below + 1]) == 0) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int ny = y + dy;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            if (filled[f + dy * stride + dx] == 0) continue;
                            int j = (ny * w + x + dx) * 4;
                            r += px[j]; g += px[j + 1]; b += px[j + 2]; n++;
                        }
                    }
                    next.Add((y * w + x, (uint)(r / n) | (uint)(g / n) << 8 | (uint)(b / n) << 16));
                }
            }
            if (next.Count == 0) break;
            foreach (var (i, rgb) in next)
            {
                px[i * 4] = (byte)rgb; px[i * 4 + 1] = (byte)(rgb >> 8); px[i * 4 + 2] = (byte)(rgb >> 16);
                filled[(i / w + 1) * stride + i % w + 1] = 1;
            }
        }
    }

    /// <summary>Uploads an RGBA image as a texture, edges prepared for filtering; the image is freed.</summary>
    Texture Upload(Image image, string name)
    {
        BleedColourIntoTransparency(image);
        return UploadAsIs(image, name);
    }

    /// <summary>Uploads an RGBA image as a texture as it stands; the image is freed.</summary>
    Texture UploadAsIs(Image image, string name)
    {
        var (opaque, visible) = Body(image);
        var tex = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        return Register(tex, name, opaque, visible);
    }

    /// <summary>An RGBA image's fully opaque rectangle and the one outside which it is clear (both empty for other formats).</summary>
    static (Rect Opaque, Rect Visible) Body(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return (Rect.Empty, Rect.Empty);
        var rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        return (OpaqueRect(rgba, image.Width, image.Height), VisibleRect(rgba, image.Width, image.Height));
    }

    /// <summary>
    /// The smallest rectangle outside which every texel is fully transparent, or empty when that is the whole
    /// picture (or nothing in it shows, where no rectangle is of use).
    /// </summary>
    internal static Rect VisibleRect(ReadOnlySpan<byte> rgba, int w, int h)
    {
        int left = w, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < h; y++)
        {
            var row = rgba.Slice(y * w * 4, w * 4);
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
                if (row[x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = w - 1; x >= first; x--)
                if (row[x * 4 + 3] != 0) { last = x; break; }
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        if (top < 0 || (left == 0 && top == 0 && right == w - 1 && bottom == h - 1)) return Rect.Empty;
        return new Rect(left, top, right - left + 1, bottom - top + 1);
    }

    const int OpaqueRectLeast = 32;

    /// <summary>
    /// A rectangle of fully opaque texels around the picture's centre, or empty: the opaque run through the centre
    /// across and down, drawn in from every side until no texel in it lets anything through (a rounded corner).
    /// </summary>
    internal static Rect OpaqueRect(ReadOnlySpan<byte> rgba, int w, int h)
    {
        if (w < OpaqueRectLeast || h < OpaqueRectLeast) return Rect.Empty;
        int cx = w / 2, cy = h / 2;
        if (!Solid(rgba, w, cx, cy)) return Rect.Empty;
        int left = cx, right = cx + 1, top = cy, bottom = cy + 1;
        while (left > 0 && Solid(rgba, w, left - 1, cy)) left--;
        while (right < w && Solid(rgba, w, right, cy)) right++;
        while (top > 0 && Solid(rgba, w, cx, top - 1)) top--;
        while (bottom < h && Solid(rgba, w, cx, bottom)) bottom++;
        int step = Math.Max(1, Math.Min(right - left, bottom - top) / 32);
        while (right - left >= OpaqueRectLeast && bottom - top >= OpaqueRectLeast)
        {
            if (AllSolid(rgba, w, left, top, right, bottom)) return new Rect(left, top, right - left, bottom - top);
            left += step; right -= step; top += step; bottom -= step;
        }
        return Rect.Empty;
    }

    static bool Solid(ReadOnlySpan<byte> rgba, int w, int x, int y) => rgba[(y * w + x) * 4 + 3] == 255;

    static bool AllSolid(ReadOnlySpan<byte> rgba, int w, int left, int top, int right, int bottom)
    {
        // The edges first: a corner that lets through is found without reading the inside.
        for (int x = left; x < right; x++)
            if (rgba[(top * w + x) * 4 + 3] != 255 || rgba[((bottom - 1) * w + x) * 4 + 3] != 255) return false;
        for (int y = top; y < bottom; y++)
            if (rgba[(y * w + left) * 4 + 3] != 255 || rgba[(y * w + right - 1) * 4 + 3] != 255) return false;
        for (int y = top + 1; y < bottom - 1; y++)
            for (int x = left + 1; x < right - 1; x++)
                if (rgba[(y * w + x) * 4 + 3] != 255) return false;
        return true;
    }

    // ---- text ----

    // A text given as a string is drawn from its characters, as a text given as characters is.

    public void DrawText(string text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f) =>
        DrawText(text.AsSpan(), position, fontSize, color, font, spacing);

    public void DrawTextOutlined(string text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font = null) =>
        DrawTextOutlined(text.AsSpan(), position, fontSize, color, outlineColor, outlineWidth, font);

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Font? font = null, float spacing = 0f)
    {
        if (!Drawing || text.IsEmpty || fonts is null) return;
        var native = fonts.Native(font);
        if (!DrawTextPicture(native, text, new TextKey(string.GetHashCode(text), text.Length, font?.Id ?? 0, fontSize, spacing, 0f, default, default), position, color))
            fixed (byte* utf8 = Utf8(text)) Rl.DrawTextEx(native, (sbyte*)utf8, position, fontSize, spacing, color.ToRl());
    }

    /// <summary>An outlined text's colours at full strength (the outline's alpha relative to the fill's), and that strength.</summary>
    static (Color Fill, Color Outline, byte Alpha) Opaque(Color color, Color outlineColor)
    {
        byte a = outlineColor.A <= color.A ? color.A : (byte)255;
        return (color.WithAlpha((byte)((color.A * 255 + a / 2) / a)), outlineColor.WithAlpha((byte)((outlineColor.A * 255 + a / 2) / a)), a);
    }

    public void DrawTextOutlined(ReadOnlySpan<char> text, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, Font? font = null)
    {
        if (!Drawing || text.IsEmpty || fonts is null) return;
        var native = fonts.Native(font);
        if (outlineWidth > 0f && color.A > 0)
        {
            // A fading text keeps its picture: the picture holds the text at full strength (the outline's alpha
            // relative to the fill's) and the fade is laid on as a tint of the premultiplied picture.
            // An outline stronger than the fill is kept as it is drawn.
            var (fill, outline, a) = Opaque(color, outlineColor);
            var key = new TextKey(string.GetHashCode(text), text.Length, font?.Id ?? 0, fontSize, 0f, outlineWidth, fill, outline);
            if (DrawTextPicture(native, text, key, position, new Color(a, a, a, a)))
                return;
            if (DrawOutlinedGlyphs(native, text, font?.Id ?? 0, position, fontSize, fill, outline, outlineWidth, a))
                return;
        }
        IRenderer.DrawOutlineCopies(this, text, position, fontSize, color, outlineColor, outlineWidth, font);
    }

    // The UTF-8 bytes raylib draws and measures, NUL-terminated, in a buffer kept for them.
    byte[] utf8Text = new byte[256];

    ReadOnlySpan<byte> Utf8(ReadOnlySpan<char> text)
    {
        int most = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8Text.Length < most) utf8Text = new byte[Math.Max(most, utf8Text.Length * 2)];
        int n = System.Text.Encoding.UTF8.GetBytes(text, utf8Text);
        utf8Text[n] = 0;
        return utf8Text;
    }

    // A text that changes from frame to frame (a rolling count) is drawn glyph by glyph, each glyph's outline from
    // a kept picture of its eight copies: first every outline, then the glyphs over them, as the copies would lie.
    // The glyphs stand where the copies would put them; an outline picture is made for the glyph's position within
    // its pixel, to a quarter pixel.
    readonly record struct GlyphKey(int Codepoint, int Font, float Size, float Outline, Color OutlineColor, byte PhaseX = 0, byte PhaseY = 0);

    const float Quarters = 4f;

    /// <summary>A position in pixels split into a whole pixel and the quarter within it.</summary>
    static (int Pixel, byte Phase) Split(float v)
    {
        int q = (int)MathF.Round(v * Quarters);
        int pixel = (int)MathF.Floor(q / Quarters);
        return (pixel, (byte)(q - pixel * (int)Quarters));
    }

    const int GlyphPictureLimit = 512;
    readonly Dictionary<GlyphKey, TextPicture> glyphPictures = new();
    // The last frame each look was drawn in, and the frame before that it was drawn in.
    readonly Dictionary<GlyphKey, (int Last, int Before)> glyphStyles = new();

    bool DrawOutlinedGlyphs(RlFont native, ReadOnlySpan<char> text, int fontId, Vector2 position, float fontSize, Color fill, Color outline, float outlineWidth, byte alpha)
    {
        var t = Top;
        if (!t.IsWindow) return false;
        var m = t.Current;
        // Every glyph's outline picture is made (or found) before anything is drawn, so that a text that cannot be
        // drawn so falls back whole.
        if (!MakeGlyphPictures(native, text, fontId, m, position, fontSize, outline, outlineWidth, out int count)) return false;
        if (count == 0) return true;

        float k = m.M11, size = fontSize * k, width = outlineWidth * k, scale = size / MathF.Max(1, native.BaseSize);
        var origin = Vector2.Transform(position, m);
        var (row, phaseY) = Split(origin.Y);
        var tint = new Raylib_cs.Color(alpha, alpha, alpha, alpha);
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        float pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            int index = Rl.GetGlyphIndex(native, cp);
            if (cp is not (' ' or '\t'))
            {
                var (column, phaseX) = Split(origin.X + pen);
                var picture = glyphPictures[new GlyphKey(cp, fontId, size, width, outline, phaseX, phaseY)];
                picture.LastFrame = frame;
                var tex = picture.Target.Texture;
                var corner = new Vector2(column - picture.Padding, row - picture.Padding);
                var dest = new Rectangle((corner.X - m.M31) / k, (corner.Y - m.M32) / k, tex.Width / k, tex.Height / k);
                Rl.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), dest, Vector2.Zero, 0f, tint);
            }
            pen += Advance(native, index) * scale;
        }
        Rl.EndBlendMode();

        var colour = fill.Fade(alpha / 255f).ToRl();
        pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            int index = Rl.GetGlyphIndex(native, cp);
            if (cp is not (' ' or '\t'))
                Rl.DrawTextCodepoint(native, cp, new Vector2((origin.X + pen - m.M31) / k, (origin.Y - m.M32) / k), fontSize, colour);
            pen += Advance(native, index) * scale;
        }
        return true;
    }

    /// <summary>Whether <paramref name="m"/> scales evenly and does not turn (a text's pictures can be drawn through it).</summary>
    static bool IsEvenScale(Matrix3x2 m) =>
        MathF.Abs(m.M12) <= 1e-5f && MathF.Abs(m.M21) <= 1e-5f && m.M11 > 0 && MathF.Abs(m.M11 - m.M22) <= 1e-5f;

    /// <summary>
    /// Finds or makes the outline picture of every glyph of a text drawn through <paramref name="m"/>; false when the
    /// text cannot be drawn from them (its look not yet drawn on two frames running, too many pictures, a transform
    /// that is not an even scale). <paramref name="count"/> is how many glyphs have one.
    /// </summary>
    bool MakeGlyphPictures(RlFont native, ReadOnlySpan<char> text, int fontId, Matrix3x2 m, Vector2 position, float fontSize, Color outline, float outlineWidth, out int count)
    {
        count = 0;
        if (text.Contains('\n')) return false;
        if (!IsEvenScale(m)) return false;
        float k = m.M11, size = fontSize * k, width = outlineWidth * k, scale = size / MathF.Max(1, native.BaseSize);
        var origin = Vector2.Transform(position, m);
        byte phaseY = Split(origin.Y).Phase;

        // Outline pictures are made only for a look drawn on two frames running: a text that grows or shrinks
        // (a pulse) would otherwise make pictures for every size it passes through.
        var style = new GlyphKey(0, fontId, size, width, outline);
        // The same answer for every text of the look drawn in a frame, however many draw it (or draw it again).
        if (!glyphStyles.TryGetValue(style, out var seen)) seen = (int.MinValue, int.MinValue);
        if (seen.Last != frame) glyphStyles[style] = seen = (frame, seen.Last);
        bool steady = seen.Before == frame - 1;

        // The target being drawn is set aside once for all of them, not once a picture.
        Target? outer = null;
        bool setAside = false, whole = true;
        float pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            float at = pen;
            pen += Advance(native, Rl.GetGlyphIndex(native, cp)) * scale;
            if (cp is ' ' or '\t') continue;
            var key = new GlyphKey(cp, fontId, size, width, outline, Split(origin.X + at).Phase, phaseY);
            if (glyphPictures.ContainsKey(key)) { count++; continue; }
            if (!steady || glyphPictures.Count >= GlyphPictureLimit) { whole = false; break; }
            if (!setAside) { outer = SetAsideOuter(); setAside = true; }
            var picture = MakeGlyphPicture(native, key, scale);
            if (picture is null) { whole = false; break; }
            glyphPictures[key] = picture;
            count++;
        }
        if (setAside) RestoreOuter(outer);
        return whole;
    }

    // Before the regions of a frame are drawn, the pictures its texts are to be drawn from are made together: made
    // in the middle of the drawing, each one sets the window aside, which makes the rasteriser finish all that was
    // queued for it, and the first draw from it waits for that.
    void IWindowPicture.PrepareText(ReadOnlySpan<char> text, Matrix3x2 canvasToWindow, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, float spacing, Font? font, bool steady)
    {
        if (fonts is null || text.IsEmpty) return;
        var m = canvasToWindow;
        if (!IsEvenScale(m)) return;
        var native = fonts.Native(font);
        int fontId = font?.Id ?? 0, made = PicturesMade;
        float k = m.M11;
        if (outlineWidth > 0f)
        {
            if (color.A == 0) return;
            var (fill, outline, _) = Opaque(color, outlineColor);
            var key = new TextKey(string.GetHashCode(text), text.Length, fontId, fontSize * k, 0f, outlineWidth * k, fill, outline);
            if (!FindTextPicture(native, text, key, steady, out _))
                MakeGlyphPictures(native, text, fontId, m, position, fontSize, outline, outlineWidth, out _);
        }
        else FindTextPicture(native, text, new TextKey(string.GetHashCode(text), text.Length, fontId, fontSize * k, spacing * k, 0f, default, default), steady, out _);
        // Drawing into a picture of the window (a back buffer that does not keep its pixels): it is bound again.
        if (PicturesMade != made && !Drawing && !backBufferKept && windowPicture is RenderTexture2D p) Rl.BeginTextureMode(p);
    }

    static float Advance(RlFont native, int index) =>
        native.Glyphs[index].AdvanceX == 0 ? native.Recs[index].Width : native.Glyphs[index].AdvanceX;

    /// <summary>Makes the outline picture of a glyph; the target drawn into must have been set aside (<see cref="SetAsideOuter"/>).</summary>
    TextPicture? MakeGlyphPicture(RlFont native, GlyphKey key, float scale)
    {
        int index = Rl.GetGlyphIndex(native, key.Codepoint);
        var glyph = native.Glyphs[index];
        var rec = native.Recs[index];
        int padding = (int)MathF.Ceiling(native.GlyphPadding * scale + key.Outline) + 2;
        float right = MathF.Max(glyph.OffsetX + rec.Width, Advance(native, index)) * scale;
        float bottom = MathF.Max(glyph.OffsetY + rec.Height, native.BaseSize) * scale;
        int w = (int)MathF.Ceiling(right) + 2 * padding + 1, h = (int)MathF.Ceiling(bottom) + 2 * padding + 1;
        if (right <= 0 || bottom <= 0 || (long)w * h > TextPictureMaxPixels) return null;

        var rt = LoadColourTarget(w, h);
        Rl.SetTextureFilter(rt.Texture, TextureFilter.Point);
        Rl.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        BeginTextureTarget(rt);
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var at = new Vector2(padding + key.PhaseX / Quarters, padding + key.PhaseY / Quarters);
        for (int i = 0; i < 8; i++)
            Rl.DrawTextCodepoint(native, key.Codepoint, at + IRenderer.OutlineOffset(i) * key.Outline, key.Size, key.OutlineColor.ToRl());
        Rlgl.DrawRenderBatchActive();
        EndTextureTarget();
        return NewPicture(rt, padding);
    }

    // A text drawn the same in the window for a while is kept as a picture and then drawn as one quad instead of a
    // quad a glyph (nine for an outlined text); one whose characters change every few frames (a rolling count) is
    // never kept, since each picture costs a render texture made and drawn into in the middle of the frame. A plain text's picture is white with its coverage in alpha, tinted
    // as it is drawn; an outlined one holds both colours, premultiplied. Pictures not drawn for a while are released.
    // Sizes are in units until a key is made for the pixels of the window. A key holds the hash of the text's
    // characters, so that characters are looked up without a string; the picture keeps a copy of them, compared on a
    // hit. Released pictures are kept for the next ones (with their copies' buffers): a count that rolls from picture
    // to picture makes no garbage.
    readonly record struct TextKey(int Hash, int Length, int Font, float Size, float Spacing, float Outline, Color Color, Color OutlineColor);

    sealed class TextPicture
    {
        char[] chars = [];
        int length;
        public RenderTexture2D Target;
        public int Padding;
        public int LastFrame;

        public ReadOnlySpan<char> Text => chars.AsSpan(0, length);

        public void SetText(ReadOnlySpan<char> text)
        {
            if (chars.Length < text.Length) chars = new char[Math.Max(text.Length, 16)];
            text.CopyTo(chars);
            length = text.Length;
        }
    }

    readonly Stack<TextPicture> sparePictures = new();

    TextPicture NewPicture(RenderTexture2D target, int padding)
    {
        PicturesMade++;
        var picture = sparePictures.TryPop(out var spare) ? spare : new TextPicture();
        picture.Target = target;
        picture.Padding = padding;
        picture.LastFrame = frame;
        picture.SetText([]);
        return picture;
    }

    void ReleasePicture(TextPicture picture)
    {
        Rl.UnloadRenderTexture(picture.Target);
        sparePictures.Push(picture);
    }

    const int TextPictureLimit = 1024, TextPictureMaxPixels = 1 << 20, TextPictureKeepFrames = 120;

    /// <summary>Frames after its first on which a text drawn the same on every frame since is kept as a picture.</summary>
    internal const int TextSteadyFrames = 30;

    int IWindowPicture.TextSteadyFrames => TextSteadyFrames;

    // A plain text is drawn from the font's atlas until it is kept as a picture; only outlines are drawn from kept glyphs.
    bool IWindowPicture.KeepsGlyphPictures(bool outlined) => outlined;

    readonly Dictionary<TextKey, TextPicture> textPictures = new();
    // The first and the last frame of each text's run of frames drawn.
    readonly Dictionary<TextKey, (int First, int Last)> textSeen = new();
    int frame;
    /// <summary>Whether native memory was freed since the C heap last handed its freed pages back.</summary>
    bool nativeFreed;

    bool DrawTextPicture(RlFont native, ReadOnlySpan<char> text, TextKey units, Vector2 position, Color tint)
    {
        var t = Top;
        if (!t.IsWindow) return false;
        var m = t.Current;
        // Only for text shown upright at an even scale: its pixels then map one to one onto the picture's.
        if (!IsEvenScale(m)) return false;
        float k = m.M11;
        // Shown at the nearest whole pixel: a moving text (a bobbing badge) reuses the few pictures of its path.
        var origin = Vector2.Transform(position, m);
        var whole = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        var key = units with { Size = units.Size * k, Spacing = units.Spacing * k, Outline = units.Outline * k };
        bool steady = steadyText;
        if (!recorded && !textPictures.ContainsKey(key))
        {
            if (!textSeen.TryGetValue(key, out var seen) || seen.Last < frame - 1) seen.First = frame;
            textSeen[key] = (seen.First, frame);
            steady = frame - seen.First >= TextSteadyFrames;
        }
        if (!FindTextPicture(native, text, key, steady, out var picture)) return false;
        picture.LastFrame = frame;
        var tex = picture.Target.Texture;
        // The picture's corner in window pixels, then in the units drawn in.
        var corner = whole - new Vector2(picture.Padding);
        var dest = new Rectangle((corner.X - m.M31) / k, (corner.Y - m.M32) / k, tex.Width / k, tex.Height / k);
        var source = new Rectangle(0, 0, tex.Width, -tex.Height);
        if (key.Outline <= 0f) { Rl.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, tint.ToRl()); return true; }
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rl.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, tint.ToRl());
        Rl.EndBlendMode();
        return true;
    }

    /// <summary>
    /// The kept picture of a text (its key in window pixels), made now if there is none and the text is
    /// <paramref name="steady"/>; false when it is drawn glyph by glyph instead.
    /// </summary>
    bool FindTextPicture(RlFont native, ReadOnlySpan<char> text, TextKey key, bool steady, out TextPicture picture)
    {
        // Another text of the same hash holds the place: this one is drawn glyph by glyph.
        if (textPictures.TryGetValue(key, out picture!)) return text.SequenceEqual(picture.Text);
        // A text drawn for fewer frames than that (or changing every few) is drawn glyph by glyph.
        if (!steady || textPictures.Count >= TextPictureLimit) return false;
        var made = MakeTextPicture(native, text, key);
        if (made is null) return false;
        made.SetText(text);
        textPictures[key] = picture = made;
        textSeen.Remove(key);
        return true;
    }

    TextPicture? MakeTextPicture(RlFont native, ReadOnlySpan<char> text, TextKey key)
    {
        fixed (byte* utf8 = Utf8(text)) return MakeTextPicture(native, (sbyte*)utf8, key);
    }

    TextPicture? MakeTextPicture(RlFont native, sbyte* text, TextKey key)
    {
        var size = Rl.MeasureTextEx(native, text, key.Size, key.Spacing);
        // Glyph quads reach past the measured box by the atlas padding, scaled; outlines by their width.
        int padding = (int)MathF.Ceiling(native.GlyphPadding * key.Size / MathF.Max(1, native.BaseSize) + key.Outline) + 2;
        int w = (int)MathF.Ceiling(size.X) + 2 * padding + 1, h = (int)MathF.Ceiling(size.Y) + 2 * padding + 1;
        if (size.X <= 0 || size.Y <= 0 || (long)w * h > TextPictureMaxPixels) return null;

        var outer = SetAsideOuter();
        var rt = LoadColourTarget(w, h);
        Rl.SetTextureFilter(rt.Texture, TextureFilter.Point);
        Rl.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        BeginTextureTarget(rt);
        var at = new Vector2(padding);
        if (key.Outline <= 0f)
        {
            // White throughout: blending white over white leaves it white while the alpha gathers the coverage.
            Rl.ClearBackground(new Raylib_cs.Color(255, 255, 255, 0));
            Rl.DrawTextEx(native, text, at, key.Size, key.Spacing, Raylib_cs.Color.White);
        }
        else
        {
            // Drawn over transparency, the colours come out premultiplied: the picture is laid over the window so.
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            for (int i = 0; i < 8; i++)
                Rl.DrawTextEx(native, text, at + IRenderer.OutlineOffset(i) * key.Outline, key.Size, 0f, key.OutlineColor.ToRl());
            Rl.DrawTextEx(native, text, at, key.Size, 0f, key.Color.ToRl());
        }
        Rlgl.DrawRenderBatchActive();
        EndTextureTarget();
        RestoreOuter(outer);
        return NewPicture(rt, padding);
    }

    /// <summary>
    /// Counts the frame and, now and then, releases the text pictures no longer drawn and hands the C heap's freed
    /// pages back to the system when pictures were released or drawn since the last time.
    /// </summary>
    void SweepTextPictures()
    {
        frame++;
        if (frame % 60 != 0) return;
        if (nativeFreed)
        {
            // Drawing a picture frees its render target and read-back image: megabytes during the pictures' warm-up,
            // which glibc keeps resident until asked. Asked on a worker, once a second at most.
            nativeFreed = false;
            NativeHeap.ReturnFreedPagesOnWorker();
        }
        if (KeepTextPictures) return;
        foreach (var (key, picture) in textPictures)
            if (picture.LastFrame < frame - TextPictureKeepFrames)
            {
                ReleasePicture(picture);
                textPictures.Remove(key);
                nativeFreed = true;
            }
        foreach (var (key, seen) in textSeen)
            if (seen.Last < frame - 1) textSeen.Remove(key);
        foreach (var (key, seen) in glyphStyles)
            if (seen.Last < frame - 1) glyphStyles.Remove(key);
        foreach (var (key, picture) in glyphPictures)
            if (picture.LastFrame < frame - TextPictureKeepFrames)
            {
                ReleasePicture(picture);
                glyphPictures.Remove(key);
                nativeFreed = true;
            }
    }

    void ReleaseTextPictures()
    {
        foreach (var picture in textPictures.Values) Rl.UnloadRenderTexture(picture.Target);
        textPictures.Clear();
        textSeen.Clear();
        foreach (var picture in glyphPictures.Values) Rl.UnloadRenderTexture(picture.Target);
        glyphPictures.Clear();
        glyphStyles.Clear();
    }

    /// <summary>Keeps every text and glyph picture made until the fonts change (for checking a frame drawn again).</summary>
    internal bool KeepTextPictures { get; set; }

    /// <summary>Text and glyph pictures made so far (each a render texture made and drawn into mid-frame).</summary>
    public int PicturesMade { get; private set; }

    /// <summary>Text pictures kept (for tests).</summary>
    internal int TextPictureCount => textPictures.Count;
    /// <summary>Glyph outline pictures kept (for tests).</summary>
    internal int GlyphPictureCount => glyphPictures.Count;

    public Vector2 MeasureText(string text, float fontSize, Font? font = null, float spacing = 0f) =>
        MeasureText(text.AsSpan(), fontSize, font, spacing);

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize, Font? font = null, float spacing = 0f)
    {
        if (fonts is null) return new Vector2(0, fontSize);
        if (text.IsEmpty) return new Vector2(0, fontSize);
        fixed (byte* utf8 = Utf8(text)) return Rl.MeasureTextEx(fonts.Native(font), (sbyte*)utf8, fontSize, spacing);
    }

    // ---- clips and transforms ----

    public void PushClip(Rect rect)
    {
        if (!Drawing) return;
        var t = Top;
        var px = rect.Through(t.Current);
        if (t.Clips.Count > 0) px = t.Clips.Peek().Intersect(px);
        if (t.Clips.Count > 0) Rl.EndScissorMode();
        t.Clips.Push(px);
        ApplyScissor(px);
    }

    public void PopClip()
    {
        if (!Drawing) return;
        var t = Top;
        if (t.Clips.Count <= t.BaseClips) { Log.Warning("PopClip without a matching PushClip"); return; }
        t.Clips.Pop();
        Rl.EndScissorMode();
        if (t.Clips.Count > 0) ApplyScissor(t.Clips.Peek());
    }

    static void ApplyScissor(Rect px)
    {
        int x = (int)MathF.Floor(px.X), y = (int)MathF.Floor(px.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(px.Right) - x), h = Math.Max(0, (int)MathF.Ceiling(px.Bottom) - y);
        Rl.BeginScissorMode(x, y, w, h);
    }

    public void PushTransform(Matrix3x2 transform)
    {
        if (!Drawing) return;
        Top.Transforms.Push(transform * Top.Current);
        ApplyMatrix();
    }

    public void PopTransform()
    {
        if (!Drawing) return;
        if (Top.Transforms.Count == 0) { Log.Warning("PopTransform without a matching PushTransform"); return; }
        Top.Transforms.Pop();
        ApplyMatrix();
    }

    public void Dispose()
    {
        foreach (var p in pending) Rl.UnloadRenderTexture(p.Target);
        pending.Clear();
        foreach (var t in textures.Values) Rl.UnloadTexture(t);
        textures.Clear();
        foreach (var rt in kept.Values) Rl.UnloadRenderTexture(rt);
        kept.Clear();
        ReleasePicture();
        ReleaseTextPictures();
        fonts?.Dispose();
        fonts = null;
    }
}
