/*
 * Play shows the object and starts PlayGif, which puts one frame path after another on the image
 * and hides the object after the last.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.Knight;

/// <summary>The light flash of the knight's critical hit: its frames once, then hidden.</summary>
public sealed class KnightLightAnimation : Behaviour
{
    public string[] frames = [];
    public float secondsPerFrame = 0.06f;
    public Image image = null!;
    public int mLastIndex = -1;
    public float mAnimStartTime;

    public void Play()
    {
        SceneObject.SetActive(true);
        // Without this, a second Play would leave two passes swapping pictures, and the earlier
        // one would hide the light too soon.
        StopAllSequences();
        StartSequence(PlayGif());
    }

    IEnumerator<Wait?> PlayGif()
    {
        foreach (var frame in frames)
        {
            image.SpritePath = frame;
            yield return Wait.Seconds(secondsPerFrame);
        }
        SceneObject.SetActive(false);
    }
}
