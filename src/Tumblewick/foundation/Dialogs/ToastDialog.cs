using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Foundation.Dialogs;

/// <summary>A short text that brightens from half to full opacity and fades to 0.1 within <see cref="allTime"/> seconds.</summary>
public sealed class ToastDialog : Behaviour
{
    public static ToastDialog? Instance => Registered<ToastDialog>.Alive;

    public SceneObject? Context;
    public SceneObject? Bg;
    public SceneObject? Text;
    public float allTime = 1f;

    /// <summary>The alpha both colours have now.</summary>
    public float Alpha { get; private set; }

    protected override void OnEnable() => Registered<ToastDialog>.Set(this);

    protected override void OnDestroy()
    {
        Registered<ToastDialog>.Clear(this);
    }

    public void Show(string text)
    {
        StopAllSequences();
        UiControls.SetText(Context, text);
        StartSequence(Run());
    }

    IEnumerator<Wait?> Run()
    {
        Text?.SetActive(true);
        float half = allTime * 0.5f;
        float counter = 0f;
        SetAlpha(0.5f);
        // Each step waits for the next frame first, so the toast is seen at half opacity when it appears.
        while (counter < half)
        {
            yield return null;
            counter += Time.DeltaTime;
            SetAlpha(Lerp(0.5f, 1f, counter / half));
        }
        counter = 0f;
        while (counter < half)
        {
            yield return null;
            counter += Time.DeltaTime;
            SetAlpha(Lerp(1f, 0.1f, counter / half));
        }
        yield return null;
        Text?.SetActive(false);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    void SetAlpha(float a)
    {
        Alpha = a;
        UiControls.SetAlpha(Context, a);
        UiControls.SetAlpha(Bg, a);
    }
}
