using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tweening;

/// <summary>
/// Tweens of UI objects. The tween's target is the rectangle, graphic or group it was made on, so
/// <c>Tween.Kill(rect)</c> stops the rectangle's tweens and <c>Tween.Kill(image)</c> the image's.
/// A tween whose object is destroyed is killed.
/// </summary>
public static class UiTweens
{
    static Tweener<T> Own<T>(Tweener<T> t, object target, Tumblewick.Engine.Scene.SceneObject owner)
    {
        t.Target = target;
        t.Owner = owner;
        return t;
    }

    static Tweener<Vector2> V2(RectTransform r, Func<Vector2> get, Action<Vector2> set, Vector2 end, float d) =>
        Own(new Tweener<Vector2>(get, set, end, d, Tweener<Vector2>.LerpVector2, (a, b) => a + b), r, r.SceneObject);

    static Tweener<float> F(object target, Tumblewick.Engine.Scene.SceneObject owner, Func<float> get, Action<float> set, float end, float d) =>
        Own(new Tweener<float>(get, set, end, d, Tweener<float>.LerpFloat, (a, b) => a + b), target, owner);

    /// <summary>Moves the pivot to a canvas position.</summary>
    public static Tweener<Vector2> TweenMove(this RectTransform r, Vector2 to, float duration) =>
        V2(r, () => r.Position, v => r.Position = v, to, duration);

    public static Tweener<float> TweenMoveX(this RectTransform r, float to, float duration) =>
        F(r, r.SceneObject, () => r.Position.X, v => r.Position = r.Position with { X = v }, to, duration);

    public static Tweener<float> TweenMoveY(this RectTransform r, float to, float duration) =>
        F(r, r.SceneObject, () => r.Position.Y, v => r.Position = r.Position with { Y = v }, to, duration);

    /// <summary>Moves the pivot to a position relative to the parent's pivot.</summary>
    public static Tweener<Vector2> TweenLocalMove(this RectTransform r, Vector2 to, float duration) =>
        V2(r, () => r.LocalPosition, v => r.LocalPosition = v, to, duration);

    public static Tweener<float> TweenLocalMoveX(this RectTransform r, float to, float duration) =>
        F(r, r.SceneObject, () => r.LocalPosition.X, v => r.LocalPosition = r.LocalPosition with { X = v }, to, duration);

    public static Tweener<float> TweenLocalMoveY(this RectTransform r, float to, float duration) =>
        F(r, r.SceneObject, () => r.LocalPosition.Y, v => r.LocalPosition = r.LocalPosition with { Y = v }, to, duration);

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform r, Vector2 to, float duration) =>
        V2(r, () => r.AnchoredPosition, v => r.AnchoredPosition = v, to, duration);

    public static Tweener<float> TweenAnchorPosX(this RectTransform r, float to, float duration) =>
        F(r, r.SceneObject, () => r.AnchoredPosition.X, v => r.AnchoredPosition = r.AnchoredPosition with { X = v }, to, duration);

    public static Tweener<float> TweenAnchorPosY(this RectTransform r, float to, float duration) =>
        F(r, r.SceneObject, () => r.AnchoredPosition.Y, v => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, to, duration);

    public static Tweener<Vector2> TweenScale(this RectTransform r, Vector2 to, float duration) =>
        V2(r, () => r.Scale, v => r.Scale = v, to, duration);

    public static Tweener<Vector2> TweenScale(this RectTransform r, float to, float duration) =>
        r.TweenScale(new Vector2(to, to), duration);

    public static Tweener<Vector2> TweenSize(this RectTransform r, Vector2 to, float duration) =>
        V2(r, () => r.Size, v => r.Size = v, to, duration);

    /// <summary>Turns to <paramref name="to"/> degrees (counter-clockwise positive), the short way round unless told otherwise.</summary>
    public static Tweener<float> TweenRotate(this RectTransform r, float to, float duration, RotateMode mode = RotateMode.Shortest)
    {
        var t = F(r, r.SceneObject, () => r.Rotation, v => r.Rotation = v, to, duration);
        if (mode == RotateMode.Shortest)
            t.AdjustEnd = (start, end) => start + DeltaAngle(start, end);
        return t;
    }

    /// <summary>The signed difference from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    public static Tweener<float> TweenFade(this Graphic g, float to, float duration) =>
        F(g, g.SceneObject, () => g.Alpha, v => g.Alpha = v, to, duration);

    public static Tweener<float> TweenFade(this CanvasGroup g, float to, float duration) =>
        F(g, g.SceneObject, () => g.Alpha, v => g.Alpha = v, to, duration);

    public static Tweener<Color> TweenColor(this Graphic g, Color to, float duration) =>
        Own(new Tweener<Color>(() => g.Color, v => g.Color = v, to, duration, LerpColor, null), g, g.SceneObject);

    public static Tweener<float> TweenFill(this Image i, float to, float duration) =>
        F(i, i.SceneObject, () => i.FillAmount, v => i.FillAmount = v, to, duration);

    /// <summary>A named float of a graphic's material; the target is the material (kill with <c>Tween.Kill(g.Material)</c>).</summary>
    public static Tweener<float> TweenFloat(this Graphic g, string property, float to, float duration) =>
        F(g.Material, g.SceneObject, () => g.Material.GetFloat(property), v => g.Material.SetFloat(property, v), to, duration);

    /// <summary>A quick scale pulse out and back (a merge pop, a counter bump).</summary>
    public static Tween TweenPunchScale(this RectTransform r, float amount, float duration)
    {
        var rest = r.Scale;
        var s = Tween.Sequence();
        s.Append(r.TweenScale(rest * (1f + amount), duration * 0.4f).SetEase(Ease.OutQuad));
        s.Append(r.TweenScale(rest, duration * 0.6f).SetEase(Ease.OutBack));
        s.SetTarget(r);
        return s;
    }

    /// <summary>Stops the tweens of this target (completing them first when asked).</summary>
    public static int KillTweens(this object target, bool complete = false) => Tween.Kill(target, complete);

    static Color LerpColor(Color a, Color b, float t) =>
        Color.FromFloats(a.Rf + (b.Rf - a.Rf) * t, a.Gf + (b.Gf - a.Gf) * t, a.Bf + (b.Bf - a.Bf) * t, a.Af + (b.Af - a.Af) * t);
}
