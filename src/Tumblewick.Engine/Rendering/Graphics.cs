using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Rendering;

/// <summary>
/// The renderer, the canvas viewport and the drawers of a frame. The host sets <see cref="Renderer"/> and
/// <see cref="Viewport"/>; the UI and screens add drawers that run, in order, in the frame's drawing stage.
/// A new host starts with a <see cref="RecordingRenderer"/> and a window the size of the canvas.
/// </summary>
public static class Graphics
{
    sealed record Drawer(int Order, long Seq, Action<IRenderer> Draw);

    static readonly List<Drawer> Drawers = new();
    // The drawers of the frame being drawn, kept between frames so that drawing makes no garbage.
    static readonly List<Drawer> FrameDrawers = new();
    static long seq;

    static Graphics() => StaticState.RegisterReset(Reset);

    public static IRenderer Renderer { get; set; } = new RecordingRenderer();
    public static CanvasViewport Viewport { get; set; } = CanvasViewport.Identity;
    /// <summary>What the canvas is cleared to before the drawers run.</summary>
    public static Color ClearColor { get; set; } = new(250, 240, 230);

    /// <summary>Adds a drawer; lower <paramref name="order"/> draws first (behind). Dispose to remove it.</summary>
    public static IDisposable AddDrawer(Action<IRenderer> draw, int order = 0)
    {
        var d = new Drawer(order, seq++, draw);
        lock (Drawers)
        {
            int i = Drawers.FindIndex(x => x.Order > order);
            if (i < 0) Drawers.Add(d); else Drawers.Insert(i, d);
        }
        return new Removal(d);
    }

    public static int DrawerCount { get { lock (Drawers) return Drawers.Count; } }

    /// <summary>Clears the canvas and runs every drawer; a drawer that throws is logged and the rest still draw.</summary>
    public static void DrawFrame()
    {
        var all = FrameDrawers;
        all.Clear();
        lock (Drawers) all.AddRange(Drawers);
        var r = Renderer;
        r.Clear(ClearColor);
        foreach (var d in all)
        {
            try { d.Draw(r); }
            catch (Exception ex) { Log.Exception(ex, "Drawer"); }
        }
        all.Clear();
    }

    static void Reset()
    {
        lock (Drawers) Drawers.Clear();
        Renderer = new RecordingRenderer();
        Viewport = CanvasViewport.Identity;
        ClearColor = new Color(250, 240, 230);
    }

    sealed class Removal(Drawer d) : IDisposable
    {
        Drawer? drawer = d;
        public void Dispose()
        {
            if (drawer is null) return;
            lock (Drawers) Drawers.Remove(drawer);
            drawer = null;
        }
    }
}
