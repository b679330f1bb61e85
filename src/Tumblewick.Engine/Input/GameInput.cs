using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Input;

/// <summary>The input the game reads; the host sets <see cref="Source"/>. A new host starts with a <see cref="ScriptedInput"/>.</summary>
public static class GameInput
{
    static GameInput() => StaticState.RegisterReset(() => Source = new ScriptedInput());

    public static IInput Source { get; set; } = new ScriptedInput();

    /// <summary>The pointer in canvas units, through the current <see cref="Graphics.Viewport"/>.</summary>
    public static Vector2 PointerCanvasPosition => Graphics.Viewport.ToCanvas(Source.PointerPosition);

    /// <summary>Called by hosts at the start of every frame.</summary>
    public static void Update() => Source.Update();
}
