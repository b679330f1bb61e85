using System.Numerics;

namespace Tumblewick.Engine.Input;

/// <summary>
/// The pointer and the keyboard as of the current frame. The host calls <see cref="Update"/> once at the start
/// of every frame; "pressed" and "released" are true for the one frame in which the change happened.
/// Pointer positions are window pixels (see <see cref="GameInput.PointerCanvasPosition"/> for canvas units).
/// </summary>
public interface IInput
{
    /// <summary>Takes in what happened since the previous frame.</summary>
    void Update();

    Vector2 PointerPosition { get; }
    bool IsPointerDown(PointerButton button = PointerButton.Left);
    bool WasPointerPressed(PointerButton button = PointerButton.Left);
    bool WasPointerReleased(PointerButton button = PointerButton.Left);
    /// <summary>Wheel movement this frame; positive away from the user (scrolls content up).</summary>
    float WheelDelta { get; }

    bool IsKeyDown(Key key);
    /// <summary>Pressed this frame (key repeats while held count as presses, for text editing).</summary>
    bool WasKeyPressed(Key key);
    /// <summary>Characters typed this frame, in order (Chinese from an input method included).</summary>
    string TypedText { get; }
    bool IsControlDown => IsKeyDown(Key.LeftControl) || IsKeyDown(Key.RightControl);
    bool IsShiftDown => IsKeyDown(Key.LeftShift) || IsKeyDown(Key.RightShift);

    string GetClipboardText();
    void SetClipboardText(string text);
}
