using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Shops;

/// <summary>
/// One row of the house shop window: the house, its level and price, and whether it can be bought for coins,
/// bought for a video, unlocked for a video, or is still locked.
/// </summary>
public sealed class MonoShopItem : Behaviour
{
    public const string MysteryName = "神秘灵兽";
    public const string VideoBuyAdName = BrisalRewardAdData.Ad_Name_VideoGetHouse;
    public const string VideoUnlockAdName = BrisalRewardAdData.Ad_Name_VideoUnlockBuy;

    public ShopItem shopItem = null!;
    public MonoShopManager? window;
    public bool showVideoBuy;
    public bool bShowBuyBtn;
    public bool bEnoughCoin;

    // What the row shows.
    public string levelText = "", priceText = "", nameText = "";
    public bool known;
    public bool buyButtonShown, buyButtonEnabled, buyMaskShown;
    public bool videoUnlockShown, videoBuyShown, lockShown;
    /// <summary>The level-1 row's buy button has been given the tutorial's one tap (the view adds it to the button).</summary>
    public bool tutorialClickAdded;
    /// <summary>Called after the row's look changed, for the view.</summary>
    public event Action? Changed;

    bool listening;

    public int Level => shopItem.level;

    public void Init(ShopItem item)
    {
        shopItem = item;
        if (!listening)
        {
            EventManager.Instance.AddEventListener(EventDefine.ShopItemBuy, OnShopItemBuy);
            listening = true;
        }
    }

    protected override void Start() => SetView();

    protected override void OnDestroy()
    {
        if (listening) EventManager.Instance.RemoveEventListener(EventDefine.ShopItemBuy, OnShopItemBuy);
        listening = false;
    }

    void OnShopItemBuy(object? sender, EventArgs? args) => UpdateBuyBtnState();

    public void SetVideoBuy() => showVideoBuy = true;

    static BigInteger Coins => CurrencyManager._instance?.coins ?? BigInteger.Zero;

    /// <summary>The row's state by the house's level L against the city's discovered level D.</summary>
    public enum RowState { Buyable, VideoUnlock, Locked }

    public static RowState StateOf(int level, int discovered, bool adUnlock)
    {
        if (level == 1 || level < discovered - 3) return RowState.Buyable;
        if (level == discovered - 3) return adUnlock ? RowState.Buyable : RowState.VideoUnlock;
        return RowState.Locked;
    }

    public void SetView()
    {
        int l = Level;
        int d = CityManager.Instance.currentCity.discoverRebuild;
        levelText = l.ToString(CultureInfo.InvariantCulture);
        videoBuyShown = showVideoBuy;
        priceText = CurrencyManager.GetSuffix(shopItem.getPrice());
        var state = StateOf(l, d, shopItem.adUnlock);
        bool buy = state == RowState.Buyable && !showVideoBuy;
        videoUnlockShown = state == RowState.VideoUnlock;
        lockShown = state == RowState.Locked;
        known = state == RowState.Buyable || shopItem.unlocked;
        bShowBuyBtn = buy;
        buyButtonShown = buy;
        buyMaskShown = buy;
        UpdateBuyBtnState();
        nameText = known ? shopItem.staticData?.GetTitle() ?? "" : MysteryName;
        if (l == 1 && GameSeams.Tutorial.ShouldTutorial() && !tutorialClickAdded)
            tutorialClickAdded = true;
        Changed?.Invoke();
    }

    public void UpdateBuyBtnState()
    {
        if (!bShowBuyBtn) return;
        bEnoughCoin = Coins >= shopItem.getPrice();
        buyButtonEnabled = bEnoughCoin;
        buyMaskShown = !bEnoughCoin;
        Changed?.Invoke();
    }

    protected override void Update()
    {
        if (bShowBuyBtn && !bEnoughCoin && Coins >= shopItem.getPrice()) UpdateBuyBtnState();
    }

    public void OnCoinGetClick()
    {
        var price = shopItem.getPrice();
        if (Coins >= price && HouseSpawner._instance is { } spawner &&
            spawner.SpawnNewHouseDirect(shopItem.id, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Shop))
        {
            CurrencyManager._instance?.SubCoins(price);
            CityManager.Instance.BuyBuilding();
            shopItem.buyTimes++;
            UsageAnalytics.Record("Orvanel_Shoppage_Buy_Click", new Dictionary<string, string>(StringComparer.Ordinal)
            {
                ["level"] = Level.ToString(CultureInfo.InvariantCulture),
                ["times"] = shopItem.buyTimes.ToString(CultureInfo.InvariantCulture),
            });
            SetView();
            EventManager.Instance.DispatchEvent(EventDefine.ShopItemBuy, null, null);
        }
        UpdateBuyBtnState();
    }

    /// <summary>The action of the tutorial's one tap on the level-1 buy button: the shop closes while the tutorial is due.</summary>
    public void OnTutorialClick()
    {
        if (GameSeams.Tutorial.ShouldTutorial()) window?.Hide();
    }

    public void OnVideoGetClick()
    {
        UsageAnalytics.Record("Orvanel_Shoppage_FreeAd_Click", Level);
        if (!HasFreeSlot()) return;
        RewardedVideo.Request(VideoBuyAdName, () =>
        {
            PlaceOrQueue();
            CityManager.Instance.BuyBuilding();
        }, RewardNotices.NotReady);
    }

    public void OnVideoUnlockBuy()
    {
        UsageAnalytics.Record("Orvanel_Shoppage_MaxfreeAd_Click", Level);
        if (!HasFreeSlot()) return;
        RewardedVideo.Request(VideoUnlockAdName, () =>
        {
            PlaceOrQueue();
            shopItem.adUnlock = true;
            ShopManager.Instance.SaveToJson();
            SetView();
        }, RewardNotices.NotReady);
    }

    /// <summary>A video for a house is offered only while the board has room.</summary>
    static bool HasFreeSlot()
    {
        if (HouseSpawner._instance is { } spawner && spawner.HasFreeSlot()) return true;
        UsageAnalytics.Record("Orvanel_Nolandpop_Show");
        NoLandNotice();
        return false;
    }

    /// <summary>
    /// Places the row's house; when the board filled while the video played, the house waits on the city's pending
    /// stack (the spawner drops it once a slot is free) and the message says so.
    /// </summary>
    void PlaceOrQueue()
    {
        if (HouseSpawner._instance is { } spawner &&
            spawner.SpawnNewHouseDirect(shopItem.id, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time))
        {
            RewardNotices.RewardMessage();
            return;
        }
        BuildingStackManager.Instance.GetStack().Push(new BuildingStackManager.PendingBox(shopItem.id, ChestType.normal));
        GameSeams.Feedback.ShowMessage(LanguageManger.Instance.GetString("message_house_waiting"), 2f, MessageColor.Green);
    }

    internal static void NoLandNotice() =>
        GameSeams.Feedback.OpenShortNotice(LanguageManger.Instance.GetString("notice_noland"),
            LanguageManger.Instance.GetString("notice_sorry"), null, false, null);
}
