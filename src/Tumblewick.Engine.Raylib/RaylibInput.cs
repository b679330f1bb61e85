/*
 * Takes one snapshot of the pointer, wheel, presses and typed text in Update, and the Was...
 * queries answer from it until the next call. The Is...Down queries and the clipboard go straight
 * to raylib instead. Update belongs once in each frame, because reading the typed characters also
 * removes them from raylib's queue.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Tumblewick.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// The mouse and keyboard through raylib. Raylib takes in window events at the end of each frame;
/// <see cref="Update"/> reads what came in, once, at the start of the next.
/// </summary>
public sealed class RaylibInput : IInput
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    static readonly PointerButton[] Buttons = Enum.GetValues<PointerButton>();

    readonly HashSet<Key> pressed = new();
    /// <summary>
    /// Indexed by the button's own value, so PointerButton values must run from 0 without gaps and
    /// match raylib's MouseButton numbers.
    /// </summary>
    readonly bool[] buttonPressed = new bool[Buttons.Length];
    readonly bool[] buttonReleased = new bool[Buttons.Length];
    readonly StringBuilder typed = new();

    public Vector2 PointerPosition { get; private set; }
    public float WheelDelta { get; private set; }
    public string TypedText { get; private set; } = "";

    public void Update()
    {
        PointerPosition = Rl.GetMousePosition();
        WheelDelta = Rl.GetMouseWheelMove();
        foreach (var b in Buttons)
        {
            buttonPressed[(int)b] = Rl.IsMouseButtonPressed((MouseButton)b);
            buttonReleased[(int)b] = Rl.IsMouseButtonReleased((MouseButton)b);
        }
        // Key repeats count as presses, so a held key is reported again at each repeat.
        pressed.Clear();
        foreach (var k in AllKeys)
            if (Rl.IsKeyPressed((KeyboardKey)k) || Rl.IsKeyPressedRepeat((KeyboardKey)k)) pressed.Add(k);
        typed.Clear();
        // Each call takes one codepoint off the queue, and 0 means it is empty. Values that are
        // not Unicode scalars, such as 0xD800, are skipped because the Rune constructor throws on
        // them.
        for (int cp = Rl.GetCharPressed(); cp != 0; cp = Rl.GetCharPressed())
            if (Rune.IsValid(cp)) typed.Append(new Rune(cp).ToString());
        TypedText = typed.Length == 0 ? "" : typed.ToString();
    }

    public bool IsPointerDown(PointerButton button = PointerButton.Left) => Rl.IsMouseButtonDown((MouseButton)button);
    public bool WasPointerPressed(PointerButton button = PointerButton.Left) => buttonPressed[(int)button];
    public bool WasPointerReleased(PointerButton button = PointerButton.Left) => buttonReleased[(int)button];
    public bool IsKeyDown(Key key) => key != Key.None && Rl.IsKeyDown((KeyboardKey)key);
    public bool WasKeyPressed(Key key) => pressed.Contains(key);
    public string GetClipboardText() => Rl.GetClipboardText_() ?? "";
    public void SetClipboardText(string text) => Rl.SetClipboardText(text ?? "");
}
