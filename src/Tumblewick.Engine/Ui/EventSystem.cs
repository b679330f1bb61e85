using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Turns the pointer and the back key into UI events, once per frame in the input stage. For one press:
/// down; begin drag once the pointer has moved <see cref="DragThreshold"/> units; drag on every move; then on
/// release up, drop (on the object under the pointer), end drag, and click when released over the pressed object.
/// Enter and exit follow the object under the pointer. Escape is the back key (<see cref="BackPressed"/>).
/// </summary>
public static class EventSystem
{
    static PointerEventData? press;
    static readonly List<SceneObject> hovered = new();
    static readonly List<SceneObject> chainScratch = new();
    static Vector2 lastPosition;
    static bool hasLast;

    static EventSystem() => StaticState.RegisterReset(Reset);

    /// <summary>Canvas units the pointer must move before a press becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>Raised when the back key (Escape) is pressed; handlers run in subscription order.</summary>
    public static event Action? BackPressed;

    /// <summary>True during the frame in which the back key went down.</summary>
    public static bool BackKeyDown { get; private set; }

    /// <summary>The press in progress, or null.</summary>
    public static PointerEventData? CurrentPress => press;

    /// <summary>The topmost object under the pointer as of this frame.</summary>
    public static SceneObject? PointerOver { get; private set; }

    /// <summary>Turns this frame's input into events (the input stage calls it).</summary>
    public static void Process()
    {
        var input = GameInput.Source;
        BackKeyDown = input.WasKeyPressed(Key.Escape);
        // The back key closes the topmost window or popup; with none shown the handlers get it.
        if (BackKeyDown && !Layers.CloseTopmost()) Raise(BackPressed);

        var window = input.PointerPosition;
        var rendererPoint = Graphics.Viewport.ToCanvas(window);
        var hit = UiSystem.Raycast(rendererPoint, out var pos);
        PointerOver = hit;
        var delta = hasLast ? pos - lastPosition : Vector2.Zero;
        lastPosition = pos;
        hasLast = true;

        var data = press ?? HoverData();
        data.Position = pos;
        data.WindowPosition = window;
        data.Delta = delta;
        data.PointerCurrent = hit;
        UpdateHover(hit, data);

        bool pressed = input.WasPointerPressed(PointerButton.Left);
        bool released = input.WasPointerReleased(PointerButton.Left);
        if (pressed && press is null) Press(hit, pos, window);
        if (press is not null) Move(press);
        if (released && press is not null) Release(press, hit);

        float wheel = input.WheelDelta;
        if (wheel != 0f && hit is not null)
        {
            data.ScrollDelta = wheel;
            var target = FindHandler<IScrollHandler>(hit);
            if (target is not null) Execute<IScrollHandler>(target, h => h.OnScroll(data));
            data.ScrollDelta = 0f;
        }
    }

    // Without a press the pointer's hover and wheel events share one event object, filled anew each frame.
    static PointerEventData? hoverData;

    static PointerEventData HoverData()
    {
        var d = hoverData;
        if (d is null || d.Used) return hoverData = new PointerEventData();
        return d;
    }

    static void Press(SceneObject? hit, Vector2 pos, Vector2 window)
    {
        var d = new PointerEventData
        {
            Button = PointerButton.Left, Position = pos, PressPosition = pos, WindowPosition = window,
            EligibleForClick = true, PointerCurrent = hit, RawPointerPress = hit,
        };
        press = d;
        if (hit is null) return;
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down is not null) Execute<IPointerDownHandler>(down, h => h.OnPointerDown(d));
        d.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        d.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    static void Move(PointerEventData d)
    {
        if (d.PointerDrag is null) return;
        if (!d.Dragging && Vector2.Distance(d.Position, d.PressPosition) >= DragThreshold)
        {
            d.Dragging = true;
            Execute<IBeginDragHandler>(d.PointerDrag, h => h.OnBeginDrag(d));
            if (d.PointerPress is not null && d.PointerPress != d.PointerDrag)
            {
                // The press moves on to the drag: the pressed object is released and will not be clicked.
                var pressed = d.PointerPress;
                d.PointerPress = null;
                d.EligibleForClick = false;
                Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(d));
            }
        }
        if (d.Dragging && d.Delta != Vector2.Zero && d.PointerDrag is not null)
            Execute<IDragHandler>(d.PointerDrag, h => h.OnDrag(d));
    }

    static void Release(PointerEventData d, SceneObject? hit)
    {
        press = null;
        d.PointerCurrent = hit;
        if (d.PointerPress is not null) Execute<IPointerUpHandler>(d.PointerPress, h => h.OnPointerUp(d));
        if (d.Dragging && hit is not null)
        {
            var drop = FindHandler<IDropHandler>(hit);
            if (drop is not null) Execute<IDropHandler>(drop, h => h.OnDrop(d));
        }
        if (d.Dragging && d.PointerDrag is not null) Execute<IEndDragHandler>(d.PointerDrag, h => h.OnEndDrag(d));
        var clickTarget = hit is null ? null : FindHandler<IPointerClickHandler>(hit);
        if (d.EligibleForClick && clickTarget is not null && clickTarget == d.PointerPress)
            Execute<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(d));
        d.Dragging = false;
    }

    static void UpdateHover(SceneObject? hit, PointerEventData d)
    {
        chainScratch.Clear();
        for (var o = hit; o is not null; o = o.Parent) chainScratch.Add(o);
        for (int i = 0; i < hovered.Count; i++)
        {
            var old = hovered[i];
            if (!chainScratch.Contains(old) && !old.IsDestroyed) Execute<IPointerExitHandler, PointerEventData>(old, d, static (h, e) => h.OnPointerExit(e));
        }
        for (int i = chainScratch.Count - 1; i >= 0; i--)
        {
            var o = chainScratch[i];
            if (!hovered.Contains(o)) Execute<IPointerEnterHandler, PointerEventData>(o, d, static (h, e) => h.OnPointerEnter(e));
        }
        hovered.Clear();
        hovered.AddRange(chainScratch);
    }

    /// <summary>The first object from <paramref name="o"/> upwards with an active handler of kind T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? o) where T : class
    {
        for (; o is not null; o = o.Parent)
        {
            var bs = o.Behaviours;
            for (int i = 0; i < bs.Count; i++)
                if (bs[i] is T && bs[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    /// <summary>Calls every active handler of kind T on <paramref name="o"/>; a handler that throws is logged.</summary>
    public static void Execute<T>(SceneObject o, Action<T> call) where T : class
    {
        var bs = o.Behaviours;
        for (int i = 0; i < bs.Count; i++)
        {
            if (bs[i] is not T h || !bs[i].IsActiveAndEnabled) continue;
            try { call(h); }
            catch (Exception ex) { Log.Exception(ex, $"{typeof(T).Name} on '{o.Name}'"); }
        }
    }

    // The same with the event passed along, so that a per-frame call makes no closure.
    static void Execute<T, TArg>(SceneObject o, TArg arg, Action<T, TArg> call) where T : class
    {
        var bs = o.Behaviours;
        for (int i = 0; i < bs.Count; i++)
        {
            if (bs[i] is not T h || !bs[i].IsActiveAndEnabled) continue;
            try { call(h, arg); }
            catch (Exception ex) { Log.Exception(ex, $"{typeof(T).Name} on '{o.Name}'"); }
        }
    }

    static void Raise(Action? a)
    {
        if (a is null) return;
        foreach (var d in a.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception ex) { Log.Exception(ex, "Back key handler"); }
        }
    }

    /// <summary>Ends any press without events (a scene change, a new host).</summary>
    public static void CancelPress() => press = null;

    static void Reset()
    {
        press = null;
        hoverData = null;
        hovered.Clear();
        hasLast = false;
        lastPosition = default;
        DragThreshold = 10f;
        BackPressed = null;
        BackKeyDown = false;
        PointerOver = null;
    }
}
