using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Pointer and keyboard gestures for headless tests: press, release, click and drag on UI objects through the real
/// event path (the pointer goes to the object's centre, so whatever covers it takes the press, as on screen).
/// </summary>
public static class UiTestDriver
{
    /// <summary>The window point over the centre of an object's rectangle.</summary>
    public static Vector2 WindowPointOf(SceneObject o)
    {
        UiSystem.Layout();
        var rendererPoint = UiSystem.ToRenderer(o, o.Rect.CanvasCenter);
        return Graphics.Viewport.ToWindow(rendererPoint);
    }

    /// <summary>Moves the pointer over an object (no frame runs).</summary>
    public static void PointAt(this HeadlessHost host, SceneObject o) => host.Input.MoveTo(WindowPointOf(o));

    /// <summary>Presses over an object and runs one frame.</summary>
    public static void PointerDown(this HeadlessHost host, SceneObject o)
    {
        host.PointAt(o);
        host.Input.Press();
        host.Step();
    }

    /// <summary>Releases where the pointer is and runs one frame.</summary>
    public static void PointerUp(this HeadlessHost host)
    {
        host.Input.Release();
        host.Step();
    }

    /// <summary>Presses and releases over an object: a click when nothing covers it.</summary>
    public static void Click(this HeadlessHost host, SceneObject o)
    {
        host.PointerDown(o);
        host.PointerUp();
    }

    /// <summary>Clicks the object of that name in the active scene; false when there is none.</summary>
    public static bool Click(this HeadlessHost host, string name)
    {
        var o = host.Scene.Find(name);
        if (o is null) return false;
        host.Click(o);
        return true;
    }

    /// <summary>Presses on <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, releases.</summary>
    public static void Drag(this HeadlessHost host, SceneObject from, SceneObject to, int steps = 6)
    {
        var a = WindowPointOf(from);
        var b = WindowPointOf(to);
        host.DragPoints(a, b, steps);
    }

    /// <summary>The same drag between two window points.</summary>
    public static void DragPoints(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        host.Input.MoveTo(from);
        host.Input.Press();
        host.Step();
        steps = Math.Max(1, steps);
        for (int i = 1; i <= steps; i++)
        {
            host.Input.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            host.Step();
        }
        host.Input.Release();
        host.Step();
    }

    /// <summary>Presses and releases the back key (Escape) in one frame.</summary>
    public static void PressBack(this HeadlessHost host)
    {
        host.Input.PressKey(Key.Escape);
        host.Step();
    }

    /// <summary>Types text into the focused field in one frame.</summary>
    public static void TypeText(this HeadlessHost host, string text)
    {
        host.Input.Type(text);
        host.Step();
    }

    /// <summary>The text component of the object of that name (on it or below it), or null.</summary>
    public static Text? FindText(this HeadlessHost host, string name) =>
        host.Scene.Find(name)?.GetComponentInChildren<Text>(includeInactive: true);

    /// <summary>The plain text (without tags) shown by the object of that name, or null.</summary>
    public static string? TextOf(this HeadlessHost host, string name) => host.FindText(name)?.PlainText;

    /// <summary>Whether the object is active and every canvas group above it is visible.</summary>
    public static bool IsVisible(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { Enabled: true } g && g.Alpha <= 0.001f) return false;
        return true;
    }
}
