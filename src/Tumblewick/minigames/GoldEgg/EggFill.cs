/*
 * Shows the egg's progress and launches the flying sparkle when a house is merged or opened.
 * SetAmount only stores the new target; the sparkle's arrival calls SetFill with it, which
 * animates the picture, while SetFillImmediate shows a value at once. The house listeners live
 * from OnEnable to OnDisable, and amountOld lets them skip a flight when the egg is already full.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// The egg picture's fill, the sparkle at the fill line, and the sparkle that flies from a merged or opened
/// house to the egg; a full egg rocks.
/// </summary>
public sealed class EggFill : Behaviour
{
    public const int MIN_HEIGHT = 0;
    public const int MAX_HEIGHT = 120;
    public const int EGG_HEIGHT = 120;

    public SceneObject? fillPanel;
    public SceneObject? particleSystem;
    public EggExpCollectParticle? eggExpCollectParticle;
    public SceneObject? GoldenEggBg;
    public Image? GoldenEgg;
    public float amount;
    /// <summary>
    /// The last value passed to SetFill, or what SetFillImmediate derives; -1 marks an egg set to
    /// empty.
    /// </summary>
    public float amountOld;

    /// <summary>The sparkle at the fill line is playing.</summary>
    public bool sparklePlaying { get; private set; }

    public void SetAmount(float value) => amount = value;

    protected override void OnEnable()
    {
        EventManager.Instance.AddEventListener(EventDefine.MergeHouse, OnMergeHouse);
        EventManager.Instance.AddEventListener(EventDefine.OpenHouse, OnOpenHouse);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.MergeHouse, OnMergeHouse);
        EventManager.Instance.RemoveEventListener(EventDefine.OpenHouse, OnOpenHouse);
    }

    /// <summary>Animates the fill to <paramref name="a"/> over half a second, the sparkle riding the fill line.</summary>
    public void SetFill(float a)
    {
        // Judges fullness by amount, not by the argument, so amount has to be set before this
        // call.
        RefreshEggAnim();
        if (fillPanel is not null) Tween.Kill(fillPanel.Rect);
        // Moves the sparkle straight to the target line, ahead of the half-second fill.
        PlaceSparkle(a);
        sparklePlaying = true;
        particleSystem?.SetActive(true);
        if (GoldenEgg is { } egg)
        {
            Tween.Kill(egg);
            egg.TweenFill(a, 0.5f).SetTarget(egg)
                .OnStart(() => { sparklePlaying = true; particleSystem?.SetActive(true); })
                .OnComplete(() => { sparklePlaying = false; particleSystem?.SetActive(false); });
        }
        amountOld = a;
    }

    public void SetFillImmediate(float a)
    {
        // Reads the previous amount before the next line replaces it: going from 0.3 to 0.5 keeps
        // 0.3, while 1 gives 1 and 0 gives -1.
        amountOld = a >= 1f ? 1f : a <= 0f ? -1f : amount;
        amount = a;
        RefreshEggAnim();
        PlaceSparkle(a);
        if (GoldenEgg is { } egg)
        {
            Tween.Kill(egg);
            egg.FillAmount = a;
        }
    }

    void PlaceSparkle(float a)
    {
        if (particleSystem is null) return;
        var r = particleSystem.Rect;
        // Measures from the egg's centre: 0 gives -60, 0.25 gives -30 and 1 gives 60.
        r.AnchoredPosition = new System.Numerics.Vector2(r.AnchoredPosition.X, a * EGG_HEIGHT - EGG_HEIGHT / 2f);
    }

    public void RefreshEggAnim()
    {
        var yoyo = GoldenEgg?.SceneObject.GetComponent<EggYoYo>();
        // An exact comparison, so 0.999 still counts as unfilled; only 1 hides the background and
        // starts the rocking.
        if (amount == 1f)
        {
            GoldenEggBg?.SetActive(false);
            yoyo?.Play();
        }
        else
        {
            GoldenEggBg?.SetActive(true);
            yoyo?.Reset();
        }
    }

    public void OnEggExpGet() => SetFill(amount);

    void OnMergeHouse(object? sender, EventArgs? e)
    {
        if (amountOld >= 1f || e is not MergeHouseArgs { house: MergeHouse house }) return;
        float progress = GoldEggManger.Instance?.GEggIcon?.Progress ?? 0f;
        // No flight when progress is zero or equals the last shown value, as the egg would not
        // change.
        if (MathF.Abs(progress) < 1e-6f || MathF.Abs(progress - amountOld) < 1e-6f) return;
        Launch(house);
    }

    void OnOpenHouse(object? sender, EventArgs? e)
    {
        if (amountOld >= 1f || e is not OpenHouseArgs { house: MergeHouse house }) return;
        // Opening a level 1 house launches nothing; a house without static data passes this test.
        if (house.staticData?.level == 1) return;
        Launch(house);
    }

    void Launch(MergeHouse house)
    {
        if (eggExpCollectParticle is not { } p) return;
        // Stop ends a flight still under way, so a new house restarts the single sparkle from its
        // own position.
        p.Stop();
        p.Place(house.SceneObject.Rect.Position);
        p.Play();
    }
}
