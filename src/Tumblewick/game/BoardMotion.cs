using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Game;

/// <summary>
/// The board's moves and scales: where a piece is on screen, reparenting that keeps it in place,
/// and the tweens of pieces and slot images (each owned by the object it moves, so killing an object's tweens stops them).
/// </summary>
internal static class BoardMotion
{
    /// <summary>World (canvas) position of an object.</summary>
    public static Func<SceneObject, Vector2> GetWorld = _ => Vector2.Zero;
    public static Action<SceneObject, Vector2> SetWorld = (_, _) => { };
    /// <summary>Uniform scale of an object.</summary>
    public static Func<SceneObject, float> GetScale = _ => 1f;
    public static Action<SceneObject, float> SetScale = (_, _) => { };
    /// <summary>Whether an object takes pointer rays.</summary>
    public static Action<SceneObject, bool> SetBlocksRays = (_, _) => { };

    /// <summary>Moves <paramref name="o"/> under <paramref name="parent"/> without moving it on screen.</summary>
    public static void Reparent(SceneObject o, SceneObject parent)
    {
        var p = GetWorld(o);
        o.SetParent(parent);
        SetWorld(o, p);
    }

    public static Tween MoveTo(SceneObject o, Vector2 world, float duration, Ease ease) =>
        Tween.To(() => GetWorld(o), v => SetWorld(o, v), world, duration, Vector2.Lerp)
            .SetEase(ease).SetTarget(o);

    public static Tween ScaleTo(SceneObject o, float scale, float duration, Ease ease = Ease.OutQuad) =>
        Tween.To(() => GetScale(o), v => SetScale(o, v), scale, duration).SetEase(ease).SetTarget(o);

    public static void Kill(SceneObject? o)
    {
        if (o is not null) Tween.KillAllOf(o);
    }
}
