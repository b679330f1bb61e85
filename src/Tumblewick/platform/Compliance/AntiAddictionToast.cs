using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// The real-name form's own toast: the message fades in from half to full opacity over half of
/// <see cref="allTime"/>, then out to a tenth over the other half, and hides.
/// </summary>
public sealed class AntiAddictionToast : Behaviour
{
    /// <summary>The message text.</summary>
    public Text? Context;
    /// <summary>The background picture.</summary>
    public Image? Bg;
    /// <summary>The object shown while the toast runs.</summary>
    public SceneObject? Text;
    /// <summary>Seconds of the whole fade.</summary>
    public float allTime = 1f;
    /// <summary>The background's own colour, which the fade's alpha is applied to.</summary>
    public Color BgTint = new(60, 48, 44);

    Sequence? fade;

    public bool IsShowing => fade is { IsDone: false };
    public float Alpha { get; private set; }

    public void Show(string text)
    {
        StopSequence(fade);
        if (Context is not null) Context.Content = text;
        fade = StartSequence(Fade());
    }

    IEnumerator<Wait?> Fade()
    {
        float h = allTime / 2f;
        Text?.SetActive(true);
        SetAlpha(0.5f);
        float t = 0f;
        while (t < h)
        {
            t += Time.DeltaTime;
            SetAlpha(0.5f + 0.5f * MathF.Min(1f, t / h));
            yield return null;
        }
        t = 0f;
        while (t < h)
        {
            t += Time.DeltaTime;
            SetAlpha(1f - 0.9f * MathF.Min(1f, t / h));
            yield return null;
        }
        Text?.SetActive(false);
    }

    void SetAlpha(float a)
    {
        Alpha = a;
        if (Context is not null) Context.Color = Color.White.WithAlpha(a);
        if (Bg is not null) Bg.Color = BgTint.WithAlpha(a);
    }
}
