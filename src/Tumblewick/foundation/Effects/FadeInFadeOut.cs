/*
 * FadeIn and FadeOut only set the target alpha; Update does the moving, a share of the remaining
 * distance per frame.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation.Effects;

/// <summary>Moves its canvas group's alpha towards <see cref="uiAlpha"/>; the group catches input only while it moves.</summary>
public sealed class FadeInFadeOut : Behaviour
{
    /// <summary>
    /// Starts at 0, so a visible group fades out unless FadeIn is called.
    /// </summary>
    public float uiAlpha;
    public float alphaSpeed = 8f;
    public CanvasGroup? canvasGroup;

    protected override void Start() => canvasGroup = SceneObject.GetComponent<CanvasGroup>();

    public void FadeIn() => uiAlpha = 1f;

    public void FadeOut() => uiAlpha = 0f;

    protected override void Update()
    {
        if (canvasGroup is not { } group) return;
        float alpha = group.Alpha;
        if (alpha == uiAlpha)
        {
            group.BlocksRaycasts = false;
            return;
        }
        // At speed 8 and a 0.05 s frame the share is 0.4: alpha goes 0, 0.4, 0.64. The clamp
        // prevents overshoot on long frames.
        alpha += (uiAlpha - alpha) * Math.Clamp(alphaSpeed * Time.DeltaTime, 0f, 1f);
        // Shrinking steps would only creep towards the target; snapping lets the equality test
        // above succeed next frame.
        if (MathF.Abs(alpha - uiAlpha) < 0.01f) alpha = uiAlpha;
        group.Alpha = alpha;
        group.BlocksRaycasts = true;
    }
}
