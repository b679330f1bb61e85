/*
 * Plays a timed story intro and records how it ended. StartAnim shows the backdrop and queues the
 * line fades in one sequence, whose completion reveals the decoration and starts Close. Close
 * waits, hides the object and records EndEvent, while OnClickSkipBtn kills the stored sequence and
 * records SkipEvent instead. Scene references must be assigned before StartAnim, which passes over
 * null ones.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation.Intro;

/// <summary>
/// The first-run story intro: four lines fade in one after another over a backdrop, a decoration appears, and the
/// intro closes itself three seconds later unless the player skips it.
/// </summary>
public sealed class IntroManager : Behaviour
{
    public const string ShowEvent = "Gravelin_Intro_Show";
    public const string SkipEvent = "Gravelin_Intro_Skip";
    public const string EndEvent = "Gravelin_Intro_End";

    public static IntroManager? instance => Registered<IntroManager>.Alive;

    public SceneObject? line1, line2, line3, line4;
    public SceneObject? bg;
    public float duration = 1f;
    public float delay = 1f;
    public SceneObject? deco;
    public TweenSequence? sequence;

    protected override void Awake() => Registered<IntroManager>.Set(this);

    protected override void OnDestroy()
    {
        Registered<IntroManager>.Clear(this);
    }

    public void StartAnim()
    {
        FoundationSeams.Usage.Record(ShowEvent, 1);
        bg?.SetActive(true);
        var s = Tween.Sequence();
        foreach (var line in new[] { line1, line2, line3, line4 })
        {
            if (line is null) continue;
            // Read before the alpha is zeroed, because it is the fade's target; in the other order
            // the line would fade from 0 to 0.
            float designed = UiControls.GetAlpha(line);
            UiControls.SetAlpha(line, 0f);
            // With the default values each line takes 1 s of waiting and 1 s of fading, so four
            // lines take 8 s.
            s.AppendInterval(delay);
            s.Append(Tween.To(() => UiControls.GetAlpha(line), a => UiControls.SetAlpha(line, a), designed, duration).SetTarget(line));
        }
        s.SetTarget(SceneObject);
        s.OnComplete(() =>
        {
            deco?.SetActive(true);
            StartSequence(Close());
        });
        sequence = s;
    }

    public IEnumerator<Wait?> Close()
    {
        yield return Wait.Seconds(3f);
        SceneObject.SetActive(false);
        FoundationSeams.Usage.Record(EndEvent, 1);
    }

    public void OnClickSkipBtn()
    {
        sequence?.Kill(complete: false);
        sequence = null;
        SceneObject.SetActive(false);
        FoundationSeams.Usage.Record(SkipEvent, 1);
    }
}
