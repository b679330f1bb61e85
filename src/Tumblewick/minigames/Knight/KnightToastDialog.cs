using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.Knight;

/// <summary>A short message on the revive and reward pages: it brightens for half the time and fades for the other half.</summary>
public sealed class KnightToastDialog : Behaviour
{
    public Text Context = null!;
    public Image Bg = null!;
    public SceneObject Text = null!;
    public float allTime = 1f;

    Sequence? running;

    /// <summary>The message shown last (empty before the first).</summary>
    public string Shown => Context.Content;

    public void Show(string text)
    {
        StopSequence(running);
        Context.Content = text;
        running = StartSequence(Fade());
    }

    void Apply(float alpha)
    {
        Context.Color = Color.White.WithAlpha(alpha);
        Bg.Color = Bg.Color.WithAlpha(alpha);
    }

    IEnumerator<Wait?> Fade()
    {
        Text.SetActive(true);
        float half = allTime * 0.5f;
        float t = 0f;
        Apply(0.5f);
        while (t < half)
        {
            t += Time.DeltaTime;
            Apply(0.5f + 0.5f * Math.Clamp(t / half, 0f, 1f));
            yield return null;
        }
        t = 0f;
        while (t < half)
        {
            t += Time.DeltaTime;
            Apply(1f - 0.9f * Math.Clamp(t / half, 0f, 1f));
            yield return null;
        }
        Text.SetActive(false);
    }
}
