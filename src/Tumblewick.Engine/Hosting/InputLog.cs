using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Input;

namespace Tumblewick.Engine.Hosting;

/// <summary>
/// Writes what the frame took in from the pointer and the keyboard to the log, one line an event, in window pixels:
/// a program driven from outside (a window test) waits for the line of each step instead of for the clock.
/// Typed characters are not logged (a form may be taking personal data); named keys (Escape, Enter, the arrows…) are,
/// as they are pressed and released.
/// </summary>
internal sealed class InputLog(IInput input)
{
    static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    (int X, int Y)? held;
    readonly HashSet<Key> down = new();

    public void Write()
    {
        var p = input.PointerPosition;
        var at = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
        if (input.WasPointerPressed()) { Line("pointer down at", at); held = at; }
        else if (input.IsPointerDown() && held != at) { Line("pointer held at", at); held = at; }
        if (input.WasPointerReleased()) { Line("pointer up at", at); held = null; }
        foreach (var k in Keys)
        {
            if (!IsNamed(k)) continue;
            if (input.WasKeyPressed(k)) Log.Info($"Input: key {k} pressed");
            if (input.IsKeyDown(k)) down.Add(k);
            else if (down.Remove(k)) Log.Info($"Input: key {k} released");
        }
    }

    static bool IsNamed(Key k) => k is >= Key.Escape and < Key.LeftShift;

    static void Line(string what, (int X, int Y) at) =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Input: {what} {at.X},{at.Y}"));
}
