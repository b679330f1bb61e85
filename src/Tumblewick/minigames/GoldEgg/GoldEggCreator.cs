using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Platform;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// Puts golden eggs on the board: every cycle waits out the variant's gates (each tested once a second until
/// met), drops one packed golden box into the first free slot, saves the city and pauses. The variants differ in
/// their count, gates, pause and what they do with the egg icon.
/// </summary>
public abstract class GoldEggCreator : Behaviour, IGoldEggCreator
{
    public const string GOLD_EGG_DAY = "GoldEggDay";
    public const string GOLD_EGG_TIMES = "GoldEggTimes";
    /// <summary>The day mark's form, written and read with the invariant culture.</summary>
    public const string DayFormat = "yyyy/MM/dd";
    public const float FirstWait = 5f;
    public const float GateRetry = 1f;
    static readonly Wait GateRetryWait = Wait.Seconds(GateRetry);

    /// <summary>A condition a cycle waits for before it spawns.</summary>
    protected delegate bool Gate();

    protected static GoldEggManger? Manager => GoldEggManger.Instance;

    /// <summary>The gate the cycle is waiting at, or null (for tests and logs).</summary>
    public string? waitingAt { get; private set; }

    protected override void Start() => EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);

    protected override void OnDestroy() => EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);

    /// <summary>The variant does not want the icon after a city change.</summary>
    public virtual void OnCityChange(object? sender, EventArgs? e) => Manager?.SetIconWanted(false);

    /// <summary>Eggs left: "GoldEggTimes", 10 when missing.</summary>
    public virtual int GEggTimes
    {
        get => Preferences.GetInt(GOLD_EGG_TIMES, 10);
        set => Preferences.SetInt(GOLD_EGG_TIMES, value);
    }

    public virtual void StartCreator() { }

    public virtual void ClearOtherExpData() { }

    /// <summary>Today's local date as the day mark ("yyyy/MM/dd").</summary>
    public static string Today => Clock.Now.ToString(DayFormat, CultureInfo.InvariantCulture);

    public bool isNewDay(string last) => last != Today || !Preferences.HasKey(GOLD_EGG_DAY);

    public void setNewDay() => Preferences.SetString(GOLD_EGG_DAY, Today);

    public bool IsAdAvailable() => Ondrel.Instance.ads.HasCache(BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.AD_Name_GoldEgg));

    /// <summary>
    /// Drops a packed golden box of the spawn level's building into the first free slot. False, and nothing placed,
    /// when no slot is free or the spawn level has no building.
    /// </summary>
    public bool SpawnGoldenEgg()
    {
        var board = MergeManager._instance;
        var slot = board?.GetFreeItemSlot();
        if (board is null || slot is null)
        {
            Log.Info("Golden egg waits: no free slot.");
            return false;
        }
        var city = CityManager.Instance.currentCity;
        int id = HouseSpawner._instance?.GetBuildingIdByLevel(city.spawnLevel) ?? 0;
        if (id == 0)
        {
            Log.Warning($"Golden egg waits: no building for spawn level {city.spawnLevel}.");
            return false;
        }
        GameSeams.Feedback.PlayClickBox();
        var house = board.CreateHouse(slot);
        house.SceneObject.SetParent(slot.SceneObject);
        house.SceneObject.Rect.AnchoredPosition = Vector2.Zero;
        house.SceneObject.Rect.Scale = Vector2.One;
        var record = CityManager.Instance.GetDefaultBuilding();
        record.type = ChestType.golden;
        record.SetID(id);
        house.Init(record);
        CityManager.Instance.SetBuilding(slot.index, record);
        StatisticManager.Record(UsageConst.Orvanel_Homepage_Golden_Egg_Show);
        StatisticManager.Record(UsageConst.Orvanel_Homepage_Any_Box_Show);
        HouseSpawner._instance?.CheckGridState();
        return true;
    }

    // ---- the cycle ----

    /// <summary>The variant's gates, in the order they are tested.</summary>
    protected abstract (string Name, Gate Met)[] Gates { get; }

    /// <summary>The variant counts its eggs (a count at 0 or less makes every cycle a plain pause).</summary>
    protected virtual bool HasCount => true;

    /// <summary>The variant's step when the day mark changes.</summary>
    protected virtual void OnNewDay() { }

    /// <summary>The pause after a cycle.</summary>
    protected abstract float Pause { get; }

    /// <summary>What the variant does when the pause has passed.</summary>
    protected virtual void AfterPause() { }

    protected (string, Gate) FreeSlot => ("free slot", () => (MergeManager._instance?.GetFreeItemSlotCount() ?? 0) > 0);
    protected (string, Gate) NoTutorial => ("no tutorial", () => !GameSeams.Tutorial.IsInTutorial);
    protected (string, Gate) Network => ("network", () => Reachability.IsReachable);
    protected (string, Gate) ManagerReady => ("manager ready", () => Manager is { inited: true });
    protected (string, Gate) NoEggOnBoard => ("no egg on board", () => MergeManager._instance?.HasEggInSlot() != true);
    protected (string, Gate) VideoCached => ("video cached", IsAdAvailable);

    protected IEnumerator<Wait?> GoldEggClock()
    {
        yield return Wait.Seconds(FirstWait);
        while (true)
        {
            string last = Preferences.GetString(GOLD_EGG_DAY, Today);
            if (isNewDay(last))
            {
                setNewDay();
                OnNewDay();
            }
            if (!HasCount || GEggTimes > 0)
            {
                foreach (var (name, met) in Gates)
                {
                    while (!met())
                    {
                        waitingAt = name;
                        yield return GateRetryWait;
                    }
                }
                waitingAt = null;
                if (SpawnGoldenEgg())
                {
                    CityManager.Instance.Save(true);
                    if (HasCount) GEggTimes--;
                }
            }
            Log.Info("egg : " + GEggTimes.ToString(CultureInfo.InvariantCulture));
            yield return Wait.Seconds(Pause);
            AfterPause();
        }
    }
}
