using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The knight game's world units: 100 canvas units each, measured from the canvas centre with y upwards. The hit
/// window's 0.1 and the flights to x ±5 and y ±8 are in these units.
/// </summary>
public static class KnightWorld
{
    public const float UnitsPerWorld = 100f;
    static readonly Vector2 Origin = new(360f, 720f);

    public static Vector2 Position(SceneObject o) => (o.Rect.Position - Origin) / UnitsPerWorld;

    public static Vector2 ToCanvas(Vector2 world) => world * UnitsPerWorld + Origin;

    public static void SetPosition(SceneObject o, Vector2 world) => o.Rect.Position = ToCanvas(world);

    /// <summary>World x of a canvas x, and back.</summary>
    public static float ToWorldX(float canvasX) => (canvasX - Origin.X) / UnitsPerWorld;
    public static float ToWorldY(float canvasY) => (canvasY - Origin.Y) / UnitsPerWorld;
    public static float ToCanvasX(float worldX) => worldX * UnitsPerWorld + Origin.X;
    public static float ToCanvasY(float worldY) => worldY * UnitsPerWorld + Origin.Y;
}
