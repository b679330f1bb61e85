using System.Numerics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>One pointer's state as the UI's event handlers see it. Positions are canvas units, y upwards.</summary>
public sealed class PointerEventData
{
    public PointerButton Button { get; internal set; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object the pointer was pressed on (the one that takes the press, up the hierarchy).</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object being dragged (the one that takes the drag, up the hierarchy).</summary>
    public SceneObject? PointerDrag { get; internal set; }
    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? PointerCurrent { get; internal set; }
    /// <summary>The object the pointer was first over when pressed.</summary>
    public SceneObject? RawPointerPress { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>Set by a handler to stop the event bubbling further (unused by the toolkit itself).</summary>
    public bool Used { get; set; }

    /// <summary>The pointer position in the window's pixels (y downwards), as the input reports it.</summary>
    public Vector2 WindowPosition { get; internal set; }
}
