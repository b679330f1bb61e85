using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>
/// The board: its 25 slots, the house template, free-slot search, the board-wide moving lock,
/// the rebuild button's state and the removal of golden eggs.
/// </summary>
public sealed class MergeManager : Behaviour
{
    public static MergeManager? _instance;

    static MergeManager() => StaticState.RegisterReset(() => _instance = null);

    /// <summary>The name a copy of the house template gets.</summary>
    public const string HouseObjectName = "MergeHouse(Clone)";

    public readonly List<ItemSlot> itemSlots = new();
    /// <summary>The layer a lifted house moves into, above the board.</summary>
    public SceneObject? dragParent;
    /// <summary>Makes a house (with its drag handler and look) under a slot; the default has no look.</summary>
    public Func<SceneObject, MergeHouse> housePrefab = DefaultHouse;

    /// <summary>The rebuild button's state: shown, badge shown, bonus label text.</summary>
    public bool rebuildButtonShown, badgeShown;
    public string increaceUpText = "";

    public bool isHouseSwapingOrMoving;

    protected override void Awake()
    {
        CityManager.Instance.BeforeCityChange += DragHandler.SettleBoard;
        _instance = this;
        bus = new BusSubscriptions().On(EventDefine.CityChange, OnRefreshRebuild).On(EventDefine.MergeRebuildDiscover, OnRefreshRebuild);
        bus.Subscribe();
    }

    BusSubscriptions? bus;

    protected override void Start() => RefreshRebuildInfo();

    protected override void LateUpdate()
    {
        // A changed record reaches the preferences store in the frame it changed; the store writes it within a second.
        CityManager.Instance.Save(false);
    }

    protected override void OnApplicationPause(bool paused) => CityManager.Instance.Save(true);

    protected override void OnApplicationQuit() => CityManager.Instance.Save(true);

    protected override void OnDestroy()
    {
        CityManager.Instance.BeforeCityChange -= DragHandler.SettleBoard;
        bus?.Unsubscribe();
        if (_instance == this) _instance = null;
    }

    static MergeHouse DefaultHouse(SceneObject slot)
    {
        var o = SceneObject.Create(HouseObjectName, slot);
        o.Rect.SetSize(BoardBuilder.CellSize, BoardBuilder.CellSize);
        o.AddComponent<DragHandler>();
        return o.AddComponent<MergeHouse>();
    }

    /// <summary>A new house from the template as a child of <paramref name="slot"/>.</summary>
    public MergeHouse CreateHouse(ItemSlot slot) => housePrefab(slot.SceneObject);

    void OnRefreshRebuild(object? sender, EventArgs? args) => RefreshRebuildInfo();

    public ItemSlot? GetFreeItemSlot()
    {
        foreach (var s in itemSlots) if (IsFree(s)) return s;
        return null;
    }

    public int GetFreeItemSlotCount()
    {
        int n = 0;
        foreach (var s in itemSlots) if (IsFree(s)) n++;
        return n;
    }

    static bool IsFree(ItemSlot s) =>
        !s.SceneObject.IsDestroyed && s.Item is null && s.IsEnable() && s.SceneObject.Tag != "Moving" &&
        CityManager.Instance.currentCity.IsEmpty(s.index);

    public int GetActiveSlotCount()
    {
        int n = 0;
        foreach (var s in itemSlots) if (s.IsEnable()) n++;
        return n;
    }

    public bool IsHouseSwapingOrMoving() => isHouseSwapingOrMoving;
    public void SetHouseSwaping(bool value) => isHouseSwapingOrMoving = value;

    public void RefreshRebuildInfo()
    {
        if (!ABTestHelper.Instance.HasRebuild()) return;
        var city = CityManager.Instance.currentCity;
        bool show = (CityManager.Instance.currentCityName == "Shanghai" ? city.discoverRebuild > 29 : city.discoverRebuild > 19)
                    && city.rebuildCount < 2;
        if (show && !rebuildButtonShown) StatisticManager.Record("Orvanel_Homepage_Recreate_Show");
        rebuildButtonShown = show;
        badgeShown = city.rebuildCount > 0;
        increaceUpText = string.Format("{0}%", city.rebuildCount * 10);
    }

    public bool HasEggInSlot()
    {
        var city = CityManager.Instance.currentCity;
        foreach (var s in itemSlots)
        {
            if (s.SceneObject.Children.Count == 0) continue;
            if (s.index < 0 || s.index >= City.SlotCount)
            {
                Log.Warning($"Slot index {s.index} is outside the board.");
                continue;
            }
            if (city.buildings[s.index] is { type: ChestType.golden }) return true;
        }
        return false;
    }

    public void DeleteAllEgg()
    {
        var city = CityManager.Instance.currentCity;
        foreach (var s in itemSlots)
        {
            if (s.SceneObject.Children.Count == 0 || city.buildings[s.index] is not { type: ChestType.golden }) continue;
            s.SceneObject.Find(HouseObjectName)?.GetComponent<MergeHouse>()?.DeleteEgg();
        }
        CityManager.Instance.Save(true);
        HouseSpawner._instance?.CheckGridState();
    }

    /// <summary>Takes an object off the board now and destroys it at the end of the frame.</summary>
    internal static void DestroyAtOnce(SceneObject o)
    {
        o.SetActive(false);
        o.SetParent(null);
        o.Destroy();
    }
}
