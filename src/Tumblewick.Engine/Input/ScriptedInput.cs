/*
 * Scripting calls made between frames gather in pending fields; Update moves them into the fields
 * the frame reads and empties the pending ones, so a press, release, typed text or wheel movement
 * is reported for one Update only. Pointer position, held buttons, held keys and the clipboard
 * bypass that step and change at once. Script first, then call Update, then read.
 */
using System.Numerics;
using System.Text;

namespace Tumblewick.Engine.Input;

/// <summary>
/// Input a test scripts: what it sets before a frame is what that frame sees. A press and a release given
/// before the same frame are both reported in it (pressed and released, not down).
/// </summary>
public sealed class ScriptedInput : IInput
{
    /// <summary>
    /// Buttons are cast to array indexes, so a PointerButton value outside 0 to 2 throws.
    /// </summary>
    const int Buttons = 3;
    readonly bool[] down = new bool[Buttons];
    readonly bool[] pressedPending = new bool[Buttons];
    readonly bool[] releasedPending = new bool[Buttons];
    readonly bool[] pressed = new bool[Buttons];
    readonly bool[] released = new bool[Buttons];
    readonly HashSet<Key> keysDown = new();
    HashSet<Key> keysPendingPress = new();
    HashSet<Key> keysPressed = new();
    readonly StringBuilder typedPending = new();
    float wheelPending;
    string clipboard = "";

    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }
    public string TypedText { get; private set; } = "";

    // ---- scripting ----

    public void MoveTo(Vector2 windowPoint) => PointerPosition = windowPoint;
    public void MoveTo(float x, float y) => PointerPosition = new Vector2(x, y);

    public void Press(PointerButton button = PointerButton.Left)
    {
        int i = (int)button;
        // Pressing a button already down adds no second press; Press, Release, Press before one
        // Update reads as pressed, released and down.
        if (down[i]) return;
        down[i] = true;
        pressedPending[i] = true;
    }

    public void Release(PointerButton button = PointerButton.Left)
    {
        int i = (int)button;
        if (!down[i]) return;
        down[i] = false;
        releasedPending[i] = true;
    }

    /// <summary>A key press (and, unless <paramref name="hold"/>, its release) for the next frame.</summary>
    public void PressKey(Key key, bool hold = false)
    {
        keysPendingPress.Add(key);
        // Without hold the key never enters keysDown, and IsKeyDown is true only for the frame
        // that reports the press.
        if (hold) keysDown.Add(key);
    }

    /// <summary>
    /// A press still pending survives this, so the next frame sees the key pressed and down.
    /// </summary>
    public void ReleaseKey(Key key) => keysDown.Remove(key);

    public void Type(string text) => typedPending.Append(text);

    /// <summary>
    /// Calls add up: 1 then 0.5 gives a WheelDelta of 1.5.
    /// </summary>
    public void Scroll(float delta) => wheelPending += delta;

    // ---- IInput ----

    public void Update()
    {
        for (int i = 0; i < Buttons; i++)
        {
            pressed[i] = pressedPending[i];
            released[i] = releasedPending[i];
            pressedPending[i] = releasedPending[i] = false;
        }
        (keysPressed, keysPendingPress) = (keysPendingPress, keysPressed);
        // After the swap this set holds the previous frame's presses, which would be reported
        // again if not cleared.
        keysPendingPress.Clear();
        TypedText = typedPending.Length == 0 ? "" : typedPending.ToString();
        typedPending.Clear();
        WheelDelta = wheelPending;
        wheelPending = 0f;
    }

    public bool IsPointerDown(PointerButton button = PointerButton.Left) => down[(int)button];
    public bool WasPointerPressed(PointerButton button = PointerButton.Left) => pressed[(int)button];
    public bool WasPointerReleased(PointerButton button = PointerButton.Left) => released[(int)button];
    public bool IsKeyDown(Key key) => keysDown.Contains(key) || keysPressed.Contains(key);
    public bool WasKeyPressed(Key key) => keysPressed.Contains(key);
    public string GetClipboardText() => clipboard;
    /// <summary>
    /// Null is stored as empty text, so GetClipboardText never returns null.
    /// </summary>
    public void SetClipboardText(string text) => clipboard = text ?? "";
}
