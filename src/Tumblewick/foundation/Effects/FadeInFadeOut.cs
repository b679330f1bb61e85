using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation;

/// <summary>Moves its canvas group's alpha towards <see cref="uiAlpha"/>; the group catches input only while it moves.</summary>
public sealed class FadeInFadeOut : Behaviour
{
    public float uiAlpha;
    public float alphaSpeed = 8f;
    bool hasGroup;

    protected override void Start() => hasGroup = UiHooks.HasGroup(SceneObject);

    public void FadeIn() => uiAlpha = 1f;

    public void FadeOut() => uiAlpha = 0f;

    protected override void Update()
    {
        if (!hasGroup) return;
        var o = SceneObject;
        float alpha = UiHooks.GetGroupAlpha(o);
        if (alpha == uiAlpha)
        {
            UiHooks.SetGroupBlocks(o, false);
            return;
        }
        alpha += (uiAlpha - alpha) * Math.Clamp(alphaSpeed * Time.DeltaTime, 0f, 1f);
        if (MathF.Abs(alpha - uiAlpha) < 0.01f) alpha = uiAlpha;
        UiHooks.SetGroupAlpha(o, alpha);
        UiHooks.SetGroupBlocks(o, true);
    }
}
