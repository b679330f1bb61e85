/*
 * Runs the home-screen TV: its hop animation, its daily bubble and the buff given for a watched
 * video. Start shows the object if the switch is on, Update times the hops, the tweens change
 * IconLocalY and IconScale, and LateUpdate copies these to the icon. A click stops the animations
 * and starts a video, whose award callback runs GetBuffAward. The award count and the last bubble
 * date are stored per city in Preferences, and DailyCheck keeps them in step with the day.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform.Ads;

/// <summary>
/// The TV on the home screen: it hops now and then, shows a speech bubble once a day per city, and grants
/// one timed buff per award in a fixed rotation (faster boxes, better boxes, auto-merge). Shown only while
/// the home-ad switch is on; its event listeners are registered in every case.
/// </summary>
public sealed class TvAd : Behaviour
{
    public const string DateKey = "TV_AD_DATE";
    public const string CountKey = "TV_AD_COUNT_TODATE";
    public const float HopInterval = 20f;

    /// <summary>The rewarded-video ad name of the TV's award.</summary>
    public const string AdName = "HomePageTVAD";

    static TvAd() => StaticState.RegisterReset(() => HomeAdOverride = null);

    /// <summary>Forces the home-ad switch (tests, debug); null asks the A/B helper.</summary>
    public static bool? HomeAdOverride { get; set; }

    public SceneObject? tvIcon;
    public SceneObject? tvbubble;
    public SceneObject? crazyBox;
    public SceneObject? betterBox;
    public SceneObject? autoMergeNoticeDialog;
    public float tvJumpTimer;
    /// <summary>
    /// The height at which the latest hop began; StopHop brings the icon back to it.
    /// </summary>
    public float tvIconLocalY;

    Sequence? bubbleSequence;
    readonly List<Tween> hopTweens = new();

    /// <summary>The icon's local height; a view binds it to the icon's layout.</summary>
    public float IconLocalY { get; set; }
    public Vector2 IconScale { get; set; } = Vector2.One;

    public int Hops { get; private set; }
    /// <summary>
    /// Also true while StopHop's return tweens run, because they go into the same list.
    /// </summary>
    public bool IsHopping => hopTweens.Exists(t => t.IsActive);

    static string City => PlatformSeams.City.CurrentCity;

    public int adCount
    {
        // The city is part of the key, so after a city change the same property reads and writes
        // another count.
        get => Preferences.GetInt(CountKey + City, 0);
        set => Preferences.SetInt(CountKey + City, value);
    }

    static bool HasHomeAd => HomeAdOverride ?? ABTestHelper.Instance.HasHomeAd();

    protected override void Start()
    {
        // Must come before Hop, which takes IconLocalY as the resting height; without it
        // LateUpdate would place the icon at 0.
        if (tvIcon is not null) IconLocalY = tvIcon.Rect.AnchoredPosition.Y;
        SceneObject.SetActive(false);
        if (HasHomeAd)
        {
            SceneObject.SetActive(true);
            StatisticManager.Record("Orvanel_Homepage_TV_Show");
            DailyCheck();
            Hop();
        }
        EventManager.Instance.AddEventListener(EventDefine.MergeDiscover, OnDiscover);
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.MergeDiscover, OnDiscover);
        EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        KillHop();
    }

    protected override void Update()
    {
        var buffs = PlatformSeams.Buffs;
        if (buffs.HasBetterBoxBuff() || buffs.HasFasterBoxBuff() || buffs.HasAutoMergeBuff())
        {
            // While a buff runs the timer is held at 0, so the next hop comes more than 20 s after
            // the last buff ends.
            tvJumpTimer = 0f;
            return;
        }
        tvJumpTimer += Time.DeltaTime;
        if (tvJumpTimer > HopInterval)
        {
            Hop();
            tvJumpTimer = 0f;
        }
    }

    protected override void LateUpdate()
    {
        if (tvIcon is null) return;
        var r = tvIcon.Rect;
        r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, IconLocalY);
        r.Scale = IconScale;
    }

    public void Hop()
    {
        // Old tweens are killed first so that two sets do not drive the same values.
        KillHop();
        Hops++;
        tvIconLocalY = IconLocalY;
        // Four yoyo loops of 0.35 s go up, down, up, down and end after 1.4 s at the starting
        // height. An odd count would leave the icon at 120.
        hopTweens.Add(Tween.To(() => IconLocalY, v => IconLocalY = v, 120f, 0.35f)
            .SetEase(Ease.OutQuad).SetLoops(4, LoopType.Yoyo).SetTarget(this));
        hopTweens.Add(Tween.To(() => IconScale, v => IconScale = v, new Vector2(0.97f, 1.03f), 0.35f, Vector2.Lerp)
            .SetLoops(4, LoopType.Yoyo).SetTarget(this));
    }

    public void StopHop()
    {
        KillHop();
        hopTweens.Add(Tween.To(() => IconLocalY, v => IconLocalY = v, tvIconLocalY, 0.2f).SetEase(Ease.OutQuad).SetTarget(this));
        hopTweens.Add(Tween.To(() => IconScale, v => IconScale = v, Vector2.One, 0.2f, Vector2.Lerp).SetEase(Ease.OutQuad).SetTarget(this));
    }

    void KillHop()
    {
        foreach (var t in hopTweens) t.Kill();
        hopTweens.Clear();
    }

    static string Today => Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The once-a-day bubble of the current city; a new day resets the award count.</summary>
    public void DailyCheck()
    {
        string today = Today;
        string key = DateKey + City;
        // The first check ever in Shanghai shows the bubble for 20 s and leaves the count alone.
        // In other cities a missing date reads as "new", which differs from today, so they take
        // the 10 s path below.
        if (!Preferences.HasKey(key) && City == "Shanghai")
        {
            Preferences.SetString(key, today);
            ShowBubble(20f);
            return;
        }
        if (Preferences.GetString(key, "new") == today) return;
        adCount = 0;
        Preferences.SetString(key, today);
        ShowBubble(10f);
    }

    /// <summary>Seconds the bubble shows for; 0 while hidden.</summary>
    public float BubbleSeconds { get; private set; }

    void ShowBubble(float seconds)
    {
        // Without this stop, an earlier sequence would reach its HideBubble and cut the new bubble
        // short.
        StopSequence(bubbleSequence);
        BubbleSeconds = seconds;
        bubbleSequence = StartSequence(BubbleFor(seconds));
        StatisticManager.Record("Orvanel_Homepage_TV_Bubble_Show");
    }

    IEnumerator<Wait?> BubbleFor(float seconds)
    {
        tvbubble?.SetActive(true);
        yield return Wait.Seconds(seconds);
        HideBubble();
    }

    void HideBubble()
    {
        tvbubble?.SetActive(false);
        BubbleSeconds = 0f;
    }

    public void OnTVClick()
    {
        StatisticManager.Record("Orvanel_Homepage_TV_Click");
        StopAnimations();
        // The buff is granted when the video seam runs this callback; with no seam set, a click
        // just records and stops the animations.
        PlatformSeams.WatchVideoForAward?.Invoke(() => GetBuffAward());
    }

    public void OnBubbleClick()
    {
        StatisticManager.Record("Orvanel_Homepage_TV_Bubble_Click");
        StopAnimations();
        PlatformSeams.WatchVideoForAward?.Invoke(() => GetBuffAward());
    }

    void StopAnimations()
    {
        StopHop();
        StopSequence(bubbleSequence);
        // Needed because the stopped sequence no longer reaches its own HideBubble.
        HideBubble();
    }

    public void AutoMergeNoticeDialogClose() => autoMergeNoticeDialog?.SetActive(false);

    /// <summary>The buff the next award grants for a level r reached since the last rebuild and a count n.</summary>
    public static TvAdBuff NextBuff(int discoverRebuild, int count) => discoverRebuild < 5
        ? (count % 2 != 0 ? TvAdBuff.FasterBox : TvAdBuff.AutoMerge)
        : (count % 3) switch { 2 => TvAdBuff.FasterBox, 1 => TvAdBuff.BetterBox, _ => TvAdBuff.AutoMerge };

    public TvAdBuff GetBuffAward()
    {
        // Runs before the count is read, so the first award of a new day starts again from count
        // 0.
        DailyCheck();
        // Below rebuild level 5, counts 0, 1, 2, 3 give auto-merge, faster, auto-merge, faster.
        // From level 5 on, counts 0, 1, 2 give auto-merge, better, faster, and 3 starts over.
        var buff = NextBuff(PlatformSeams.City.DiscoverRebuild, adCount);
        var buffs = PlatformSeams.Buffs;
        switch (buff)
        {
            case TvAdBuff.FasterBox:
                buffs.ShowFasterBox(false);
                buffs.AddFasterBoxTime(120);
                StatisticManager.Record("Orvanel_Homepage_TV_Crazy_Show");
                break;
            case TvAdBuff.BetterBox:
                buffs.ShowBetterBox(false);
                buffs.AddBetterBoxTime(120);
                StatisticManager.Record("Orvanel_Homepage_TV_Mysteriousbox_Show");
                break;
            default:
                // Auto-merge has its notice here instead of a buff panel; it stays open until
                // AutoMergeNoticeDialogClose.
                autoMergeNoticeDialog?.SetActive(true);
                buffs.AddAutoMergeTime();
                StatisticManager.Record("Orvanel_Homepage_TV_AutoMerge_Show");
                break;
        }
        // Raised after the choice, so the next award takes the following step of the rotation.
        adCount++;
        return buff;
    }

    void OnDiscover(object? sender, EventArgs? e)
    {
        // Level 5 is where NextBuff changes to three steps; a count of 0 starts that rotation at
        // auto-merge.
        if (PlatformSeams.City.DiscoverRebuild == 5) adCount = 0;
    }

    /// <summary>
    /// Checks the new city's own date, so a city already checked today shows no second bubble.
    /// </summary>
    void OnCityChange(object? sender, EventArgs? e) => DailyCheck();
}
