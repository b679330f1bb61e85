using System.Diagnostics;
using Raylib_cs;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// The desktop window through raylib: a resizable window, the renderer and fonts, input, and screenshots.
/// It checks for a display before opening (raylib crashes without one) and never lets Escape close it:
/// Escape is the game's back key.
/// </summary>
public sealed class RaylibWindow : IWindowBackend
{
    readonly string fontFolder;
    readonly string fontFamily;
    readonly string? fontCacheFolder;
    readonly string? bakedFontFolder;
    readonly RaylibRenderer renderer = new();
    readonly DamageRenderer? damage;
    readonly RaylibInput input = new();
    readonly FramePacer pacer = new();
    float frameSeconds;
    bool frameOpen;
    int picturesLogged;
    RaylibFonts.Pending? pendingFonts;
    FontLoadException? fontError;

    /// <param name="fontFolder">Where the shipped fonts are (assets/Fonts).</param>
    /// <param name="fontFamily">The font files' common name ("NotoSansSC" for NotoSansSC-Regular.otf …).</param>
    /// <param name="fontCacheFolder">Where rasterised atlases are kept between runs, or null to rasterise every time.</param>
    /// <param name="bakedFontFolder">Where the build baked the atlases, read before the cache; null for none.</param>
    /// <param name="redrawChanged">Redraw only the parts of the window whose draws changed (else every frame whole).</param>
    public RaylibWindow(string fontFolder, string fontFamily, string? fontCacheFolder = null, bool redrawChanged = true, string? bakedFontFolder = null)
    {
        this.bakedFontFolder = bakedFontFolder;
        this.fontFolder = fontFolder;
        this.fontFamily = fontFamily;
        this.fontCacheFolder = fontCacheFolder;
        if (redrawChanged) damage = new DamageRenderer(renderer, renderer);
    }

    public bool IsOpen { get; private set; }
    public IRenderer Renderer => damage ?? (IRenderer)renderer;
    /// <summary>The raylib renderer itself, under the redrawing of changed parts.</summary>
    public RaylibRenderer NativeRenderer => renderer;
    /// <summary>What redraws the changed parts of the window, or null when every frame is drawn whole.</summary>
    public DamageRenderer? Damage => damage;
    /// <summary>
    /// With the changed parts redrawn, a screenshot is also written of the same frame drawn whole, beside it
    /// ("shot.png" and "shot.whole.png"), so that the two can be compared. Text pictures are then kept for the
    /// whole run: a text still shown draws from its picture in the frame drawn again as it did when it was drawn.
    /// </summary>
    public bool ScreenshotWholeToo
    {
        get => renderer.KeepTextPictures;
        set => renderer.KeepTextPictures = value;
    }
    public IInput Input => input;
    /// <summary>Milliseconds the window took to open and the fonts to load.</summary>
    public long OpenMilliseconds { get; private set; }

    public bool ShouldClose => IsOpen && Rl.WindowShouldClose();
    public bool IsMinimised => IsOpen && Rl.IsWindowMinimized();
    public bool IsFocused => IsOpen && Rl.IsWindowFocused();
    public int Width => IsOpen ? Rl.GetScreenWidth() : 0;
    public int Height => IsOpen ? Rl.GetScreenHeight() : 0;
    /// <summary>Seconds from the last frame's start to this one's (the wait for the frame rate included).</summary>
    public float FrameTime => IsOpen ? frameSeconds : 0f;

    /// <summary>Why no window can open here, or null when a display is there.</summary>
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        return "No display: set DISPLAY (or WAYLAND_DISPLAY), or run under Xvfb, to open the game window.";
    }

    /// <summary>
    /// Starts rasterising the fonts on worker threads; <see cref="Open"/> waits for them. Called early in start-up,
    /// the glyphs are made while the program does its other start-up work.
    /// </summary>
    public void PrepareFonts()
    {
        if (pendingFonts is not null || fontError is not null) return;
        try { pendingFonts = RaylibFonts.StartLoading(fontFolder, fontFamily, fontCacheFolder, bakedFontFolder); }
        catch (FontLoadException ex) { fontError = ex; }
    }

    public bool Open(WindowOptions options, out string error)
    {
        error = "";
        if (IsOpen) return true;
        if (MissingDisplay() is string why) { error = why; return false; }
        var sw = Stopwatch.StartNew();
        PrepareFonts();
        if (fontError is not null) { error = fontError.Message; fontError = null; return false; }
        var fonts = pendingFonts!;
        pendingFonts = null;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the art's edges are drawn soft already, and 4x MSAA cost a software rasteriser more than
        // half its frame rate for no difference a player sees.
        ConfigFlags flags = 0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        Rl.SetConfigFlags(flags);
        // Without a GPU, a few rasteriser threads draw the changed parts for far less CPU than one a core.
        SoftwareRasteriser.LimitThreads(4);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady())
        {
            DiscardWhenDone(fonts);
            error = "The game window could not be opened (no OpenGL 3.3 context on this display).";
            return false;
        }
        IsOpen = true;
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(Math.Max(1, options.Width / 2), Math.Max(1, options.Height / 2));
        // While the glyphs are still being made: whether the back buffer keeps its pixels, so that the first frame
        // already draws straight into it. Raylib is given no frame rate to wait for (the window sleeps out each
        // frame's interval itself, see EndFrame), so the proof's swaps are not held either.
        if (damage is not null) renderer.ProveBackBuffer(Rl.GetScreenWidth(), Rl.GetScreenHeight(), Bars.ToRl());
        Rl.SetTargetFPS(0);
        pacer.SetRate(options.TargetFrameRate);
        try
        {
            renderer.SetFonts(RaylibFonts.Finish(fonts));
        }
        catch (FontLoadException ex)
        {
            error = ex.Message;
            Close();
            return false;
        }
        OpenMilliseconds = sw.ElapsedMilliseconds;
        Log.Info($"Window {Width}x{Height} open in {OpenMilliseconds} ms.");
        return true;
    }

    static void DiscardWhenDone(RaylibFonts.Pending p)
    {
        try { p.Regular.GetAwaiter().GetResult().Discard(); } catch (FontLoadException) { }
        try { p.Bold?.GetAwaiter().GetResult().Discard(); } catch (FontLoadException) { }
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (IsOpen) pacer.SetRate(framesPerSecond);
    }

    // The bars around a canvas that does not match the window's aspect.
    static readonly Rendering.Color Bars = new(30, 28, 40);

    public void BeginFrame(CanvasViewport viewport)
    {
        if (!IsOpen) return;
        frameSeconds = pacer.BeginFrame();
        Rl.BeginDrawing();
        frameOpen = true;
        if (damage is not null)
        {
            renderer.BeginRecordedFrame();
            damage.BeginFrame(viewport);
            damage.Clear(Bars);
            return;
        }
        Rl.ClearBackground(Bars.ToRl());
        renderer.BeginWindowFrame(viewport);
    }

    public void EndFrame(Action? beforeWait = null)
    {
        if (!IsOpen || !frameOpen) return;
        FinishDrawing();
        renderer.BeforeSwap();
        // Raylib's end of drawing in its steps, with the wait for the frame rate asleep between the swap and the
        // reading of input, where raylib's own wait spins: events are taken in just before the frame that uses them.
        Rlgl.DrawRenderBatchActive();
        Rl.SwapScreenBuffer();
        beforeWait?.Invoke();
        pacer.Wait();
        Rl.PollInputEvents();
        frameOpen = false;
    }

    /// <summary>Puts what the frame drew on the window (the changed parts drawn again and the picture shown).</summary>
    void FinishDrawing()
    {
        if (damage is not null) damage.EndFrame();
        else renderer.EndWindowFrame();
        if (damage is { LogShare: true } && damage.Frames % 60 == 0)
        {
            Log.Info($"Text pictures made over the last 60 frames: {renderer.PicturesMade - picturesLogged}.");
            picturesLogged = renderer.PicturesMade;
        }
    }

    public void Idle(float seconds)
    {
        if (!IsOpen) return;
        // What the window holds after a spell minimised is not relied on: the next frame is drawn whole.
        damage?.RedrawAll();
        Rl.PollInputEvents();
        FramePacer.Sleep(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>Reads the frame drawn so far and writes it as a PNG (raylib's own screenshot call drops folders).</summary>
    public bool SaveScreenshot(string path)
    {
        if (!IsOpen) return false;
        if (frameOpen) FinishDrawing();
        if (!WriteScreen(path)) return false;
        if (!ScreenshotWholeToo || damage is null) return true;
        damage.RedrawWhole();
        return WriteScreen(Path.ChangeExtension(path, ".whole.png"));
    }

    static bool WriteScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            if (image.Width == 0 || image.Height == 0) return false;
            return Rl.ExportImage(image, path) && File.Exists(path);
        }
        finally { Rl.UnloadImage(image); }
    }

    public void Close()
    {
        if (!IsOpen) return;
        if (frameOpen) EndFrame();
        renderer.Dispose();
        Rl.CloseWindow();
        IsOpen = false;
    }

    public void Dispose()
    {
        Close();
        if (pendingFonts is { } unused) { pendingFonts = null; DiscardWhenDone(unused); }
    }
}
