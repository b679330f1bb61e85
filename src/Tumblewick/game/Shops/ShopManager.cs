using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;

namespace Tumblewick.Game.Shops;

/// <summary>
/// The house catalogue behind the shop window and the quick shop: one entry per building of each city, with its
/// purchase count and unlock flags, saved per city; and each city's next free-gift time with the shop's red dot.
/// </summary>
public sealed class ShopManager : TSingleton<ShopManager>
{
    public const string SHOP_NEXT_GIFT_TIME_KEY = "ShopNextGiftTime";
    const string ShopInitedKey = "ShopInited";
    const string ShopKey = "Shop";

    public Dictionary<string, List<ShopItem>> houseDict = new(StringComparer.Ordinal);
    public readonly List<string> Citys = [.. CityManager.AllCities];
    DateTime tempNextGiftTime = DateTime.MinValue;

    ShopManager() => EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);

    bool inited;

    /// <summary>Loads the stored catalogue, or builds and stores a fresh one on a first start; later calls do nothing.</summary>
    public void Init()
    {
        if (inited) return;
        inited = true;
        if (string.IsNullOrEmpty(Preferences.GetString(ShopInitedKey, "")))
        {
            LoadFromCsv();
            SaveToJson();
            Preferences.SetString(ShopInitedKey, "true");
        }
        else LoadFromJson();
    }

    /// <summary>The current city's list (empty when the table has none for it).</summary>
    public List<ShopItem> CurrentItems => Items(CityManager.Instance.currentCityName);

    public List<ShopItem> Items(string city)
    {
        Init();
        return houseDict.TryGetValue(city, out var list) ? list : houseDict[city] = new List<ShopItem>();
    }

    void LoadFromCsv()
    {
        houseDict = new Dictionary<string, List<ShopItem>>(StringComparer.Ordinal);
        foreach (var row in BuildingRows())
        {
            if (!houseDict.TryGetValue(row.group, out var list)) houseDict[row.group] = list = new List<ShopItem>();
            list.Add(new ShopItem(0, row.id, false, false));
        }
    }

    static IEnumerable<BuildingSData> BuildingRows() =>
        StaticDataManager.Instance.getDict<BuildingSData>()?.Values ?? Enumerable.Empty<BuildingSData>();

    public void SaveToJson()
    {
        foreach (var c in Citys) SaveCity(c);
    }

    void SaveCity(string c)
    {
        var model = new ShopItemListModel();
        if (houseDict.TryGetValue(c, out var list))
            foreach (var item in list)
                if (item.staticData?.group == c)
                    model.shopItemDataList.Add(new ShopItemData { buyTimes = item.buyTimes, id = item.id, unlocked = item.unlocked, adUnlock = item.adUnlock });
        Preferences.SetString(c + ShopKey, WireJson.Serialize(model, ShopJsonContext.Wire.ShopItemListModel));
    }

    public void LoadFromJson()
    {
        LoadFromCsv();
        foreach (var c in Citys)
        {
            string text = Preferences.GetString(c + ShopKey, "");
            if (string.IsNullOrEmpty(text)) continue;
            var model = WireJson.TryDeserialize(text, ShopJsonContext.Wire.ShopItemListModel);
            if (model?.shopItemDataList is not { } saved)
            {
                Log.Warning($"The stored shop of {c} does not read back; its entries start fresh.");
                continue;
            }
            var byId = new Dictionary<int, ShopItem>();
            foreach (var d in saved)
                if (d is not null) byId[d.id] = new ShopItem(d.buyTimes, d.id, d.adUnlock, d.unlocked);
            if (!houseDict.TryGetValue(c, out var list)) continue;
            for (int i = 0; i < list.Count; i++)
                if (byId.TryGetValue(list[i].id, out var stored)) list[i] = stored;
        }
    }

    /// <summary>The next free-gift time of the current city; a missing or unreadable value becomes now (and is stored).</summary>
    public DateTime ShopNextGiftTime
    {
        get
        {
            if (tempNextGiftTime == DateTime.MinValue) LoadGiftTime();
            return tempNextGiftTime;
        }
        set
        {
            tempNextGiftTime = value;
            Preferences.SetString(GiftKey, DateCodec.FormatTicks(value));
        }
    }

    static string GiftKey => SHOP_NEXT_GIFT_TIME_KEY + CityManager.Instance.currentCityName;

    void LoadGiftTime()
    {
        if (Preferences.HasKey(GiftKey) && DateCodec.ParseTicks(Preferences.GetString(GiftKey, "")) is DateTime stored)
        {
            tempNextGiftTime = stored;
            return;
        }
        ShopNextGiftTime = Clock.Now;
    }

    public bool shouldDisplayRedDot()
    {
        if (CityManager.Instance.currentCity.discoverRebuild < 5) return false;
        return ShopNextGiftTime < Clock.Now;
    }

    public double GetMoneyBuffCoins() => MathF.Exp(CityManager.Instance.currentCity.discoverRebuild * 1.2f) * 100;

    /// <summary>Returns the current city's entries to fresh and stores them; the other city's purchases stay.</summary>
    public void Rebuild()
    {
        string city = CityManager.Instance.currentCityName;
        var fresh = new List<ShopItem>();
        foreach (var row in BuildingRows())
            if (row.group == city) fresh.Add(new ShopItem(0, row.id, false, false));
        Init();
        if (houseDict.TryGetValue(city, out var list))
        {
            // The same list object stays: open screens hold it.
            list.Clear();
            list.AddRange(fresh);
        }
        else houseDict[city] = fresh;
        SaveCity(city);
    }

    public void OnCityChange(object? sender, EventArgs? args) => LoadGiftTime();

    public void Dispose() => EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
}
