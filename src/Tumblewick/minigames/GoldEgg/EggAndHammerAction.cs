/*
 * Runs the egg-picking scene from entrance to blow. Enabling it starts the entrance tweens and the
 * hammer's idle loop; PressEgg stops both, hides the other eggs and hands over to Strike, which
 * sends the draw request and plays the blow. Tweens take the moved Rect as their target, so
 * killing by Rect clears everything running on that egg or hammer. SetFromPos has to be called
 * before enabling for the middle egg to fly in from the right place.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Platform;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// Three eggs and a hammer: the middle egg flies in from the tapped egg, the hammer idles from egg to egg, and
/// a pressed egg is struck while the draw request goes out; the result may show 0.9 s after the press at the earliest.
/// </summary>
public sealed class EggAndHammerAction : Behaviour
{
    /// <summary>
    /// Equals the two steps of the strike sequence, 0.5 and 0.4 seconds. Strike writes those
    /// durations out itself, so change them together.
    /// </summary>
    public const float StrikeSeconds = 0.9f;

    public SceneObject[] Eggs = [];
    public SceneObject? EggAnchor;
    public SceneObject? Hammer;
    public GoldEggUI? GEggUI;
    /// <summary>
    /// Resting places: indexes 0 to 2 are the eggs, 3 is the hammer.
    /// </summary>
    public Vector2[] positons = [];
    public Vector2 egg2FromPos;
    /// <summary>
    /// Index of the egg under the hammer, 0 to 2. The starting value 3 means none, and getIndex
    /// then draws among all three.
    /// </summary>
    public int current = 3;
    public bool isInit;

    /// <summary>The eggs take presses.</summary>
    public bool eggsTouchable { get; private set; }

    /// <summary>A strike is playing (from the press to the blow).</summary>
    public bool isStriking { get; private set; }

    TweenSequence? strike;

    void LookUp()
    {
        // Runs once, because a later pass could store positions from the middle of a tween as the
        // resting places.
        if (isInit) return;
        Eggs = [.. new[] { 1, 2, 3 }.Select(n => SceneObject.Find("Egg" + n)!)];
        EggAnchor = SceneObject.Find("EggAnchor");
        Hammer = SceneObject.Find("Hammer");
        positons = [.. Eggs.Select(e => e.Rect.AnchoredPosition), Hammer!.Rect.AnchoredPosition];
        isInit = true;
    }

    protected override void OnEnable()
    {
        LookUp();
        Entrance();
        StartSequence(IdleHammer());
    }

    protected override void OnDisable()
    {
        StopStrike();
        foreach (var egg in Eggs) Tween.Kill(egg.Rect);
        if (Hammer is not null) Tween.Kill(Hammer.Rect);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ResetIfAllShown();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) ResetIfAllShown();
    }

    void ResetIfAllShown()
    {
        // After a press two eggs are inactive, so this test fails and the reset cannot bring them
        // back during a strike.
        if (isInit && SceneObject.ActiveInHierarchy && Eggs.All(e => e.ActiveSelf)) ResetEggs(withHammer: false);
    }

    void Entrance()
    {
        for (int i = 0; i < Eggs.Length; i++)
        {
            var e = Eggs[i];
            Tween.Kill(e.Rect);
            e.Rect.AnchoredPosition = positons[i];
            e.Rect.SetScale(1f);
            e.SetActive(true);
        }
        var middle = Eggs[1];
        // Read after the loop has put the egg back, so it is the world position of its resting
        // place.
        var place = middle.Rect.Position;
        middle.Rect.SetScale(0f);
        middle.Rect.TweenScale(1f, 0.35f).SetEase(Ease.InOutCubic).SetTarget(middle.Rect)
            .OnStart(() =>
            {
                middle.Rect.Position = egg2FromPos;
                middle.Rect.TweenMove(place, 0.35f).SetEase(Ease.InOutCubic).SetTarget(middle.Rect);
                foreach (int side in new[] { 0, 2 })
                {
                    if (Eggs[side].GetComponent<CanvasGroup>() is not { } g) continue;
                    g.Alpha = 0f;
                    g.TweenFade(1f, 0.3f).SetTarget(Eggs[side].Rect);
                }
            })
            .OnComplete(() => ResetEggs(withHammer: true));
        // A second reset at 0.4 seconds, just after the 0.35-second entrance, settles the eggs
        // even if the tween's completion did not run.
        StartSequence(ResetEggsLater());
    }

    IEnumerator<Wait?> ResetEggsLater()
    {
        yield return Wait.Seconds(0.4f);
        ResetEggs(withHammer: false);
    }

    void ResetEggs(bool withHammer)
    {
        for (int i = 0; i < Eggs.Length; i++)
        {
            var e = Eggs[i];
            e.SetActive(true);
            // Must come before Play, whose rocking tween has the same target and would otherwise
            // be killed at once.
            Tween.Kill(e.Rect);
            e.Rect.AnchoredPosition = positons[i];
            e.Rect.SetScale(1f);
            e.GetComponent<EggYoYo>()?.Play();
            if (e.GetComponent<CanvasGroup>() is { } g) g.Alpha = 1f;
        }
        if (withHammer && Hammer is not null)
        {
            Tween.Kill(Hammer.Rect);
            Hammer.Rect.AnchoredPosition = positons[3];
        }
    }

    IEnumerator<Wait?> IdleHammer()
    {
        // Counts the hammer as over the third egg, so the first hop goes to the first or second.
        current = 2;
        while (true)
        {
            yield return Wait.Seconds(2f);
            if (Hammer is null) yield break;
            // Ends the endless swing that the previous hop started, which would otherwise run on
            // during the flight.
            Tween.Kill(Hammer.Rect);
            Hop();
        }
    }

    /// <summary>A random egg other than the one the hammer stands over.</summary>
    public int getIndex()
    {
        // One uniform draw among the eggs other than the current one.
        int next = Rand.Range(0, 2);
        // Draws from two values and skips the current egg: with current 1, a draw of 0 stays 0 and
        // a draw of 1 becomes 2.
        return current is >= 0 and <= 2 && next >= current ? next + 1 : current is >= 0 and <= 2 ? next : Rand.Range(0, 3);
    }

    void Hop()
    {
        current = getIndex();
        var h = Hammer!.Rect;
        // The swing starts only on arrival and repeats until the next hop or a press kills it.
        h.TweenAnchorPos(positons[current] + new Vector2(36, 16), 0.5f).SetTarget(h).OnComplete(() =>
        {
            h.Rotation = -10f;
            h.TweenRotate(45f, 0.4f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(h);
        });
    }

    public void EnableEggTouch() => SetTouch(true);

    public void DisableEggTouch() => SetTouch(false);

    void SetTouch(bool on)
    {
        // Touch can be switched before OnEnable has filled Eggs, so the lookup is repeated here.
        LookUp();
        eggsTouchable = on;
        foreach (var e in Eggs)
            if (e.GetComponent<Button>() is { } b) b.Interactable = on;
    }

    /// <summary>The press of egg <paramref name="n"/> (1 to 3).</summary>
    public void PressEgg(int n)
    {
        if (!eggsTouchable || n < 1 || n > 3) return;
        // Stops the idle loop and also the delayed reset, which would show the hidden eggs again.
        StopAllSequences();
        // The entrance ends here too: its last reset must not undo the strike.
        foreach (var e in Eggs) Tween.Kill(e.Rect);
        for (int i = 0; i < Eggs.Length; i++)
            if (i != n - 1) Eggs[i].SetActive(false);
        // A side egg pressed while still fading in would stay half transparent, as its fade has
        // just been killed.
        if (Eggs[n - 1].GetComponent<CanvasGroup>() is { } g) g.Alpha = 1f;
        if (Hammer is not null) Tween.Kill(Hammer.Rect);
        Strike(n - 1);
        UsageAnalytics.Record("Gold_Egg_Press_Choose_Egg", n);
    }

    void Strike(int index)
    {
        // Comes first so that a second press cannot start another strike or request.
        DisableEggTouch();
        var ui = GEggUI ?? GoldEggManger.Instance?.GEggUI;
        ui?.ChoosePage?.HidePage2Context();
        // Cleared before the request goes out, so that a quick answer has to wait for the blow.
        if (ui is not null) ui.CanShowReward = false;
        if (GoldEggManger.Instance?.goldEggType == GoldEggManger.GoldEggType.G22) ui?.DrawPromotion22();
        else ui?.DrawPromotion19();

        StopStrike();
        var egg = Eggs[index];
        Tween.Kill(egg.Rect);
        egg.GetComponent<EggYoYo>()?.Reset();
        var anchor = EggAnchor?.Rect.AnchoredPosition ?? Vector2.Zero;
        var h = Hammer!.Rect;
        isStriking = true;
        strike = Tween.Sequence();
        // The first four tweens run together for 0.5 seconds, then the hammer swings back for 0.4.
        strike.Append(h.TweenAnchorPos(anchor + new Vector2(80, 80), 0.5f))
            .Join(h.TweenRotate(-18f, 0.4f))
            .Join(egg.Rect.TweenAnchorPos(anchor, 0.5f))
            .Join(egg.Rect.TweenScale(1.3f, 0.5f))
            .Append(h.TweenRotate(18f, 0.4f));
        strike.SetTarget(this).OnComplete(() =>
        {
            isStriking = false;
            if (ui is not null) ui.CanShowReward = true;
        });
    }

    void StopStrike()
    {
        strike?.Kill();
        strike = null;
        isStriking = false;
    }

    public void SetFromPos(Vector2 world) => egg2FromPos = world;
}
