using System.Globalization;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation.Effects;

/// <summary>A progress bar with an optional "current/max" text; the fill's width is <see cref="maxLength"/> × progress.</summary>
public sealed class CustomProgress : Behaviour
{
    public SceneObject? progressRectTransform;
    public SceneObject? progressText;
    public float maxLength;
    public int max;

    /// <summary>The progress last drawn, 0 to 1.</summary>
    public float Progress { get; private set; }

    public void SetMax(int value) => max = value;

    public void SetCurrent(int current)
    {
        if (current < 0) return;
        // A count over the target (or any count of a zero target) fills the bar; the text keeps the real count.
        float progress = max > 0 ? MathF.Min(1f, (float)current / max) : (current > 0 ? 1f : 0f);
        if (progressText is not null)
            UiControls.SetText(progressText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max));
        SetProgress(progress);
    }

    public void SetProgress(float progress)
    {
        if (progress < 0f || progress > 1f || float.IsNaN(progress)) return;
        Progress = progress;
        if (progressRectTransform is not null) UiControls.SetWidth(progressRectTransform, maxLength * progress);
    }
}
