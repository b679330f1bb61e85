/*
 * Counts bus events into saved per-city counters and tracks which daily tasks can be claimed.
 * Handlers feed OnTaskIncrease, which checks the day first, raises the counter and sets
 * couldReward once a target is met. IsDateChange is the gate for the day: the counting, listing
 * and red-dot paths call it, so a new day clears old counts before they are used. GetReward marks
 * the claim, pays, and recomputes the flag. Keys end or begin with the current city's name, so a
 * city change switches the whole set of values.
 */
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Effects;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;

namespace Tumblewick.Game.Goals;

/// <summary>
/// The daily tasks: one task per kind, counted per city and day from bus events, reset on the first activity of a
/// new local day, claimed once a day for income-based coins.
/// </summary>
public sealed class TaskManager : TSingleton<TaskManager>
{
    public const string TASK_LAST_DAY = "TASK_LAST_DAY";
    public const string TASK_AD_COUNT = "TASK_AD_COUNT";
    public const string TASK_BUY_BUILDING = "TASK_BUY_BUILDING";
    public const string TASK_MERGE_HOUSE = "TASK_MERGE_HOUSE";
    public const string TASK_OPEN_NORMAL = "TASK_OPEN_NORMAL";
    public const string TASK_OPEN_MYSTERY = "TASK_OPEN_MYSTERY";

    /// <summary>The day of each city's last reset, as read from its key when the city was first seen.</summary>
    readonly Dictionary<string, string> lastDates = new(StringComparer.Ordinal);
    /// <summary>
    /// Cached answer to whether the current city has a finished, unclaimed task. It spares the red
    /// dot a walk over the tasks, so changes to counts, claims or city must update it.
    /// </summary>
    public bool couldReward;
    public bool isInited;
    /// <summary>
    /// Raised by a daily reset and lowered by GetTasks, so the red dot stays on until the new day's
    /// tasks have been fetched.
    /// </summary>
    public bool dateChange;
    public readonly Dictionary<TaskType, TaskSData> taskSDatas = new();

    readonly BusSubscriptions bus;

    TaskManager()
    {
        bus = new BusSubscriptions()
            .On(EventDefine.ADVideoComplete, OnADVideoComplete)
            .On(EventDefine.MergeHouse, OnMergeHouse)
            .On(EventDefine.OpenHouse, OnOpenHouse)
            .On(EventDefine.BuyHouse, OnBuyHouse)
            .On(EventDefine.CityChange, OnCityChange);
        // Counting starts at construction, not at Init. Events before Init are saved, but cannot
        // set couldReward while taskSDatas is empty.
        bus.Subscribe();
    }

    public void Dispose() => bus.Unsubscribe();

    static string City => CityManager.Instance.currentCityName;

    /// <summary>The current city's day of its last reset; each city keeps its own.</summary>
    public string lastDate
    {
        get
        {
            string city = City;
            // Preferences are read once per city; a city never seen yields an empty text, which
            // matches no day and so leads to a reset.
            if (!lastDates.TryGetValue(city, out var day))
                lastDates[city] = day = Preferences.GetString(TASK_LAST_DAY + city, "");
            return day;
        }
        private set => lastDates[City] = value;
    }

    public int watchADCount { get => Preferences.GetInt(TASK_AD_COUNT + City); set => Preferences.SetInt(TASK_AD_COUNT + City, value); }
    public int buyBuildingCount { get => Preferences.GetInt(TASK_BUY_BUILDING + City); set => Preferences.SetInt(TASK_BUY_BUILDING + City, value); }
    public int mergeHouseCount { get => Preferences.GetInt(TASK_MERGE_HOUSE + City); set => Preferences.SetInt(TASK_MERGE_HOUSE + City, value); }
    public int openHouseNormalCount { get => Preferences.GetInt(TASK_OPEN_NORMAL + City); set => Preferences.SetInt(TASK_OPEN_NORMAL + City, value); }
    public int openHouseMysteryCount { get => Preferences.GetInt(TASK_OPEN_MYSTERY + City); set => Preferences.SetInt(TASK_OPEN_MYSTERY + City, value); }

    /// <summary>
    /// The saved value is 1 for claimed and 0 after a reset. The invariant culture keeps the key's
    /// text the same under any device language.
    /// </summary>
    static string ClaimKey(TaskSData task) => City + "TASK" + task.id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Init()
    {
        if (isInited) return;
        taskSDatas.Clear();
        var table = StaticDataManager.Instance.getDict<TaskSData>();
        if (table is not null)
        {
            foreach (var task in table.Values)
            {
                TaskType type;
                // A row with an unknown kind is logged and skipped, so one bad entry does not stop
                // the remaining tasks from loading.
                try { type = task.GetTaskType(); }
                catch (ArgumentException ex)
                {
                    Log.Error($"Task {task.id}: {ex.Message}");
                    continue;
                }
                // The first row of a kind wins, since each kind has a single counter.
                if (!taskSDatas.TryAdd(type, task)) Log.Error($"Task {task.id}: a second task of kind {type} is ignored.");
            }
        }
        // Runs after the table is loaded because ResetTaskData clears the claim marks of the tasks
        // in taskSDatas; with none loaded, yesterday's claims would stand.
        IsDateChange();
        isInited = true;
    }

    /// <summary>
    /// Resets the current city if its stored day is not today and returns true only when it did.
    /// Going from city A to B and back on one day resets B at most once and leaves A's counts
    /// alone. The test is for inequality, so a clock set back to another day also resets.
    /// </summary>
    public bool IsDateChange()
    {
        // The red dot asks every second: the day's text is made again only when the day or the city has changed.
        var now = Clock.Now;
        string city = City;
        if (now.Date == checkedDay && string.Equals(city, checkedCity, StringComparison.Ordinal)) return false;
        string today = DateCodec.FormatDay(now);
        checkedDay = now.Date;
        checkedCity = city;
        if (today == lastDate) return false;
        ResetTaskData();
        // The cached day and the saved day are both updated; without the first this run would keep
        // comparing with the old day, without the second the next start would reset again.
        lastDate = today;
        Preferences.SetString(TASK_LAST_DAY + city, today);
        dateChange = true;
        return true;
    }

    // The day and city of the last check that found the stored day current.
    DateTime checkedDay = DateTime.MinValue;
    string? checkedCity;

    void ResetTaskData()
    {
        watchADCount = 0;
        buyBuildingCount = 0;
        mergeHouseCount = 0;
        openHouseNormalCount = 0;
        openHouseMysteryCount = 0;
        // Clears the marks under the current city's keys; other cities are reset when they are
        // next checked.
        foreach (var task in taskSDatas.Values) Preferences.SetInt(ClaimKey(task), 0);
        couldReward = false;
    }

    public Dictionary<TaskType, TaskSData> GetTasks()
    {
        IsDateChange();
        Init();
        // Fetching the tasks counts as having seen the new day. The caller receives the live
        // dictionary, not a copy.
        dateChange = false;
        return taskSDatas;
    }

    public int GetProgressByType(TaskType type) => type switch
    {
        TaskType.AD => watchADCount,
        TaskType.BuyBuilding => buyBuildingCount,
        TaskType.MergeHouse => mergeHouseCount,
        TaskType.OpenNormal => openHouseNormalCount,
        TaskType.OpenMystery => openHouseMysteryCount,
        _ => 0,
    };

    void SetProgress(TaskType type, int value)
    {
        switch (type)
        {
            case TaskType.AD: watchADCount = value; break;
            case TaskType.BuyBuilding: buyBuildingCount = value; break;
            case TaskType.MergeHouse: mergeHouseCount = value; break;
            case TaskType.OpenNormal: openHouseNormalCount = value; break;
            case TaskType.OpenMystery: openHouseMysteryCount = value; break;
        }
    }

    public bool IsTaskGotToday(TaskSData task) => Preferences.GetInt(ClaimKey(task)) == 1;

    /// <summary>The coins a claim pays before the coin multiplier: the screen's income snapshot, or the live income when that is zero.</summary>
    public static BigInteger RewardAmount(TaskSData task) =>
        task.GetReward(TaskUI.increase > 0 ? TaskUI.increase : CityManager.Instance.GetIncrease());

    public bool GetReward(TaskSData task)
    {
        if (IsTaskGotToday(task)) return false;
        // The mark is written before the payment, so a repeated call for the same task returns
        // false above. A zero amount still uses up the day's claim.
        Preferences.SetInt(ClaimKey(task), 1);
        var amount = RewardAmount(task);
        if (amount.IsZero) Log.Warning($"Task {task.id} is claimed while the city earns nothing; it pays no coins.");
        CurrencyManager._instance?.AddCoins(amount);
        Economy.CoinBurst.Play();
        // Recomputed rather than set to false, because another finished task may still be waiting.
        RefreshRewardState();
        return true;
    }

    public bool CouldTaskReward()
    {
        IsDateChange();
        return couldReward;
    }

    public bool ShouldShowRedDot()
    {
        // The check comes first so that a couldReward left from yesterday is cleared before it is
        // read.
        IsDateChange();
        return dateChange || couldReward;
    }

    /// <summary>Empties the stored day; the running game keeps its day, so the next start resets the rebuilt city.</summary>
    public void ResetTaskWhenRebuild() => Preferences.SetString(TASK_LAST_DAY + City, "");

    void OnTaskIncrease(TaskType type)
    {
        // The day is settled before counting, so the first event after midnight starts from 0 and
        // is stored as 1 for the new day.
        IsDateChange();
        if (!Enum.IsDefined(type)) return;
        int n = GetProgressByType(type) + 1;
        SetProgress(type, n);
        // With a target of 5, the event that raises 4 to 5 sets the flag. Counting goes on past
        // the target, but a claimed task no longer sets it.
        if (taskSDatas.TryGetValue(type, out var task) && n >= task.target && !IsTaskGotToday(task)) couldReward = true;
    }

    /// <summary>
    /// Rebuilds the flag from the saved counts and claim marks, stopping at the first task that is
    /// finished and unclaimed.
    /// </summary>
    public void RefreshRewardState()
    {
        couldReward = false;
        foreach (var task in taskSDatas.Values)
            if (GetProgressByType(task.GetTaskType()) >= task.target && !IsTaskGotToday(task)) { couldReward = true; break; }
    }

    void OnADVideoComplete(object? sender, EventArgs? args) => OnTaskIncrease(TaskType.AD);
    void OnMergeHouse(object? sender, EventArgs? args) => OnTaskIncrease(TaskType.MergeHouse);
    void OnBuyHouse(object? sender, EventArgs? args) => OnTaskIncrease(TaskType.BuyBuilding);
    /// <summary>
    /// The flag still describes the previous city here, so it is rebuilt; this relies on
    /// currentCityName already naming the new city when the event arrives.
    /// </summary>
    void OnCityChange(object? sender, EventArgs? args) => RefreshRewardState();

    void OnOpenHouse(object? sender, EventArgs? args)
    {
        IsDateChange();
        // An event without house details counts as a normal opening; any chest type other than
        // normal counts as mystery.
        var kind = (args as OpenHouseArgs)?.house?.chestType ?? ChestType.normal;
        OnTaskIncrease(kind == ChestType.normal ? TaskType.OpenNormal : TaskType.OpenMystery);
    }
}
