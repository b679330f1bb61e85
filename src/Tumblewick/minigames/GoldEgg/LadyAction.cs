/*
 * Moves the guide picture between its resting place and OffStage and animates it while it rests.
 * Enabling the object restarts the slide-in, whose completion starts the frame cycle; Hide stops
 * the cycle, slides out and then runs the callback.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The tip page's guide: slides in from the left, then cycles its frames every 0.4 s; slides out on request.</summary>
public sealed class LadyAction : Behaviour
{
    public static readonly Vector2 OffStage = new(-390, 50);

    public string[] Ladys = [];
    public Image? lady;
    public int index;

    Vector2? place;

    protected override void OnEnable()
    {
        lady ??= SceneObject.GetComponent<Image>();
        var r = SceneObject.Rect;
        // Captured on the first enable only: Hide leaves the object at OffStage, and reading the
        // position again would make that the target.
        place ??= r.AnchoredPosition;
        StopAllSequences();
        Tween.Kill(r);
        r.AnchoredPosition = OffStage;
        r.TweenAnchorPos(place.Value, 0.5f).SetTarget(r).OnComplete(() =>
        {
            // The object may have been deactivated during the half-second slide.
            if (SceneObject.ActiveInHierarchy) StartSequence(CycleFrames());
        });
    }

    IEnumerator<Wait?> CycleFrames()
    {
        while (true)
        {
            if (Ladys.Length > 0)
            {
                // The index advances before it is used, so three frames starting from index 0 show
                // as 1, 2, 0.
                index = (index + 1) % Ladys.Length;
                if (lady is not null) lady.SpritePath = Ladys[index];
            }
            yield return Wait.Seconds(0.4f);
        }
    }

    public void Hide(Action? callback)
    {
        StopAllSequences();
        var r = SceneObject.Rect;
        Tween.Kill(r);
        r.TweenAnchorPos(OffStage, 0.5f).SetTarget(r).OnComplete(() => callback?.Invoke());
    }
}
