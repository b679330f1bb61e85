using System.Numerics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// Turns a press-and-drag of the primary pointer into one <see cref="Direction"/>, and on the desktop each press of an
/// arrow key into one too, and publishes it on the bus as <see cref="EventDefine.Swipe"/>. Reads once per frame while enabled.
/// </summary>
public sealed class GetSwipeDirection : Behaviour
{
    /// <summary>A drag must be longer than this many pixels to count.</summary>
    public const float MinDistance = 20f;
    const float RadToDeg = 57.29578f;

    static readonly (Key Key, Direction Direction)[] ArrowKeys =
        [(Key.Left, Direction.Left), (Key.Up, Direction.Up), (Key.Right, Direction.Right), (Key.Down, Direction.Down)];

    bool _activeInput;
    Vector3 _mousePos;
    readonly bool[] arrowHeld = new bool[ArrowKeys.Length];
    Sequence? reader;

    protected override void OnEnable() => reader = StartSequence(MouseAction());

    protected override void OnDisable()
    {
        StopSequence(reader);
        reader = null;
    }

    IEnumerator<Wait?> MouseAction()
    {
        while (true)
        {
            GetInputDirection();
            ReadArrowKeys();
            yield return null;
        }
    }

    /// <summary>The pointer in window pixels with y growing upwards.</summary>
    static Vector3 PointerUp(IInput input) => new(input.PointerPosition.X, -input.PointerPosition.Y, 0f);

    void GetInputDirection()
    {
        var input = GameInput.Source;
        if (input.WasPointerPressed(PointerButton.Left))
        {
            _activeInput = true;
            _mousePos = PointerUp(input);
        }
        if (!input.IsPointerDown(PointerButton.Left) || !_activeInput) return;
        if (Classify(PointerUp(input) - _mousePos) is not { } direction) return;
        Dispatch(direction);
        _activeInput = false;
    }

    /// <summary>An arrow key swipes once per press; the key's repeats while held do not.</summary>
    void ReadArrowKeys()
    {
        var input = GameInput.Source;
        for (int i = 0; i < ArrowKeys.Length; i++)
        {
            var key = ArrowKeys[i].Key;
            if (input.WasKeyPressed(key) && !arrowHeld[i]) Dispatch(ArrowKeys[i].Direction);
            arrowHeld[i] = input.IsKeyDown(key);
        }
    }

    static void Dispatch(Direction direction) =>
        EventManager.Instance.DispatchEvent(EventDefine.Swipe, null, new SwipeArgs { Direction = direction });

    /// <summary>
    /// The direction of a drag (y upwards), or null for one of <see cref="MinDistance"/> pixels or less. The vertical
    /// test comes first, so a diagonal counts as up or down.
    /// </summary>
    public static Direction? Classify(Vector3 delta)
    {
        if (delta.Length() <= MinDistance) return null;
        var d = Vector3.Normalize(delta);
        // A normalised vector's dot product can land a hair outside [-1, 1], where the arc cosine has no value.
        float angleUp = MathF.Acos(Math.Clamp(Vector3.Dot(d, Vector3.UnitY), -1f, 1f)) * RadToDeg;
        float angleRight = MathF.Acos(Math.Clamp(Vector3.Dot(d, Vector3.UnitX), -1f, 1f)) * RadToDeg;
        var args = new SwipeArgs();
        if (angleUp <= 45f) args.Direction = Direction.Up;
        else if (angleUp >= 135f) args.Direction = Direction.Down;
        else if (angleRight <= 45f) args.Direction = Direction.Right;
        else if (angleRight >= 135f) args.Direction = Direction.Left;
        return args.Direction;
    }
}
