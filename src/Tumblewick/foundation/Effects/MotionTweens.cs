/*
 * Builds tweens from a getter and a setter in UiHooks, so the value is read from and written to
 * the scene object itself. Each method names that object as the tween's target and casts the
 * result back to its typed tweener, so callers can go on chaining. Vector and colour tweens pass
 * their own Lerp; float tweens need none.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation;

/// <summary>Tweens of a UI object's scale, rotation, position and alpha, as the motion components use them.</summary>
public static class MotionTweens
{
    public static Tweener<Vector2> ScaleTo(SceneObject o, Vector2 end, float duration) =>
        (Tweener<Vector2>)Tween.To(() => UiHooks.GetScale(o), s => UiHooks.SetScale(o, s), end, duration, Vector2.Lerp).SetTarget(o);

    /// <summary>
    /// Uniform scale: an end of 0.95 becomes (0.95, 0.95).
    /// </summary>
    public static Tweener<Vector2> ScaleTo(SceneObject o, float end, float duration) => ScaleTo(o, new Vector2(end, end), duration);

    /// <summary>
    /// The end angle is passed on as given, with no wrapping to the shorter way round.
    /// </summary>
    public static Tweener<float> RotateTo(SceneObject o, float degrees, float duration) =>
        (Tweener<float>)Tween.To(() => UiHooks.GetRotation(o), r => UiHooks.SetRotation(o, r), degrees, duration).SetTarget(o);

    public static Tweener<Vector2> MoveTo(SceneObject o, Vector2 canvasPosition, float duration) =>
        (Tweener<Vector2>)Tween.To(() => UiHooks.GetPosition(o), p => UiHooks.SetPosition(o, p), canvasPosition, duration, Vector2.Lerp).SetTarget(o);

    /// <summary>
    /// Changes the alpha of the object's group, where DOFadeEase changes that of the image's own
    /// colour.
    /// </summary>
    public static Tweener<float> GroupAlphaTo(SceneObject o, float end, float duration) =>
        (Tweener<float>)Tween.To(() => UiHooks.GetGroupAlpha(o), a => UiHooks.SetGroupAlpha(o, a), end, duration).SetTarget(o);

    /// <summary>The image colour's alpha from its current value to <paramref name="end"/>, ease in-sine; the other channels stay.</summary>
    public static Tweener<float> DOFadeEase(SceneObject image, float end, float duration) =>
        (Tweener<float>)Tween.To(() => UiHooks.GetAlpha(image), a => UiHooks.SetAlpha(image, a), end, duration)
            .SetTarget(image).SetEase(Ease.InSine);

    /// <summary>
    /// Tweens whole colours, so the alpha of the end colour counts too.
    /// </summary>
    public static Tweener<Color> ColorTo(SceneObject image, Color end, float duration) =>
        (Tweener<Color>)Tween.To(() => UiHooks.GetColor(image), c => UiHooks.SetColor(image, c), end, duration, Color.Lerp).SetTarget(image);
}
