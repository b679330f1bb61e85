/*
 * Shows one picture in each of the two remaining eggs, chosen at random within limits set by the
 * result type. Each enable hides everything, shrinks the eggs and starts Reveal, which waits a
 * second, picks the pictures and pops the eggs up to full size. The pictures are the direct
 * children of each egg, and their order matters because child 0 is treated specially.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Reveals, a second after the result shows, what the two eggs not picked would have held.</summary>
public sealed class RewardOtherEgg : Behaviour
{
    public SceneObject? leftEgg, rightEgg;
    public SceneObject[] leftRewards = [], rightRewards = [];
    public bool m_inited;

    /// <summary>The page whose current type decides the pictures (the result pages' owner).</summary>
    public RewardPage? page;

    protected override void OnEnable()
    {
        if (!m_inited)
        {
            leftEgg = SceneObject.Find("LeftEgg");
            rightEgg = SceneObject.Find("RightEgg");
            leftRewards = leftEgg is null ? [] : [.. leftEgg.Children];
            rightRewards = rightEgg is null ? [] : [.. rightEgg.Children];
            m_inited = true;
        }
        // Pictures chosen in an earlier showing are still active and would appear next to the new
        // choice.
        foreach (var p in leftRewards.Concat(rightRewards)) p.SetActive(false);
        StopAllSequences();
        foreach (var egg in new[] { leftEgg, rightEgg })
        {
            if (egg is null) continue;
            egg.SetActive(false);
            Tween.Kill(egg.Rect);
            egg.Rect.SetScale(0.2f);
        }
        StartSequence(Reveal());
    }

    IEnumerator<Wait?> Reveal()
    {
        yield return Wait.Seconds(1f);
        // Read after the wait, so it is the type the page holds at that moment; with no page
        // found, Thx leads to the coin toss below.
        var current = (page ?? SceneObject.GetComponentInParent<RewardPage>())?.current ?? RewardPage.RewardType.Thx;
        // The test goes by enum name: Frag, PhoneFrag and TVFrag match, Rocket and Thx do not.
        if (current.ToString().Contains("Frag", StringComparison.Ordinal))
        {
            Pick(leftRewards, Random(leftRewards));
            Pick(rightRewards, Random(rightRewards));
        }
        else if (Rand.Value < 0.5f)
        {
            // For a result without a fragment, one side chosen by an even toss is sure to show
            // child 0; the other draws from all its pictures and may show its own child 0 too.
            Pick(leftRewards, 0);
            Pick(rightRewards, Random(rightRewards));
        }
        else
        {
            Pick(rightRewards, 0);
            Pick(leftRewards, Random(leftRewards));
        }
        foreach (var egg in new[] { leftEgg, rightEgg })
        {
            if (egg is null) continue;
            egg.SetActive(true);
            egg.Rect.TweenScale(1f, 0.3f).SetTarget(egg.Rect);
        }
    }

    /// <summary>
    /// An egg without pictures gives -1, which Pick ignores.
    /// </summary>
    static int Random(SceneObject[] pictures) => pictures.Length == 0 ? -1 : Rand.Range(0, pictures.Length);

    static void Pick(SceneObject[] pictures, int index)
    {
        if (index >= 0 && index < pictures.Length) pictures[index].SetActive(true);
    }
}
