using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Rewards;

/// <summary>
/// The gift balloons: from player level 4, now and then a gift on a balloon drifts across the main screen; a tap
/// offers, for a rewarded video, two minutes of income, of the better-box buff or of the faster-box buff.
/// One gift flies at a time.
/// </summary>
public sealed class GiftUI : Behaviour
{
    public enum GiftType { coin = 0, speedUp = 1, mystery = 2 }

    public static GiftUI? instance;

    static GiftUI() => StaticState.RegisterReset(() => instance = null);

    public const int SPEED_UP_TIME = 120;
    public const int MYSTERY_TIME = 120;
    /// <summary>Seconds of income the coin gift pays.</summary>
    public const int COIN_TIME = 120;
    public const string CoinRewardKey = "coin_reward_dialog_content";

    /// <summary>Game time after which the next gift may take off.</summary>
    public float nextGiftTime;
    public GiftType? currentGift;

    /// <summary>The three gifts, by <see cref="GiftType"/>; each carries its balloon.</summary>
    public SceneObject[] gifts = [];
    /// <summary>The flight's points in canvas units.</summary>
    public Vector2 start, middleR, middleL, bottom;

    /// <summary>The coin dialog is open, with its text.</summary>
    public bool dialogShown;
    public string contentText = "";

    public BetterBox? betterBox;
    public FasterBox? fasterBox;

    /// <summary>Asks for a rewarded video: (ad name, on close, on failure).</summary>
    public Action<string, Action, Action> requestVideo = RewardedVideo.Request;
    /// <summary>A video of the ad space of "VideoGiftCoin" is cached (one check for all three kinds).</summary>
    public Func<bool> hasVideo = () =>
        Ondrel.Instance.ads.HasCache(BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.Ad_Name_VideoGiftCoin));

    /// <summary>A gift took off.</summary>
    public event Action<GiftType>? TookOff;

    protected override void Start()
    {
        if (instance is { IsDestroyed: false } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        betterBox ??= SceneManager.Active.FindFirst<BetterBox>(includeInactive: true);
        fasterBox ??= SceneManager.Active.FindFirst<FasterBox>(includeInactive: true);
        foreach (var g in gifts) g.SetActive(false);
        nextGiftTime = Time.GameTime + 60f;
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (GameSeams.Tutorial.IsInTutorial) return;
        if (currentGift is not null) return;
        if ((LevelProgress._instance?.currentLevel ?? 0) < 4) return;
        if (Time.GameTime <= nextGiftTime) return;
        if (!hasVideo()) return;
        TakeOff(DrawKind());
    }

    /// <summary>Mystery below 0.33; otherwise coin when a second draw is at least 0.33 and a third below 0.66; else speed-up.</summary>
    public static GiftType DrawKind()
    {
        if (Rand.Value < 0.33f) return GiftType.mystery;
        if (Rand.Value >= 0.33f && Rand.Value < 0.66f) return GiftType.coin;
        return GiftType.speedUp;
    }

    public void TakeOff(GiftType kind)
    {
        Log.Info($"A {kind} gift takes off.");
        currentGift = kind;
        StatisticManager.Record(kind switch
        {
            GiftType.coin => "Orvanel_Gift_Coin_Show",
            GiftType.mystery => "Orvanel_Gift_Mystery_Show",
            _ => "Orvanel_Gift_Crazy_Show",
        });
        if (Gift(kind) is { } gift) Fly(gift);
        TookOff?.Invoke(kind);
    }

    SceneObject? Gift(GiftType kind) => (int)kind < gifts.Length ? gifts[(int)kind] : null;

    void Fly(SceneObject gift)
    {
        var r = gift.Rect;
        gift.SetActive(true);
        r.Position = start;
        r.Rotation = 0f;
        r.TweenMove(middleR, 1.5f).SetEase(Ease.Linear);
        r.TweenMoveX(middleL.X, 2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetDelay(1.5f);
        r.TweenRotate(-10f, 0.5f, RotateMode.Full).SetEase(Ease.Linear).SetDelay(1.5f);
        r.TweenRotate(10f, 1f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(2f);
        r.TweenMoveY(bottom.Y, 20f).SetEase(Ease.Linear).SetDelay(1.5f).OnComplete(() =>
        {
            Land(gift);
            currentGift = null;
            nextGiftTime = Time.GameTime + 60f;
        });
    }

    /// <summary>Stops the gift's movements and puts it back at the start, out of sight.</summary>
    void Land(SceneObject gift)
    {
        Tween.Kill(gift.Rect);
        gift.Rect.Position = start;
        gift.Rect.Rotation = 0f;
        gift.SetActive(false);
    }

    /// <summary>A tap on a gift or its balloon.</summary>
    public void OnGiftClick(GiftType kind)
    {
        if (currentGift != kind) return;
        if (Gift(kind) is { } gift) Land(gift);
        requestVideo(kind switch
        {
            GiftType.coin => BrisalRewardAdData.Ad_Name_VideoGiftCoin,
            GiftType.mystery => BrisalRewardAdData.Ad_Name_VideoGiftMysteryBox,
            _ => BrisalRewardAdData.Ad_Name_VideoGiftSpeedUp,
        }, () => Reward(kind), () => { });
        currentGift = null;
        nextGiftTime = Time.GameTime + 100f;
    }

    void Reward(GiftType kind)
    {
        switch (kind)
        {
            case GiftType.coin:
                var amount = CityManager.Instance.GetIncrease() * COIN_TIME;
                contentText = TextFormat.Format(LanguageManger.Instance.GetString(CoinRewardKey), CurrencyManager.GetSuffix(amount));
                dialogShown = true;
                CurrencyManager._instance?.AddCoins(amount);
                StatisticManager.Record("Orvanel_Gift_Coin_Click");
                break;
            case GiftType.mystery:
                betterBox?.Show(false);
                if (BuffManager.Instance is { } b) b.AddBetterBoxTime(MYSTERY_TIME);
                else Log.Warning("A gift's better-box reward without a buff manager.");
                StatisticManager.Record("Orvanel_Gift_Mystery_Click");
                break;
            default:
                fasterBox?.Show(false);
                if (BuffManager.Instance is { } f) f.AddFasterBoxTime(SPEED_UP_TIME);
                else Log.Warning("A gift's faster-box reward without a buff manager.");
                StatisticManager.Record("Orvanel_Gift_Crazy_Click");
                break;
        }
    }

    public void CloseDialog() => dialogShown = false;

    void OnCityChange(object? sender, EventArgs? args)
    {
        if (currentGift is not { } kind) return;
        if (Gift(kind) is { } gift) Land(gift);
        currentGift = null;
        nextGiftTime = Time.GameTime + 60f;
    }
}
