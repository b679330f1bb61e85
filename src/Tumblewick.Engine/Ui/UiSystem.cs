using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Walks the canvases of the active scene: lays them out, draws them through the renderer in the frame's drawing
/// stage (canvas by canvas in sorting order, each tree in sibling order), and finds the topmost element under a
/// point for the pointer. Hooks itself into the running loop when the first canvas wakes.
/// </summary>
public static class UiSystem
{
    /// <summary>Where the UI draws among the frame's drawers (higher draws later, on top).</summary>
    public const int DrawOrder = 100;

    static readonly LoopHook InputHook = new(FrameStage.Input, EventSystem.Process);
    static IDisposable? drawer;
    static GameLoop? drawerLoop;
    static readonly List<Canvas> Canvases = new();
    static readonly List<ILayoutController> LayoutScratch = new();
    static readonly List<Canvas> Pass = new();
    static readonly List<DrawUnit> Units = new();
    static readonly List<DrawUnit> UnitPass = new();
    static UiDrawContext? context;

    static UiSystem() => StaticState.RegisterReset(Reset);

    /// <summary>Graphic elements drawn in the last frame (for tests and the benchmark).</summary>
    public static int LastDrawnCount { get; private set; }

    internal static void EnsureHooked()
    {
        InputHook.Ensure();
        var loop = SceneManager.Loop;
        if (loop is null || loop == drawerLoop) return;
        drawer?.Dispose();
        drawerLoop = loop;
        drawer = Graphics.AddDrawer(Draw, DrawOrder);
    }

    /// <summary>The canvases of the active scene, lowest sorting order first (scene order among equals).</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases()
    {
        Canvases.Clear();
        var roots = SceneManager.Active.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy) continue;
            var c = root.GetComponent<Canvas>();
            if (c is not null && c.Enabled) Canvases.Add(c);
        }
        // Stable sort by sorting order.
        for (int i = 1; i < Canvases.Count; i++)
        {
            var c = Canvases[i];
            int j = i - 1;
            while (j >= 0 && Canvases[j].SortingOrder > c.SortingOrder) { Canvases[j + 1] = Canvases[j]; j--; }
            Canvases[j + 1] = c;
        }
        return Canvases;
    }

    /// <summary>Runs the layout controllers (children first) and follows the window size.</summary>
    public static void Layout()
    {
        Pass.Clear();
        Pass.AddRange(ActiveCanvases());
        foreach (var c in Pass)
        {
            c.Refresh();
            LayoutTree(c.SceneObject);
        }
    }

    static void LayoutTree(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        var kids = o.Children;
        for (int i = 0; i < kids.Count; i++) LayoutTree(kids[i]);
        var bs = o.Behaviours;
        for (int i = 0; i < bs.Count; i++)
            if (bs[i] is ILayoutController lc && bs[i].IsActiveAndEnabled)
            {
                try { lc.ApplyLayout(); }
                catch (Exception ex) { Log.Exception(ex, $"Layout of '{o.Name}'"); }
            }
    }

    /// <summary>
    /// What is drawn and hit, bottom first: each canvas, and each subtree placed on a layer (<see cref="LayerMember"/>),
    /// ordered by sorting order (a layer's value for a placed subtree); among equals, canvases in scene order, then
    /// placed subtrees in the order they were shown.
    /// </summary>
    internal readonly record struct DrawUnit(SceneObject Root, CanvasSpace Space, int Order, float Alpha, bool Allowed, LayerMember? Member);

    internal static IReadOnlyList<DrawUnit> DrawUnits()
    {
        Units.Clear();
        var canvases = ActiveCanvases();
        // Indexed: a foreach over the read-only list would box its enumerator twice a frame (drawing and hits).
        for (int n = 0; n < canvases.Count; n++)
        {
            var c = canvases[n];
            Units.Add(new DrawUnit(c.SceneObject, c.Space, c.SortingOrder, 1f, true, c.SceneObject.GetComponent<LayerMember>() is { Enabled: true } m ? m : null));
        }
        var members = Layers.Registered;
        for (int k = 0; k < members.Count; k++)
        {
            var m = members[k];
            var o = m.SceneObject;
            if (o.Parent is null || !m.IsActiveAndEnabled) continue;
            float alpha = 1f;
            bool allowed = true;
            var root = o;
            for (var p = o.Parent; p is not null; p = p.Parent)
            {
                root = p;
                var bs = p.Behaviours;
                for (int i = 0; i < bs.Count; i++)
                    if (bs[i] is CanvasGroup g && g.Enabled)
                    {
                        alpha *= g.Alpha;
                        if (!g.BlocksRaycasts) allowed = false;
                    }
            }
            var canvas = root.GetComponent<Canvas>();
            if (canvas is null || !canvases.Contains(canvas)) continue;
            Units.Add(new DrawUnit(o, canvas.Space, (int)m.Layer, alpha, allowed, m));
        }
        for (int i = 1; i < Units.Count; i++)
        {
            var u = Units[i];
            int j = i - 1;
            while (j >= 0 && Units[j].Order > u.Order) { Units[j + 1] = Units[j]; j--; }
            Units[j + 1] = u;
        }
        return Units;
    }

    /// <summary>The index of the topmost shown window or popup among <paramref name="units"/>, or -1.</summary>
    static int TopModal(IReadOnlyList<DrawUnit> units)
    {
        for (int i = units.Count - 1; i >= 0; i--)
            if (units[i].Member is { Modal: true } m && m.IsShown) return i;
        return -1;
    }

    static readonly Rect Everywhere = new(-100000f, -100000f, 200000f, 200000f);

    static void Draw(IRenderer renderer)
    {
        Layout();
        var ctx = context is not null && ReferenceEquals(context.Renderer, renderer) ? context : context = new UiDrawContext(renderer);
        int count = 0;
        UnitPass.Clear();
        UnitPass.AddRange(DrawUnits());
        int top = TopModal(UnitPass);
        for (int i = 0; i < UnitPass.Count; i++)
        {
            var u = UnitPass[i];
            // Everything below the topmost window or popup lies under its veil.
            if (i == top && u.Member!.Dims) renderer.FillRect(Everywhere, Layers.Dim);
            ctx.Space = u.Space;
            DrawTree(u.Root, u.Root, ctx, u.Alpha, ref count);
        }
        LastDrawnCount = count;
    }

    static void DrawTree(SceneObject o, SceneObject unit, UiDrawContext ctx, float alpha, ref int count)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var bs = o.Behaviours;
        RectMask? mask = null;
        CachedLayer? cached = null;
        for (int i = 0; i < bs.Count; i++)
        {
            if (bs[i] is CanvasGroup g && g.Enabled) alpha *= g.Alpha;
            else if (bs[i] is RectMask m && m.Enabled) mask = m;
            // A subtree placed on a layer is drawn in its layer's turn.
            else if (bs[i] is LayerMember lm && lm.Enabled && o != unit) return;
            // A subtree adopted by a cached layer is in that layer's picture (unless this is the picture being drawn).
            else if (bs[i] is CachedPart cp && filling is null && cp.Taken) return;
            else if (bs[i] is CachedLayer cl && cl.Enabled && filling is null) cached = cl;
        }
        if (alpha <= 0.001f) return;
        if (cached is not null) { DrawCached(cached, ctx, alpha, ref count); return; }
        for (int i = 0; i < bs.Count; i++)
        {
            if (bs[i] is not Graphic gr || !gr.Enabled || gr.IsDestroyed) continue;
            ctx.Alpha = alpha;
            bool pushed = ctx.Begin(o.Rect, out var bounds);
            try { gr.OnDraw(ctx, bounds); count++; }
            catch (Exception ex) { Log.Exception(ex, $"Drawing '{o.Name}'"); }
            finally { ctx.End(pushed); }
        }
        if (o.Children.Count == 0) return;
        if (mask is not null) ctx.Renderer.PushClip(ctx.BoundsOf(o.Rect));
        try
        {
            var kids = o.Children;
            for (int i = 0; i < kids.Count; i++) DrawTree(kids[i], unit, ctx, alpha, ref count);
        }
        finally { if (mask is not null) ctx.Renderer.PopClip(); }
    }

    // The cached layer whose picture is being drawn, while it is.
    static CachedLayer? filling;
    static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>
    /// Shows a cached layer's picture over the whole window, drawing it first when what its subtrees would draw
    /// differs from what it shows.
    /// </summary>
    static void DrawCached(CachedLayer layer, UiDrawContext ctx, float alpha, ref int count)
    {
        var r = ctx.Renderer;
        var viewport = Graphics.Viewport;
        var window = viewport.ToCanvas(new Rect(0, 0, viewport.WindowWidth, viewport.WindowHeight));
        var target = layer.Target(r, Math.Max(1, (int)viewport.WindowWidth), Math.Max(1, (int)viewport.WindowHeight), out bool fresh);
        var parts = layer.Parts;
        if (target is null)
        {
            // A renderer without kept targets: the subtrees are drawn as they are, in the layer's turn.
            DrawLayerContents(layer, ctx, alpha, ref count);
            return;
        }

        var state = new DrawState();
        state.Add(viewport.WindowWidth); state.Add(viewport.WindowHeight);
        state.Add(ctx.Space.ToRenderer);
        state.Add(alpha);
        if (layer.Opaque) state.Add(Graphics.ClearColor);
        bool known = Digest(layer.SceneObject, layer.SceneObject, ref state);
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            if (!p.ActiveInHierarchy) { state.Add(0x0FF); continue; }
            state.Add(AlphaAbove(p));
            known &= Digest(p, p, ref state);
        }

        if (!layer.Shows(known ? state.Value : 0, fresh || !known)) Fill(layer, target, ctx, alpha);
        r.DrawTarget(target, window, layer.Opaque);
        count++;
    }

    /// <summary>Draws the layer's picture again (its own method: the drawing closure is made only when it runs).</summary>
    static void Fill(CachedLayer layer, Texture target, UiDrawContext ctx, float alpha)
    {
        var space = ctx.Space;
        int drawn = 0;
        ctx.Renderer.DrawInto(target, Graphics.Viewport.CanvasToWindow, layer.Opaque ? Graphics.ClearColor : Transparent, _ =>
        {
            ctx.Space = space;
            DrawLayerContents(layer, ctx, alpha, ref drawn);
        });
        ctx.Space = space;
    }

    /// <summary>The layer's own subtree, then the subtrees it adopted, each drawn where it is.</summary>
    static void DrawLayerContents(CachedLayer layer, UiDrawContext ctx, float alpha, ref int count)
    {
        filling = layer;
        try
        {
            DrawTree(layer.SceneObject, layer.SceneObject, ctx, alpha, ref count);
            var parts = layer.Parts;
            for (int i = 0; i < parts.Count; i++)
                if (parts[i].ActiveInHierarchy) DrawTree(parts[i], parts[i], ctx, AlphaAbove(parts[i]), ref count);
        }
        finally { filling = null; }
    }

    /// <summary>The alpha the canvas groups above <paramref name="o"/> give it.</summary>
    static float AlphaAbove(SceneObject o)
    {
        float alpha = 1f;
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            var bs = p.Behaviours;
            for (int i = 0; i < bs.Count; i++)
                if (bs[i] is CanvasGroup g && g.Enabled) alpha *= g.Alpha;
        }
        return alpha;
    }

    /// <summary>Adds what <paramref name="o"/>'s subtree draws to <paramref name="state"/>; false when a graphic's look cannot be known.</summary>
    static bool Digest(SceneObject o, SceneObject unit, ref DrawState state)
    {
        if (!o.ActiveSelf || o.IsDestroyed) { state.Add(0x0AB); return true; }
        bool known = true;
        var bs = o.Behaviours;
        for (int i = 0; i < bs.Count; i++)
        {
            var b = bs[i];
            if (b is CanvasGroup g) { state.Add(g.Enabled); state.Add(g.Alpha); }
            else if (b is RectMask m) { state.Add(m.Enabled); state.Add(o.Rect.LocalToCanvas); state.Add(o.Rect.Size); }
            else if (b is LayerMember lm && lm.Enabled && o != unit) { state.Add(0x1A7); return true; }
            else if (b is Graphic gr)
            {
                state.Add(gr.Enabled && !gr.IsDestroyed);
                if (!gr.Enabled || gr.IsDestroyed) continue;
                state.AddIdentity(gr);
                state.Add(o.Rect.LocalToCanvas); state.Add(o.Rect.RectMin); state.Add(o.Rect.Size);
                known &= gr.AddDrawState(ref state);
            }
        }
        var kids = o.Children;
        state.Add(kids.Count);
        for (int i = 0; i < kids.Count; i++) known &= Digest(kids[i], unit, ref state);
        return known;
    }

    /// <summary>
    /// The topmost object whose graphic catches the pointer at <paramref name="rendererPoint"/> (renderer units,
    /// y downwards), with the point in that canvas's units; null over nothing.
    /// </summary>
    public static SceneObject? Raycast(Vector2 rendererPoint, out Vector2 canvasPoint)
    {
        var units = DrawUnits();
        // Nothing below the topmost window or popup takes the pointer.
        int floor = Math.Max(0, TopModal(units));
        for (int i = units.Count - 1; i >= floor; i--)
        {
            var u = units[i];
            var p = Vector2.Transform(rendererPoint, u.Space.FromRenderer);
            var hit = RaycastTree(u.Root, u.Root, p, u.Allowed);
            if (hit is not null) { canvasPoint = p; return hit; }
        }
        canvasPoint = ToCanvas(rendererPoint);
        return null;
    }

    /// <summary>A renderer point in the units of the default canvas space.</summary>
    public static Vector2 ToCanvas(Vector2 rendererPoint)
    {
        var list = ActiveCanvases();
        var space = list.Count > 0 ? list[^1].Space : CanvasSpace.Default;
        return Vector2.Transform(rendererPoint, space.FromRenderer);
    }

    /// <summary>A canvas point of <paramref name="o"/>'s canvas in renderer units (y downwards).</summary>
    public static Vector2 ToRenderer(SceneObject o, Vector2 canvasPoint)
    {
        var root = o;
        while (root.Parent is not null) root = root.Parent;
        return Vector2.Transform(canvasPoint, CanvasSpace.Of(root).ToRenderer);
    }

    static SceneObject? RaycastTree(SceneObject o, SceneObject unit, Vector2 p, bool allowed)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        var bs = o.Behaviours;
        for (int i = 0; i < bs.Count; i++)
        {
            if (bs[i] is CanvasGroup g && g.Enabled && !g.BlocksRaycasts) allowed = false;
            else if (bs[i] is RectMask m && m.Enabled && !o.Rect.Contains(p)) return null;
            else if (bs[i] is LayerMember lm && lm.Enabled && o != unit) return null;
        }
        var kids = o.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(kids[i], unit, p, allowed);
            if (hit is not null) return hit;
        }
        if (!allowed) return null;
        for (int i = 0; i < bs.Count; i++)
            if (bs[i] is Graphic gr && gr.Enabled && !gr.IsDestroyed && gr.RaycastTarget && gr.HitTest(p)) return o;
        return null;
    }

    static void Reset()
    {
        InputHook.Reset();
        var previous = drawer;
        drawer = null;
        drawerLoop = null;
        Canvases.Clear();
        LayoutScratch.Clear();
        Pass.Clear();
        Units.Clear();
        UnitPass.Clear();
        context = null;
        filling = null;
        CanvasSpace.Reset();
        LastDrawnCount = 0;
        previous?.Dispose();
    }
}
