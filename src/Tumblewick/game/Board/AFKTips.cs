using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>The idle hint: after 5 seconds without a touch a finger pulses on the countdown box.</summary>
public sealed class AFKTips : Behaviour
{
    public float lastTime;
    public bool shouldTips = true;
    /// <summary>The tap hint's finger: shown and its pulse scale.</summary>
    public bool overlayFingerShown;
    public float fingerScale = 1f;
    /// <summary>The primary pointer button is held.</summary>
    public Func<bool> isTouching = () => GameInput.Source.IsPointerDown();

    Sequence? pulse;

    protected override void Start() => lastTime = Time.GameTime;

    protected override void Update()
    {
        if (isTouching())
        {
            lastTime = Time.GameTime;
            if (overlayFingerShown)
            {
                StopSequence(pulse);
                overlayFingerShown = false;
                fingerScale = 1f;
            }
            shouldTips = true;
            return;
        }
        if (!shouldTips) return;
        if (Time.GameTime > lastTime + 5f && !GameSeams.Buffs.HasAutoMergeBuff())
        {
            shouldTips = false;
            TriggerTips();
        }
    }

    public bool CouldTap() => HouseSpawner._instance is { isGridFull: false };

    public void TriggerTips()
    {
        if (Rand.Range(0f, 1f) < 0.5f && CouldTap())
        {
            TriggerTap();
            return;
        }
        var (first, second) = CityManager.Instance.FindSameTwoBuildingPair();
        if (second >= 0)
        {
            TriggerMerge([first, second]);
            return;
        }
        if (CouldTap()) TriggerTap();
        else
        {
            shouldTips = true;
            lastTime = Time.GameTime;
        }
    }

    public void TriggerTap()
    {
        UsageAnalytics.Record("Orvanel_Homepage_AFK_Show");
        StopSequence(pulse);
        pulse = StartSequence(Pulse());
    }

    /// <summary>A merge hint is not shown: with a pair on the board the hint waits for the next touch.</summary>
    public void TriggerMerge(int[] targets) { }

    IEnumerator<Wait?> Pulse()
    {
        overlayFingerShown = true;
        fingerScale = 1f;
        // Ten legs of 0.3 s: five pulses up to 1.1 and back.
        for (int leg = 0; leg < 10; leg++)
        {
            float from = leg % 2 == 0 ? 1f : 1.1f, to = leg % 2 == 0 ? 1.1f : 1f;
            for (float t = 0f; t < 0.3f; t += Time.DeltaTime)
            {
                fingerScale = from + (to - from) * (t / 0.3f);
                yield return null;
            }
            fingerScale = to;
        }
        overlayFingerShown = false;
        lastTime = Time.GameTime;
        shouldTips = true;
    }
}
