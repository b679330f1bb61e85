using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Game.Board;

/// <summary>
/// The board's moves and scales in canvas units: reparenting that keeps a piece in place on screen, and the
/// tweens of pieces and slot images, each owned by the object it moves so that killing an object's tweens stops them.
/// </summary>
internal static class BoardMotion
{
    public static Vector2 GetWorld(SceneObject o) => o.Rect.Position;

    public static void SetWorld(SceneObject o, Vector2 p) => o.Rect.Position = p;

    public static void SetScale(SceneObject o, float s) => o.Rect.Scale = new Vector2(s, s);

    /// <summary>Whether an object and its children take pointer rays.</summary>
    public static void SetBlocksRays(SceneObject o, bool value) => o.GetOrAdd<CanvasGroup>().BlocksRaycasts = value;

    /// <summary>Moves <paramref name="o"/> under <paramref name="parent"/> without moving it on screen.</summary>
    public static void Reparent(SceneObject o, SceneObject parent)
    {
        var p = GetWorld(o);
        o.SetParent(parent);
        SetWorld(o, p);
    }

    /// <summary>Puts a piece in its slot: centred, unscaled.</summary>
    public static void Seat(SceneObject o, SceneObject slot)
    {
        o.SetParent(slot);
        o.Rect.AnchoredPosition = Vector2.Zero;
        o.Rect.Scale = Vector2.One;
    }

    public static Tween MoveTo(SceneObject o, Vector2 world, float duration, Ease ease) =>
        Tween.To(() => GetWorld(o), v => SetWorld(o, v), world, duration, Vector2.Lerp).SetEase(ease).SetTarget(o);

    /// <summary>Moves an object down into its place from <paramref name="height"/> units above it.</summary>
    public static Tween DropIn(SceneObject o, float height, float duration)
    {
        var rest = o.Rect.AnchoredPosition;
        o.Rect.AnchoredPosition = rest + new Vector2(0, height);
        return Tween.To(() => o.Rect.AnchoredPosition, v => o.Rect.AnchoredPosition = v, rest, duration, Vector2.Lerp)
            .SetEase(Tween.DefaultEase).SetTarget(o);
    }

    public static Tween ScaleTo(SceneObject o, float scale, float duration, Ease ease = Ease.OutQuad) =>
        Tween.To(() => o.Rect.Scale.X, v => SetScale(o, v), scale, duration).SetEase(ease).SetTarget(o);

    /// <summary>Stops the object's tweens, then scales it in two steps (scale, seconds, ease each).</summary>
    public static void ScaleTwice(SceneObject o, (float Scale, float Seconds, Ease Ease) first, (float Scale, float Seconds, Ease Ease) second)
    {
        Kill(o);
        var s = Tween.Sequence();
        s.Append(ScaleTo(o, first.Scale, first.Seconds, first.Ease));
        s.Append(ScaleTo(o, second.Scale, second.Seconds, second.Ease));
        s.SetTarget(o);
    }

    public static void Kill(SceneObject? o)
    {
        if (o is not null) Tween.KillAllOf(o);
    }
}
