using System.Numerics;

namespace Tumblewick.Engine.Rendering;

/// <summary>
/// Maps the canvas (a fixed reference size, 720 × 1440 units) onto a window: scaled uniformly to fit and centred,
/// with bars on the sides that do not match the aspect. Pointer positions go back through <see cref="ToCanvas"/>.
/// </summary>
public readonly record struct CanvasViewport
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1440f;

    public CanvasViewport(float windowWidth, float windowHeight, float canvasWidth = ReferenceWidth, float canvasHeight = ReferenceHeight)
    {
        WindowWidth = MathF.Max(windowWidth, 1f);
        WindowHeight = MathF.Max(windowHeight, 1f);
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        Scale = MathF.Min(WindowWidth / canvasWidth, WindowHeight / canvasHeight);
        Offset = new Vector2((WindowWidth - canvasWidth * Scale) / 2f, (WindowHeight - canvasHeight * Scale) / 2f);
    }

    /// <summary>A window exactly the size of the canvas: window pixels are canvas units.</summary>
    public static CanvasViewport Identity => new(ReferenceWidth, ReferenceHeight);

    public float WindowWidth { get; }
    public float WindowHeight { get; }
    public float CanvasWidth { get; }
    public float CanvasHeight { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }
    /// <summary>Window position of the canvas's top-left corner.</summary>
    public Vector2 Offset { get; }

    public Rect CanvasRect => new(0, 0, CanvasWidth, CanvasHeight);
    /// <summary>Where the canvas lies in the window, in pixels.</summary>
    public Rect WindowRect => new(Offset.X, Offset.Y, CanvasWidth * Scale, CanvasHeight * Scale);

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
    public Vector2 ToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;
    public Rect ToWindow(Rect r) => new(r.X * Scale + Offset.X, r.Y * Scale + Offset.Y, r.Width * Scale, r.Height * Scale);
    public Rect ToCanvas(Rect r) => new((r.X - Offset.X) / Scale, (r.Y - Offset.Y) / Scale, r.Width / Scale, r.Height / Scale);

    /// <summary>Whether a window point falls on the canvas (not on a bar).</summary>
    public bool IsOnCanvas(Vector2 windowPoint) => CanvasRect.Contains(ToCanvas(windowPoint));

    /// <summary>Canvas units to window pixels, as a transform.</summary>
    public Matrix3x2 CanvasToWindow => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);
}
