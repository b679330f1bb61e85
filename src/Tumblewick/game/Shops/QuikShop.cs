/*
 * Sells one house of the current city, alternating by game time between a coin offer and a free
 * one earned with a rewarded video. Update drives the switch and rechecks the balance while coins
 * are short; city, spawn-level and purchase events also end in RefreshUI. RefreshUI turns state,
 * item and price into plain public fields for a view to read, so a change of state or item has to
 * be followed by it. OnBuyClick branches on the same state: a coin sale completes at once, a video
 * sale in the callback of its request.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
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
/// The quick-shop button of the home screen: one house, the spawn level's or the discovered level minus 4 when
/// higher; 40 seconds for coins, then 20 seconds free for a rewarded video, and so on.
/// </summary>
public sealed class QuikShop : Behaviour
{
    public enum ShopState { normal = 0, free = 1, unlock = 2 }

    public const float FREE_TIME_INTERVAL = 40f;
    public const float FREE_TIME_SHOW = 20f;
    public const string FreeAdName = BrisalRewardAdData.Ad_Name_VideoQuikShopADFree;
    public const string UnlockAdName = BrisalRewardAdData.Ad_Name_VideoQuikShopUnlock;

    public List<ShopItem> shopItems = new();
    public ShopItem? currentShopItem;
    public ShopState currentShopState = ShopState.normal;
    /// <summary>
    /// The state Update enters once nextChangeTime has passed, not the one on show now.
    /// </summary>
    public ShopState nextShopState = ShopState.free;
    public float nextChangeTime;
    public float nextCheckCoinTime;
    public bool isCoinNotEnough;

    // What the button shows.
    public bool buttonEnabled = true;
    public bool buttonInteractable = true;
    public bool grey;
    public bool unlockTextShown, costObjShown = true, ADIconShown;
    public string unlockCaption = "";
    public string costText = "";
    public string buildingLevelText = "";
    public string iconName = "";


    protected override void Start()
    {
        shopItems = ShopManager.Instance.CurrentItems;
        currentShopState = ShopState.normal;
        currentShopItem = GetDefaultShopItem();
        RefreshUI();
        var bus = EventManager.Instance;
        bus.AddEventListener(EventDefine.CityChange, OnCityChange);
        bus.AddEventListener(EventDefine.SpawnLevelChange, OnSpawnLevelChange);
        bus.AddEventListener(EventDefine.ShopItemBuy, OnItemBuy);
        bus.AddEventListener(EventDefine.MergeDiscover, OnDiscover);
        // As nextShopState starts as free, the first video offer appears once 40 seconds have
        // passed since Start.
        nextChangeTime = Time.GameTime + FREE_TIME_INTERVAL;
    }

    protected override void OnDestroy()
    {
        // Mirrors the four subscriptions of Start. The bus is shared, so a handler left on it
        // would still be called for a destroyed button.
        var bus = EventManager.Instance;
        bus.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        bus.RemoveEventListener(EventDefine.SpawnLevelChange, OnSpawnLevelChange);
        bus.RemoveEventListener(EventDefine.ShopItemBuy, OnItemBuy);
        bus.RemoveEventListener(EventDefine.MergeDiscover, OnDiscover);
    }

    void OnCityChange(object? sender, EventArgs? args)
    {
        // Each city has its own list object, so the held reference has to be replaced before
        // ForceNormal picks an item from it.
        shopItems = ShopManager.Instance.CurrentItems;
        ForceNormal();
    }

    void OnSpawnLevelChange(object? sender, EventArgs? args) => ForceNormal();

    void OnItemBuy(object? sender, EventArgs? args) => RefreshUI();

    void OnDiscover(object? sender, EventArgs? args) { }

    void ForceNormal()
    {
        // Leaves nextShopState and nextChangeTime alone. When this cuts a free offer short, the
        // pending switch enters normal once more for 40 seconds, and free follows after that.
        currentShopState = ShopState.normal;
        currentShopItem = GetDefaultShopItem();
        RefreshUI();
    }

    /// <summary>The entry of level max(spawn level, discovered − 4), kept within the city's list.</summary>
    public ShopItem? GetDefaultShopItem()
    {
        if (shopItems.Count == 0) return null;
        var city = CityManager.Instance.currentCity;
        // With spawn level 3 and discovered level 10 this gives max(3, 6) = 6, so index 5; with
        // discovered level 5 it gives max(3, 1) = 3, so index 2. Picking by index relies on the
        // list being in level order from level 1. A level past the end yields the last entry.
        int level = Math.Max(city.spawnLevel, city.discoverRebuild - 4);
        return shopItems[Math.Clamp(level - 1, 0, shopItems.Count - 1)];
    }

    protected override void Update()
    {
        float now = Time.GameTime;
        if (now > nextChangeTime)
        {
            // The entered state sets the length of its own stay: free from 40 to 60 seconds,
            // normal from 60 to 100, and so on. The new deadline counts from now, not from the old
            // deadline, so a late frame moves the later switches back too.
            var s = nextShopState;
            currentShopState = s;
            currentShopItem = GetDefaultShopItem();
            RefreshUI();
            nextShopState = s == ShopState.normal ? ShopState.free : ShopState.normal;
            nextChangeTime = now + (s != ShopState.normal ? FREE_TIME_SHOW : FREE_TIME_INTERVAL);
        }
        // Runs only while the last check found too few coins. CheckCoin clears the flag once the
        // price is covered, which ends the polling until RefreshUI sets it again.
        if (isCoinNotEnough && now > nextCheckCoinTime)
        {
            CheckCoin();
            nextCheckCoinTime = now + 1f;
        }
    }

    static BigInteger Coins => CurrencyManager._instance?.coins ?? BigInteger.Zero;

    /// <summary>
    /// Grows with purchases: after 6 of them the factor is e^(0.2 × 5) = 2.72, cut to 2, so the
    /// house costs twice its base price.
    /// </summary>
    BigInteger Price => currentShopItem?.getPrice() ?? BigInteger.Zero;

    void CheckCoin()
    {
        // The other states are not paid in coins, so a short balance must not grey their button.
        if (currentShopState != ShopState.normal) return;
        bool enough = Coins >= Price;
        isCoinNotEnough = !enough;
        buttonEnabled = enough;
        grey = !enough;
    }

    public void RefreshUI()
    {
        var price = Price;
        // Resets what a coin offer may have left behind; the video branch below relies on this, as
        // it sets neither field itself.
        buttonEnabled = true;
        grey = false;
        if (currentShopState is ShopState.free or ShopState.unlock)
        {
            unlockTextShown = true;
            costObjShown = false;
            ADIconShown = true;
            unlockCaption = currentShopState == ShopState.unlock ? "解锁灵兽" : "唤醒";
            buttonInteractable = true;
            isCoinNotEnough = false;
        }
        else
        {
            unlockTextShown = false;
            costObjShown = true;
            ADIconShown = false;
            bool enough = Coins >= price;
            isCoinNotEnough = !enough;
            buttonEnabled = enough;
            grey = !enough;
        }
        var data = currentShopItem?.staticData;
        iconName = data?.icon ?? "";
        costText = CurrencyManager.GetSuffix(price);
        buildingLevelText = (data?.level ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnBuyClick()
    {
        // An empty city list gives no item, and then the press neither sells nor records anything.
        if (currentShopItem is null) return;
        var map = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["level"] = currentShopItem.level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        switch (currentShopState)
        {
            case ShopState.free:
                OnADFree();
                map["status"] = "ADbuy";
                break;
            case ShopState.unlock:
                OnADUnlock();
                map["status"] = "unlocked";
                break;
            default:
                // Read before OnBuy, which spends coins and raises the price. With 100 coins and a
                // price of 100 the status is ON; read afterwards it would be OFF although the sale
                // went through.
                map["status"] = Coins < Price ? "OFF" : "ON";
                OnBuy();
                break;
        }
        // Counts presses, not sales: the free and unlock statuses are recorded without waiting for
        // the video's callback.
        UsageAnalytics.Record("Orvanel_Homepage_Easillybuy_Click", map);
    }

    void OnBuy()
    {
        if (currentShopItem is not { } item || HouseSpawner._instance is not { } spawner) return;
        // The price is taken before buyTimes rises, so the player pays the amount that was on
        // offer. The house is placed before the coins go, so a failed spawn costs nothing; the
        // refresh and the save come last to pick up the new count.
        var price = item.getPrice();
        if (Coins < price) return;
        if (!spawner.SpawnNewHouseDirect(item.id, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Shop)) return;
        CurrencyManager._instance?.SubCoins(price);
        CityManager.Instance.BuyBuilding();
        item.buyTimes++;
        RefreshUI();
        ShopManager.Instance.SaveToJson();
    }

    void OnADFree()
    {
        // Checked before the video is requested, so the player does not watch one with no room for
        // the house.
        if (HouseSpawner._instance is not { } spawner || !spawner.HasFreeSlot())
        {
            GameSeams.Feedback.OpenShortNotice(LanguageManger.Instance.GetString("notice_noland"),
                LanguageManger.Instance.GetString("notice_sorry"), null, false, "Ad_Name_None_Slot_Native");
            return;
        }
        if (!ABTestHelper.Instance.UseHawaiiConfig()) return;
        // Holds the item that was offered at the press, since the timer or an event can change
        // currentShopItem before the video's callback runs.
        var item = currentShopItem;
        RewardedVideo.Request(FreeAdName, () =>
        {
            // The spawner is looked up again because it may have gone during the video. buyTimes
            // is left as it is, so a free house does not raise the coin price.
            if (item is not null && HouseSpawner._instance is { } s &&
                s.SpawnNewHouseDirect(item.id, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Shop))
                CityManager.Instance.BuyBuilding();
            BackToNormal();
        }, RewardNotices.NotReady);
    }

    void OnADUnlock()
    {
        if (!ABTestHelper.Instance.UseHawaiiConfig()) return;
        var item = currentShopItem;
        RewardedVideo.Request(UnlockAdName, () =>
        {
            // The flag goes on the item that was pressed, even if another is on offer by now. The
            // save comes last so that it is stored.
            if (item is not null) item.adUnlock = true;
            currentShopItem = GetDefaultShopItem();
            BackToNormal();
            ShopManager.Instance.SaveToJson();
        }, RewardNotices.NotReady);
    }

    /// <summary>Back to selling for coins, with a fresh 40 seconds.</summary>
    void BackToNormal()
    {
        currentShopState = ShopState.normal;
        // Resetting the pending state as well as the deadline makes a full coin period come next
        // and a free offer after it, wherever the cycle stood.
        nextShopState = ShopState.free;
        nextChangeTime = Time.GameTime + FREE_TIME_INTERVAL;
        RefreshUI();
    }
}
