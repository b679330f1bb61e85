/*
 * Two routes bring boxes to the board over time: Update first serves the boxes waiting in
 * BuildingStackManager and, once none wait, runs a countdown that ends in a random draw. The draws
 * settle a box kind and a building id, then hand both to SpawnNewHouseDirect, which takes a free
 * slot, creates the house and stores its record in the city. CheckGridState caches whether a slot
 * is free, and Update stands still while that cache says full. Board events and each placement
 * refresh the cache, so code that frees or fills a slot some other way must call CheckGridState
 * too.
 */
using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>
/// Drops new boxes onto the board: a countdown box above the board, the draw of normal, mystery and postcard
/// boxes, boxes that wait while the board is full, catch-up after time away, and the one entry point through
/// which shops and rewards place a house.
/// </summary>
public sealed class HouseSpawner : Behaviour
{
    public static HouseSpawner? _instance;

    static HouseSpawner() => StaticState.RegisterReset(() => _instance = null);

    public const float DefaultInterval = 10f;
    const float FasterInterval = 5f;

    /// <summary>
    /// Length of a normal period in seconds, and also the divisor for the fill and for the boxes
    /// owed after time away. The faster buff shortens only the timer, so a 5 second period starts
    /// with the fill at 1 - 5/10 = 0.5.
    /// </summary>
    public float timeToSpawnNewChest = DefaultInterval;
    public float timer;
    /// <summary>The countdown figure, the fill of the countdown and the full marker, for the view.</summary>
    public string timerText = "10";
    // The second the timer text shows: it is made again only when that changes.
    float shownSeconds = float.NaN;
    /// <summary>
    /// The very string Update last wrote. Start and OnClickChest assign timerText themselves, and
    /// the reference comparison in Update notices this even when the second is unchanged.
    /// </summary>
    string? shownTimerText;
    public float chestFill;
    public bool fullTextShown, countDownShown = true;
    /// <summary>The pulse scale of the countdown box.</summary>
    public float chestScale = 1f;
    public bool isGridFull;
    /// <summary>A waiting box found no free slot since the last grid check; it is tried once per check, not every frame.</summary>
    bool waitingBoxTried;
    /// <summary>
    /// Forces a postcard box at the next draw that allows one. It is loaded from the preferences in
    /// Start, where a missing key counts as true, and is cleared together with its key.
    /// </summary>
    public bool shouldSpawnCollect;

    const string ShouldSpawnCollectKey = "ShouldSpawnCollect";
    const string NotSpawnCollectCountKey = "notSpawnCollectCount";
    const string FirstMysteryKey = "is_first_mystery_box";

    bool shouldSpawnCollectPrefs => Preferences.GetInt(ShouldSpawnCollectKey, 1) == 1;

    /// <summary>
    /// Draws since the last postcard box, kept in the preferences so that the count survives a
    /// restart.
    /// </summary>
    int notSpawnCollectCount
    {
        get => Preferences.GetInt(NotSpawnCollectCountKey, 0);
        set => Preferences.SetInt(NotSpawnCollectCountKey, value);
    }

    Sequence? pulse;

    /// <summary>A box was placed (the slot's house), for effects.</summary>
    public event Action<MergeHouse>? Spawned;

    BusSubscriptions? bus;

    protected override void Awake()
    {
        _instance = this;
        bus = new BusSubscriptions()
            .On(EventDefine.ReOpenGame, OnReOpenGame)
            .On(EventDefine.CityChange, OnCityChange)
            .On(EventDefine.MergeHouse, OnBoardChange)
            .On(EventDefine.SellBuilding, OnBoardChange)
            .On(EventDefine.CollectionBoxClick, OnBoardChange)
            .On(EventDefine.GridAdd, OnBoardChange);
        bus.Subscribe();
    }

    protected override void OnDestroy()
    {
        bus?.Unsubscribe();
        // A newer spawner may already have taken the reference in its Awake, so it is cleared only
        // if it still points here.
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        timer = GameSeams.Buffs.HasFasterBoxBuff() ? FasterInterval : timeToSpawnNewChest;
        CheckGridState();
        timerText = GameSeams.Tutorial.ShouldTutorial() ? "1" : "10";
        shouldSpawnCollect = shouldSpawnCollectPrefs;
    }

    protected override void Update()
    {
        // Neither the waiting boxes nor the countdown advance during the tutorial or on a full
        // board; the timer keeps its value and goes on from there.
        if (GameSeams.Tutorial.IsInTutorial || isGridFull) return;
        var stack = BuildingStackManager.Instance.GetStack();
        if (stack.Count > 0)
        {
            // The box leaves the stack only once it is on the board.
            var box = stack.Peek();
            // Id 0 is let through because placement resolves it to a spawn level house. Any other
            // unknown id would be refused at each try and would block the boxes below it and the
            // countdown.
            if (box.id != 0 && StaticDataManager.Instance.getDictData<BuildingSData>(box.id) is null)
            {
                Log.Warning($"Waiting box {box.id} has no building; it is dropped from the stack.");
                stack.Pop();
                return;
            }
            if (waitingBoxTried) return;
            if (SpawnNewHouseDirect(box.id, box.type, StatisticSource.DEFAULT, SpawnSource.Time)) stack.Pop();
            // Not placed: the board is full though the last check said otherwise; the next check tries again.
            else waitingBoxTried = true;
            // The countdown is paused as long as boxes wait, and at most one of them is placed per
            // frame.
            return;
        }
        timer -= Time.DeltaTime;
        float shown = MathF.Round(timer, MidpointRounding.ToEven);
        // shownSeconds starts as NaN, which differs from any number, so the first pass always
        // writes the text.
        if (shown != shownSeconds || !ReferenceEquals(timerText, shownTimerText))
        {
            shownSeconds = shown;
            timerText = shownTimerText = shown.ToString("0", CultureInfo.InvariantCulture);
        }
        chestFill = 1f - timer / timeToSpawnNewChest;
        // Rounding to even turns 0.5 into 0, so the box drops just as the figure reaches 0, about
        // 9.5 seconds into a 10 second period.
        if (timer > 0.5f) return;
        // The buff is read only here and in Start, so one gained or lost in mid-period takes
        // effect with the next period.
        timer = GameSeams.Buffs.HasFasterBoxBuff() ? FasterInterval : timeToSpawnNewChest;
        int roll = Rand.Range(0, 100);
        if (roll > 50 && GameSeams.Buffs.HasBetterBoxBuff()) BuffSpawnNewHouse();
        else SpawnNewHouse();
    }

    public void SpawnNewHouse()
    {
        var city = CityManager.Instance.currentCity;
        int d = city.discoverRebuild;
        // Below a discoverRebuild of 5 only normal boxes drop, and the postcard counter is left
        // alone.
        if (d < 5)
        {
            SpawnNewHouseDirect(0, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time);
            return;
        }
        // One roll decides both rare kinds, as adjoining bands. With a postcard chance of 0.03 and
        // no mystery bonus, r below 0.03 gives a postcard, 0.03 up to 0.13 a mystery box, and the
        // rest a normal one.
        float r = Rand.Range(0f, 1f);
        bool collectionFull = GameSeams.PostcardCollectionFull();
        float a = ABTestHelper.Instance.EnableCollection() && !collectionFull ? 0.03f : 0f;
        float p = 0f;
        bool candidate = false;
        if (a > 0f)
        {
            // After more than 50 draws without a postcard the chance becomes 1.
            p = notSpawnCollectCount > 50 ? 1f : a;
            candidate = r < p || shouldSpawnCollect;
        }
        if (candidate && !collectionFull)
        {
            if (shouldSpawnCollect)
            {
                shouldSpawnCollect = false;
                Preferences.SetInt(ShouldSpawnCollectKey, 0);
            }
            SpawnNewHouseDirect(0, ChestType.postcard, StatisticSource.DEFAULT, SpawnSource.Time);
            notSpawnCollectCount = 0;
            return;
        }
        if (r < p + 0.1f + NewBuffManager.Instance.GetBuffbyType(BuffType.Mystery))
        {
            // The table may have no building of the drawn level; a normal box then replaces the
            // mystery box.
            int id = GetBuildingIdByLevel(DrawMysteryLevel());
            if (id != 0) SpawnNewHouseDirect(id, ChestType.mystery, StatisticSource.DEFAULT, SpawnSource.Time);
            else SpawnNewHouseDirect(0, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time);
        }
        else SpawnNewHouseDirect(0, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time);
        notSpawnCollectCount = notSpawnCollectCount + 1;
    }

    int DrawMysteryLevel() => ABTestHelper.Instance.HasMysteryBoxDiff()
        ? GetMysterySpawnLevelInExpGroup_NewForTest()
        : GetMysterySpawnLevelInExpGroup();

    /// <summary>
    /// Unlike SpawnNewHouse, this passes an id of 0 on, so a level missing from the table gives a
    /// spawn level house that still counts as a mystery box.
    /// </summary>
    public void BuffSpawnNewHouse() =>
        SpawnNewHouseDirect(GetBuildingIdByLevel(DrawMysteryLevel()), ChestType.mystery, StatisticSource.DEFAULT, SpawnSource.Time);

    public void SpawnFreeNewHouse()
    {
        int level;
        if (ABTestHelper.Instance.HasUpgradeMysteryBox()) level = GetMysterySpawnLevelInExpGroup();
        else
        {
            int max = CityManager.Instance.GetMaxMysterySpawnLevel();
            // The spawn level is the lower bound: with spawnLevel 6, a roll of 4 still gives 6.
            level = Math.Max(CityManager.Instance.currentCity.spawnLevel, max <= 3 ? 3 : Rand.Range(3, max));
        }
        int id = GetBuildingIdByLevel(level);
        if (id != 0) SpawnNewHouseDirect(id, ChestType.free, StatisticSource.DEFAULT, SpawnSource.Time);
        else SpawnNewHouseDirect(0, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time);
    }

    public void SpawnHouse(int count)
    {
        for (int i = 0; i < count; i++) SpawnNewHouse();
    }

    public int GetMysterySpawnLevelInExpGroup()
    {
        int d = CityManager.Instance.currentCity.discoverRebuild;
        // The first draw ever made here uses up a stored flag and returns one below
        // discoverRebuild, without a roll and without the floor of 3.
        if (Preferences.GetInt(FirstMysteryKey, 1) == 1)
        {
            Preferences.SetInt(FirstMysteryKey, 0);
            return d - 1;
        }
        float r = Rand.Range(0f, 100f);
        int level;
        // The thresholds are cumulative percentages. For d = 10: 1% level 10, 1% level 9, 5% level
        // 8, 5% level 7, 15% level 6 and 73% level 5. Above 16 the top level d drops out, so d =
        // 20 gives 19 at best and 15 in 74% of draws.
        if (d <= 16)
            level = r < 1 ? d : r < 2 ? d - 1 : r < 7 ? d - 2 : r < 12 ? d - 3 : r < 27 ? d - 4 : d - 5;
        else
            level = r < 1 ? d - 1 : r < 6 ? d - 2 : r < 11 ? d - 3 : r < 26 ? d - 4 : d - 5;
        // Low cities would fall under the smallest mystery level: d = 6 with r = 50 gives 1, which
        // is raised to 3.
        return Math.Max(3, level);
    }

    public int GetMysterySpawnLevelInExpGroup_NewForTest()
    {
        int d = CityManager.Instance.currentCity.discoverRebuild;
        // Small cities use the other draw, including its first-box flag; from 12 on that flag is
        // not touched.
        if (d < 12) return GetMysterySpawnLevelInExpGroup();
        float r = Rand.Range(0f, 100f);
        bool low = d <= 16;
        // For d = 14 this gives 12% level 9, 15% level 8 and 73% level 7; for d = 20, 11% level
        // 15, 15% level 14 and 74% level 13.
        int sub = r < (low ? 12 : 11) ? 5 : r < (low ? 27 : 26) ? 6 : 7;
        return Math.Max(3, d - sub);
    }

    /// <summary>The id of the current city's building of <paramref name="level"/>; 0 when the table has none.</summary>
    public int GetBuildingIdByLevel(int level) =>
        CityManager.FindBuilding(CityManager.Instance.currentCityName, level)?.id ?? 0;

    /// <summary>
    /// Without a MergeManager the answer is false, so the board then counts as full.
    /// </summary>
    public bool HasFreeSlot() => MergeManager._instance?.GetFreeItemSlot() is not null;

    public bool GetGridFull() => isGridFull;

    public void CheckGridState()
    {
        // Each check gives the waiting box one new try, even if the board was not full before.
        waitingBoxTried = false;
        if (!HasFreeSlot())
        {
            isGridFull = true;
            chestFill = 0f;
            fullTextShown = true;
            countDownShown = false;
        }
        else
        {
            isGridFull = false;
            fullTextShown = false;
            countDownShown = true;
        }
    }

    /// <summary>Places one box; building id 0 means the house of the spawn level. False when it was not placed.</summary>
    public bool SpawnNewHouseDirect(int buildingId, ChestType chestType, StatisticSource statisticSource, SpawnSource source)
    {
        var board = MergeManager._instance;
        var slot = board?.GetFreeItemSlot();
        if (board is null || slot is null)
        {
            // Only a turntable box is kept for later, and the result is still false. Update
            // retries waiting boxes with DEFAULT, so a failed retry does not push the same box a
            // second time.
            if (statisticSource == StatisticSource.TURNTABLE)
                BuildingStackManager.Instance.GetStack().Push(new BuildingStackManager.PendingBox(buildingId, chestType));
            else
            {
                UsageAnalytics.Record("Orvanel_Nolandpop_Show");
                if (source == SpawnSource.Shop)
                    GameSeams.Feedback.OpenShortNotice(LanguageManger.Instance.GetString("notice_noland"),
                        LanguageManger.Instance.GetString("notice_sorry"), null, false, "Discover_Native");
            }
            return false;
        }
        if (buildingId == 0)
        {
            var city = CityManager.Instance.currentCity;
            float r = Rand.Value;
            bool faster = GameSeams.Buffs.HasFasterBoxBuff();
            // Each rebuild adds 10% to the chance of one level more: a rebuildCount of 3 gives
            // 30%. The faster buff makes the extra level certain.
            int level = city.spawnLevel + (r < city.rebuildCount * 0.1f || faster ? 1 : 0);
            buildingId = GetBuildingIdByLevel(level);
            // One level above the table's top is never placed: the spawn level's own house drops instead.
            if (buildingId == 0) buildingId = GetBuildingIdByLevel(city.spawnLevel);
        }
        // This check comes before the sound and the house, so an unknown id leaves the board and
        // the city record untouched.
        if (StaticDataManager.Instance.getDictData<BuildingSData>(buildingId) is null)
        {
            Log.Warning($"No building {buildingId} to place; the box is not dropped.");
            return false;
        }
        if (chestType == ChestType.postcard) GameSeams.Feedback.PlayClickPrize();
        else GameSeams.Feedback.PlayClickBox();
        // Type and id must be set before Init, which receives this record; the same object is then
        // stored in the city under the slot's index.
        var record = CityManager.Instance.GetDefaultBuilding();
        record.type = chestType;
        record.SetID(buildingId);
        var house = board.CreateHouse(slot);
        BoardMotion.Seat(house.SceneObject, slot.SceneObject);
        house.Init(record);
        CityManager.Instance.SetBuilding(slot.index, record);
        switch (chestType)
        {
            case ChestType.normal: StatisticManager.Record("Orvanel_Homepage_Normal_Show"); break;
            case ChestType.free: StatisticManager.Record("Orvanel_Homepage_Free_Show"); break;
            case ChestType.mystery: StatisticManager.Record("Orvanel_Homepage_Mystery_Show"); break;
        }
        StatisticManager.Record("Orvanel_Homepage_Any_Box_Show");
        Spawned?.Invoke(house);
        // The new house may have taken the last slot. Listeners of Spawned run before this, so
        // they still see the earlier isGridFull.
        CheckGridState();
        return true;
    }

    void OnReOpenGame(object? sender, EventArgs? args)
    {
        if (GameSeams.Tutorial.ShouldTutorial() || args is not ReOpenGameArgs a) return;
        StartSequence(CheckShouldSpawnHouse(a.seconds));
    }

    void OnCityChange(object? sender, EventArgs? args)
    {
        // The check waits 0.1 seconds, so it reads the board as it stands after the event rather
        // than during it.
        Invoke("CheckGridState", CheckGridState, 0.1f);
        if (args is ChangeCityTimeArgs a) StartSequence(CheckShouldSpawnHouse(a.seconds));
    }

    void OnBoardChange(object? sender, EventArgs? args) => CheckGridState();

    /// <summary>Drops the boxes owed for time away, one second after the return, room permitting.</summary>
    IEnumerator<Wait?> CheckShouldSpawnHouse(int seconds)
    {
        yield return Wait.Seconds(1f);
        int free = MergeManager._instance?.GetFreeItemSlotCount() ?? 0;
        // The division is cut to whole boxes and capped by the free slots: 95 seconds owe 9 boxes,
        // but 4 free slots allow only 4. The remainder is not carried over.
        int n = Math.Min(free, (int)(seconds / timeToSpawnNewChest));
        for (int i = 0; i < n; i++) SpawnNewHouse();
    }

    /// <summary>A tap on the countdown box brings the next box a second closer.</summary>
    public void OnClickChest()
    {
        if (fullTextShown) return;
        timer -= 1f;
        UsageAnalytics.Record("Orvanel_Homepage_Downbox_Click");
        GameSeams.Feedback.PlayClickSpawnBox();
        // A pulse still running would go on writing chestScale alongside the new one.
        StopSequence(pulse);
        pulse = StartSequence(ChestAnim());
        // Update is halted in the tutorial, so lowering the timer would bring nothing; the tap
        // places the box itself.
        if (GameSeams.Tutorial.IsInTutorial)
        {
            SpawnNewHouse();
            timerText = "10";
        }
    }

    /// <summary>
    /// t climbs at 9 per second to 0.5 and then falls back to 0, so the box swells to about 1.05
    /// and returns within roughly a tenth of a second. A long frame can overshoot, and the clamp
    /// holds the scale to 1.1.
    /// </summary>
    IEnumerator<Wait?> ChestAnim()
    {
        chestScale = 1f;
        float t = 0f;
        while (true)
        {
            t += 9f * Time.DeltaTime;
            chestScale = 1f + 0.1f * MathF.Min(t, 1f);
            if (t >= 0.5f) break;
            yield return null;
        }
        while (t > 0f)
        {
            yield return null;
            t -= 9f * Time.DeltaTime;
            chestScale = 1f + 0.1f * MathF.Max(t, 0f);
        }
        chestScale = 1f;
    }
}
