using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>
/// The postcard groups of the current city: which cards are got and seen, the random draw, and the buff of every
/// complete group, registered with the buff registry once per city visit.
/// </summary>
public sealed class CollectionManager : TSingleton<CollectionManager>
{
    public readonly Dictionary<int, List<PostcardSData>> collections = new();
    public readonly Dictionary<int, bool> buffEnable = new();
    public bool hasNew;

    /// <summary>The buffs this collection has put in the registry since it was last emptied.</summary>
    readonly List<BuffSData> registered = new();

    CollectionManager()
    {
        EventManager.Instance.AddEventListener(EventDefine.GetCollection, OnCollectionGet);
        NewBuffManager.Instance.Emptied += OnCityChange;
    }

    public void Dispose()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.GetCollection, OnCollectionGet);
        NewBuffManager.Instance.Emptied -= OnCityChange;
    }

    static string City => CityManager.Instance.currentCityName;
    static string GotKey(int id) => string.Format(CultureInfo.InvariantCulture, "{0}_collection_{1}", City, id);
    static string NewKey(int id) => string.Format(CultureInfo.InvariantCulture, "{0}_col_new_{1}", City, id);

    public void Init()
    {
        InitCollections();
        UsageAnalytics.Record(UsageConst.Orvanel_PostCard_Count, PostCardCount());
    }

    void InitCollections()
    {
        collections.Clear();
        buffEnable.Clear();
        // Buffs put in before (by an earlier Init in this city) come out first, so each complete group counts once.
        var registry = NewBuffManager.Instance;
        foreach (var buff in registered) registry.RemoveBuff(buff);
        registered.Clear();
        var cards = StaticDataManager.Instance.getDict<PostcardSData>();
        if (cards is not null)
        {
            string city = City;
            foreach (var card in cards.Values)
            {
                if (!collections.ContainsKey(card.group) && card.city == city)
                {
                    collections[card.group] = new List<PostcardSData>();
                    buffEnable[card.group] = false;
                }
                if (collections.TryGetValue(card.group, out var list)) list.Add(card);
                if (!hasNew && IsPostcartGot(card.id) && IsPostcartNew(card.id)) hasNew = true;
            }
        }
        CheckBuff();
    }

    public void CheckBuff()
    {
        foreach (var (group, cards) in collections)
        {
            bool complete = cards.TrueForAll(c => IsPostcartGot(c.id));
            if (complete && !buffEnable[group])
            {
                var groupRow = StaticDataManager.Instance.getDictData<PostcardGroupSData>(group);
                var buff = groupRow is null ? null : StaticDataManager.Instance.getDictData<BuffSData>(groupRow.buff);
                if (buff is not null)
                {
                    NewBuffManager.Instance.AddBuff(buff);
                    registered.Add(buff);
                }
                else Log.Error($"Postcard group {group} has no buff record.");
            }
            buffEnable[group] = complete;
        }
    }

    /// <summary>A card drawn uniformly from a group drawn uniformly among the city's groups; null while there is none.</summary>
    public PostcardSData? GetRandomCollection()
    {
        if (collections.Count == 0) return null;
        var groups = collections.Values.ToList();
        var cards = groups[Rand.Range(0, groups.Count)];
        return cards.Count == 0 ? null : cards[Rand.Range(0, cards.Count)];
    }

    public bool IsPostcartGot(int id) => Preferences.GetInt(GotKey(id)) == 1;
    public bool IsPostcartNew(int id) => Preferences.GetInt(NewKey(id), 1) == 1;
    public void SetPostcartOld(int id) => Preferences.SetInt(NewKey(id), 0);

    public bool IsFullCollect(int groupId) => buffEnable.TryGetValue(groupId, out var on) && on;

    /// <summary>Every group of the city complete (also when it has none).</summary>
    public bool IsPostcardFull()
    {
        foreach (var on in buffEnable.Values)
            if (!on) return false;
        return true;
    }

    public int PostCardCount()
    {
        if (IsPostcardFull()) return 10;
        int n = 0;
        foreach (var cards in collections.Values)
            foreach (var c in cards)
                if (IsPostcartGot(c.id)) n++;
        return n;
    }

    public bool HasNewPostCard() => hasNew;
    public void OpenUI() => hasNew = false;
    public Dictionary<int, List<PostcardSData>> GetCollections() => collections;

    void OnCollectionGet(object? sender, EventArgs? args)
    {
        if ((args as GetCollectionArgs)?.data is not { } card || IsPostcartGot(card.id)) return;
        hasNew = true;
        Preferences.SetInt(GotKey(card.id), 1);
        CheckBuff();
    }

    /// <summary>The registry is empty: the new city's groups and their buffs.</summary>
    void OnCityChange()
    {
        registered.Clear();
        InitCollections();
    }
}
