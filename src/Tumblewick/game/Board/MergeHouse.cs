using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>
/// One piece on the board over its slot's <see cref="Building"/> record: a packed box until opened,
/// then a house that produces coins every 2.5 seconds.
/// </summary>
public sealed class MergeHouse : Behaviour, IMergeHouse, IPointerClickHandler
{
    public Building? building { get; set; }
    public bool isUnpacked;

    /// <summary>The house picture group (the part the drag scales) and the box picture group.</summary>
    public SceneObject? unpackedObject, chestObject, chestOpenEffect;

    public float productionTimer;
    public float timeToProduceCoins = 2.5f;

    /// <summary>The floating amount of the last production, and whether it shows.</summary>
    public string productionText = "";
    public bool productionShown;
    /// <summary>The merge highlight.</summary>
    public bool wireframeShown;

    /// <summary>The look changed (record, level, box kind, open state).</summary>
    public event Action? LookChanged;
    /// <summary>A production happened, with the amount added.</summary>
    public event Action<BigInteger>? Produced;
    /// <summary>The piece went up a level by a merge.</summary>
    public event Action? Merged;
    /// <summary>A box was opened by a tap.</summary>
    public event Action? Opened;

    public int id => building?.id ?? -1;
    public int buildingLevel => building?.staticData?.level ?? 0;
    public int exp => buildingLevel - 1;
    public ChestType chestType => building?.type ?? ChestType.normal;
    public BuildingSData? staticData => building?.staticData;

    protected override void Start()
    {
        SetHouse();
        timeToProduceCoins = 2.5f;
        productionTimer += Rand.Range(-1f, 1f);
        bus = new BusSubscriptions()
            .On(EventDefine.SpawnLevelChange, OnSpawnLevelChange)
            .On(EventDefine.BeginDrag, OnBeginDrag)
            .On(EventDefine.EndDrag, OnEndDrag)
            .On(EventDefine.SellBuilding, OnEndDrag);
        bus.Subscribe();
    }

    BusSubscriptions? bus;

    protected override void OnDestroy() => bus?.Unsubscribe();

    public void Init(Building b) => building = b;

    public void SetHouse()
    {
        if (building?.type == ChestType.golden) DropEgg();
        LookChanged?.Invoke();
    }

    /// <summary>A golden egg drops into its slot from 700 units above, at 0.95 of its size.</summary>
    void DropEgg()
    {
        BoardMotion.Kill(SceneObject);
        BoardMotion.SetScale(SceneObject, 0.95f);
        BoardMotion.DropIn(SceneObject, 700f, 0.5f);
    }

    protected override void Update()
    {
        // The floating amount shows for 0.6 s of the frames after the production (counted here, not by a sequence,
        // so that producing every few seconds makes no garbage).
        if (productionShown)
        {
            productionShownLeft -= Time.DeltaTime;
            if (productionShownLeft <= 1e-6f) productionShown = false;
        }
        if (!isUnpacked) return;
        productionTimer += Time.DeltaTime;
        if (productionTimer < timeToProduceCoins) return;
        productionTimer = 0f;
        GameSeams.Feedback.PlayCoinCollect();
        var amount = GetProduction();
        CurrencyManager._instance?.AddCoins(amount);
        ProductionAnimation(amount);
    }

    const float ProductionShownSeconds = 0.6f;
    float productionShownLeft;
    BigInteger shownAmount = BigInteger.MinusOne;

    void ProductionAnimation(BigInteger amount)
    {
        // A house makes the same amount again and again: its text is made once per amount.
        if (amount != shownAmount || productionText.Length == 0)
        {
            productionText = CurrencyManager.GetSuffix(amount);
            shownAmount = amount;
        }
        productionShown = true;
        productionShownLeft = ProductionShownSeconds;
        Produced?.Invoke(amount);
    }

    /// <summary>One production: the building's production, doubled by a crit and by double income.</summary>
    public BigInteger GetProduction()
    {
        float r = Rand.Value;
        float crit = NewBuffManager.Instance.GetBuffbyType(BuffType.DoubleCrit);
        var data = staticData;
        if (data is null) return BigInteger.Zero;
        BigInteger b = data.GetProduction();
        int factor = r < crit ? 2 : 1;
        return DoubleIncome.IsDoubleCoin ? b * 2 * factor : b * factor;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => OnClick();

    /// <summary>A tap on the piece (or a drag of a packed box): opens a box at the end of the frame.</summary>
    public void OnClick() => StartSequence(ClickSequence());

    IEnumerator<Wait?> ClickSequence()
    {
        yield return Wait.EndOfFrame;
        if (isUnpacked || building is null) yield break;
        var slot = SceneObject.Parent?.GetComponent<ItemSlot>();
        switch (building.type)
        {
            case ChestType.postcard:
                if (slot is not null) CityManager.Instance.SetBuilding(slot.index, null);
                MergeManager.DestroyAtOnce(SceneObject);
                EventManager.Instance.DispatchEvent(EventDefine.CollectionBoxClick, null, null);
                GameSeams.Feedback.PlayClickPrize();
                yield break;
            case ChestType.golden:
                if (!GameSeams.IsNetworkReachable())
                {
                    GameSeams.Feedback.ShowToast(LanguageManger.isChineseVersion
                        ? "网络连接异常，请检查您的网络～"
                        : "<size=26>The network is abnormal, please check~</size>");
                    yield break;
                }
                EventManager.Instance.DispatchEvent(EventDefine.GoldenEggClick, this, new GoldenEggArgs { house = this });
                GameSeams.Feedback.PlayClickPrize();
                yield break;
        }
        CityManager.Instance.OpenChest(building, false);
        GameSeams.Tutorial.OnPieceClicked(this);
        if (!building.isUnpacked)
            EventManager.Instance.DispatchEvent(EventDefine.OpenHouse, this, new OpenHouseArgs { house = this });
        isUnpacked = building.isUnpacked = true;
        int level = buildingLevel;
        if (level != 1) LevelProgress._instance?.AddXP(level);
        if (building.type is ChestType.free or ChestType.mystery)
        {
            UsageAnalytics.Record(building.type == ChestType.free ? "Orvanel_Homepage_Gift_Click" : "Orvanel_Homepage_Mystery_Click");
            building.type = ChestType.normal;
            GameSeams.Feedback.PlayClickPrize();
        }
        else GameSeams.Feedback.PlayClickBox();
        ShowOpened(effect: true);
        Opened?.Invoke();
        Engine.Diagnostics.Log.Info($"Box opened in slot {slot?.index}: level {level}.");
    }

    void ShowOpened(bool effect)
    {
        unpackedObject?.SetActive(true);
        chestObject?.SetActive(false);
        chestOpenEffect?.SetActive(effect);
        LookChanged?.Invoke();
    }

    /// <summary>Opens a piece restored from the save: no counters, experience, sound or event beyond the record's own.</summary>
    public void OpenBoxAtInit()
    {
        if (isUnpacked || building is null) return;
        CityManager.Instance.OpenChest(building, true);
        if (!building.isUnpacked)
            EventManager.Instance.DispatchEvent(EventDefine.OpenHouse, this, new OpenHouseArgs { house = this });
        isUnpacked = building.isUnpacked = true;
        ShowOpened(effect: false);
    }

    /// <summary>Opens the box like a tap on a normal box, without the tutorial hook, usage event or open effect.</summary>
    public void OpenNormalBox()
    {
        if (building is null) return;
        CityManager.Instance.OpenChest(building, false);
        if (!building.isUnpacked)
            EventManager.Instance.DispatchEvent(EventDefine.OpenHouse, this, new OpenHouseArgs { house = this });
        isUnpacked = building.isUnpacked = true;
        if (buildingLevel != 1) LevelProgress._instance?.AddXP(buildingLevel);
        GameSeams.Feedback.PlayClickBox();
        ShowOpened(effect: false);
    }

    public bool LevelUp()
    {
        if (building is null || !building.Upgrade()) return false;
        Merged?.Invoke();
        SetHouse();
        return true;
    }

    /// <summary>One level up without the merge animation; the record changes in place and is saved with the city.</summary>
    public bool LevelUpByOne()
    {
        building?.Upgrade();
        CityManager.Instance.MarkDirty();
        SetHouse();
        return true;
    }

    /// <summary>Two levels up without the merge animation; the record changes in place and is saved with the city.</summary>
    public bool LevelUpUp()
    {
        building?.Upgrade();
        building?.Upgrade();
        CityManager.Instance.MarkDirty();
        SetHouse();
        return true;
    }

    public bool IsSpawnMaxLevel() => ABTestHelper.Instance.HasUpgradeMysteryBox()
        ? buildingLevel >= CityManager.Instance.GetMaxMysteryUpgradeLevelInExpGroup()
        : buildingLevel >= CityManager.Instance.GetMaxMysterySpawnLevel();

    public void DeleteEgg()
    {
        if (SceneObject.Parent?.GetComponent<ItemSlot>() is { } slot) CityManager.Instance.SetBuilding(slot.index, null);
        MergeManager.DestroyAtOnce(SceneObject);
        HouseSpawner._instance?.CheckGridState();
    }

    void OnSpawnLevelChange(object? sender, EventArgs? args)
    {
        var spawn = CityManager.Instance.GetDefaultSpawnStaticData();
        if (spawn is null || building is null || buildingLevel >= spawn.level) return;
        building.SetID(spawn.id);
        SetHouse();
    }

    void OnBeginDrag(object? sender, EventArgs? args)
    {
        if (!isUnpacked || args is not BeginDragArgs { house: MergeHouse dragged } || dragged == this) return;
        if (dragged.buildingLevel == buildingLevel && dragged.staticData is { upgrade: not 0 } && dragged.isUnpacked)
        {
            wireframeShown = true;
            LookChanged?.Invoke();
        }
    }

    void OnEndDrag(object? sender, EventArgs? args)
    {
        if (!wireframeShown) return;
        wireframeShown = false;
        LookChanged?.Invoke();
    }
}
