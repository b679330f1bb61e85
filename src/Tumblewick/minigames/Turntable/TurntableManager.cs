using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Turntable;

/// <summary>
/// The lucky wheel: six sectors paying buffs, coins or a building box. Every six hours a free spin rolls three
/// times in a row; each roll turns the wheel to a random sector, shows its reward popup for two seconds and pays it.
/// Opened from the home page it shows the three-spin button and the daily counter instead.
/// </summary>
public sealed class TurntableManager : Behaviour
{
    public static TurntableManager? instance;

    static TurntableManager() => StaticState.RegisterReset(() => instance = null);

    public const string NextFreeTimeKey = "TURNTABLE_NEXT_FREE_TIME";
    public const string Today3TurnChanceKey = "TODAY_3TURN_CHANCE";
    public const int FreeSpinHours = 6;
    public const int RollsPerFreeSpin = 3;
    public const float RollSeconds = 5f;
    public const float PopupSeconds = 2f;

    /// <summary>The screen is shown (scale 1) or hidden (scale 0); the manager runs either way.</summary>
    public bool shown;
    /// <summary>The wheel's rotation in degrees (counter-clockwise positive).</summary>
    public float turntableRotation;

    public string directFreeLeftTimeText = "";
    public string Today3TurnChanceLeftText = "";
    public bool CloseButtonInteractable = true;
    /// <summary>The coins as plain digits, made when read (the wheel's panel reads it while open), not at every production.</summary>
    public string MainMoneyText
    {
        get
        {
            if (shownCoins != textCoins) { textCoins = shownCoins; mainMoneyText = shownCoins.ToString(CultureInfo.InvariantCulture); }
            return mainMoneyText;
        }
    }

    string mainMoneyText = "0";
    BigInteger textCoins = 0;
    public string Text90Times = "0", Text120Times = "0";
    BigInteger shownCoins, shownIncrease = -1;
    long shownSecondsLeft = -1;
    int shownChances = int.MinValue;
    public bool DCrazyBoxAutoHide, DGetMoneyAutoHide, DGetBuildAutoHide, DDoubleIncomeAutoHide;
    public string moneyText1 = "", moneyText2 = "";
    public BigInteger moneyToAdd;
    public bool turnFiveButtonShown, turnOneButtonShown;
    public bool turnFiveButtonInteractable;

    public int rewardCount = 6;
    public int rewardIndex;
    public int turnCount;
    public bool canTurn = true;
    public int _first_reward_build_id = 3, _second_reward_build_id = 3;
    public int _city_prefix = 10000;

    /// <summary>The two building sectors (5: first, 2: second): icon and title; the building popup's icon and level.</summary>
    public string? item5Img, item2Img, rewardBuildImg;
    public string item5Text = "", item2Text = "", rewardBuildLevelText = "";

    DateTime? nextFreeTime;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetRewardCount(int count) => rewardCount = count;

    // ---- opening and closing ----

    /// <summary>The home page's wheel icon.</summary>
    public void Show() => Show(StatisticSource.HOME_PAGE);

    /// <summary>The free-spin entry.</summary>
    public void ShowFreeTribble() => Show(StatisticSource.BUILDING_UPGRADE);

    public void Show(StatisticSource source)
    {
        initTurnTable();
        UsageAnalytics.Record("Orvanel_Luckydrawpage_Show");
        StatisticManager.Record("Orvanel_Luckydrawpage_Show", source);
        if (source == StatisticSource.BUILDING_UPGRADE) OnlyFreeTribble();
        else
        {
            if (source == StatisticSource.HOME_PAGE) StatisticManager.Record("Orvanel_Homepage_luckydrawicon_Click", StatisticSource.HOME_PAGE);
            OnlyRewardTribble();
        }
        shown = true;
    }

    public void Hide()
    {
        UsageAnalytics.Record("Orvanel_Luckydrawpage_Back_Click");
        shown = false;
    }

    void OnlyFreeTribble()
    {
        turnOneButtonShown = true;
        turnFiveButtonShown = false;
    }

    void OnlyRewardTribble()
    {
        turnOneButtonShown = false;
        turnFiveButtonShown = true;
    }

    void initTurnTable()
    {
        _randomRewardBuildingId();
        _city_prefix = CityPrefix();
        (item5Img, item5Text) = Sector(_first_reward_build_id);
        (item2Img, item2Text) = Sector(_second_reward_build_id);
    }

    static int CityPrefix() => CityManager.Instance.currentCityName == "Guangzhou" ? 20000 : 10000;

    (string? Icon, string Title) Sector(int level)
    {
        if (StaticDataManager.Instance.getDictData<BuildingSData>(level + _city_prefix) is not { } row)
        {
            Log.Warning($"No building {level + _city_prefix} for the turntable.");
            return (null, "");
        }
        return (GameArt.MonstersAtlas + "/" + row.GetIconSpriteName(), row.GetTitle());
    }

    /// <summary>The levels of the two building sectors from the highest level discovered since the last rebuild.</summary>
    public void _randomRewardBuildingId()
    {
        int d = CityManager.Instance.currentCity.discoverRebuild;
        _first_reward_build_id = d > 16 ? d - 1 : d >= 4 ? d : 3;
        int r = Rand.Range(0, 100);
        int offset = r <= 25 ? -5 : r <= 50 ? -4 : r <= 75 ? -3 : -2;
        _second_reward_build_id = Math.Max(3, d + offset);
    }

    // ---- every frame ----

    protected override void Update()
    {
        turnFiveButtonInteractable = canTurn && Today3TurnChance > 0;
        // The texts are made again only when what they show changes, so the frames between make no garbage.
        var coins = CurrencyManager._instance?.coins ?? BigInteger.Zero;
        shownCoins = coins;
        var increase = CityManager.Instance.GetIncrease();
        if (increase != shownIncrease)
        {
            shownIncrease = increase;
            Text90Times = CurrencyManager.GetSuffix(increase * 90);
            Text120Times = CurrencyManager.GetSuffix(increase * 120);
        }
        // A spin already due reads 0, never a negative time.
        long left = Math.Max(0L, (long)(NextFreeTime - Clock.Now).TotalSeconds);
        if (left != shownSecondsLeft || directFreeLeftTimeText.Length == 0)
        {
            shownSecondsLeft = left;
            directFreeLeftTimeText = MTimeUtil.FormatTwoWithUnit(left);
        }
        int chances = Today3TurnChance;
        if (chances != shownChances) { shownChances = chances; Today3TurnChanceLeftText = "( " + chances.ToString(CultureInfo.InvariantCulture) + "/7 )"; }
    }

    // ---- stored state ----

    /// <summary>When the next free spin is due; a missing or unreadable value means now (due at once).</summary>
    public DateTime NextFreeTime
    {
        get
        {
            if (nextFreeTime is { } cached) return cached;
            if (DateCodec.ParseDateTime(Preferences.GetString(NextFreeTimeKey, "")) is { } stored) return (nextFreeTime = stored).Value;
            var now = Clock.Now;
            NextFreeTime = now;
            return now;
        }
        set
        {
            nextFreeTime = value;
            Preferences.SetString(NextFreeTimeKey, DateCodec.FormatDateTime(value));
        }
    }

    /// <summary>Today's three-spin counter: 7 when the day's key is first read (the keys of past days go then).</summary>
    public int Today3TurnChance
    {
        get
        {
            string key = TodayKey(Clock.Now);
            if (Preferences.HasKey(key)) return Preferences.GetInt(key, 7);
            foreach (var old in Preferences.Store.Keys)
                if (old.StartsWith(Today3TurnChanceKey, StringComparison.Ordinal) && old != key) Preferences.DeleteKey(old);
            Preferences.SetInt(key, 7);
            return 7;
        }
    }

    // The key of the day last asked for: the counter is read every frame, its key changes once a day.
    DateTime keyDay = DateTime.MinValue;
    string dayKey = "";

    string TodayKey(DateTime now)
    {
        if (now.Date != keyDay || dayKey.Length == 0)
        {
            keyDay = now.Date;
            dayKey = Today3TurnChanceKey + DateCodec.KeyDay(now);
        }
        return dayKey;
    }

    // ---- spinning ----

    /// <summary>The free-spin button: three rolls when the free spin is due.</summary>
    public void turnOneRound()
    {
        if (!canTurn) return;
        turnCount = RollsPerFreeSpin;
        var now = Clock.Now;
        if (NextFreeTime > now) return;
        UsageAnalytics.Record("Orvanel_Luckydrawpage_Freespin_Click");
        NextFreeTime = now.AddHours(FreeSpinHours);
        Roll(StatisticSource.BUILDING_UPGRADE);
    }

    /// <summary>The three-spin button: records the click and reads the day's counter; it spins nothing.</summary>
    public void turnMultiRound()
    {
        UsageAnalytics.Record("Orvanel_Luckydrawpage_3spin_Click");
        if (canTurn) _ = Today3TurnChance;
    }

    void Roll(StatisticSource source)
    {
        CloseButtonInteractable = false;
        rewardIndex = Rand.Range(0, rewardCount);
        turnToReward(rewardIndex, source);
    }

    /// <summary>The angle sector <paramref name="index"/> ends at: nine turns less the sector's centre.</summary>
    public static float RewardAngle(int index, int rewardCount)
    {
        int a = 360 / rewardCount;
        return -(3240 - (index * a + a * 0.5f));
    }

    void turnToReward(int index, StatisticSource source)
    {
        canTurn = false;
        // The wheel stands at an angle within one turn before it sets off (the engine's transform keeps it so).
        turntableRotation = (turntableRotation % 360f + 360f) % 360f;
        Tween.To(() => turntableRotation, v => turntableRotation = v, RewardAngle(index, rewardCount), RollSeconds)
            .SetEase(Ease.OutCubic).SetTarget(this).OnComplete(() => StartSequence(showGetReward(source)));
    }

    IEnumerator<Wait?> showGetReward(StatisticSource source)
    {
        ShowRewardDialog();
        yield return Wait.Seconds(PopupSeconds);
        HideRewardDialog();
        turnCount -= 1;
        if (turnCount > 0)
        {
            Roll(source);
            yield break;
        }
        if (source != StatisticSource.HOME_PAGE) Hide();
        canTurn = true;
        CloseButtonInteractable = true;
    }

    /// <summary>Shows the popup of the current sector and pays its reward.</summary>
    void ShowRewardDialog()
    {
        SetPopup(rewardIndex, true);
        switch (rewardIndex)
        {
            case 0:
                BuffManager.Instance?.AddFasterBoxTime(120);
                StatisticManager.Record("TurntableRewardIndex0");
                UsageAnalytics.Record("Orvanel_Luckydrawpage_Crazymodepop_Show");
                break;
            case 1:
            case 4:
                moneyToAdd = (rewardIndex == 1 ? 90 : 120) * CityManager.Instance.GetIncrease();
                CurrencyManager._instance?.AddCoins(moneyToAdd);
                StatisticManager.Record("TurntableRewardIndex" + rewardIndex.ToString(CultureInfo.InvariantCulture));
                UsageAnalytics.Record("Orvanel_Luckydrawpage_Coinspop_Show",
                    new Dictionary<string, string> { ["record"] = moneyToAdd.ToString(CultureInfo.InvariantCulture) });
                break;
            case 2:
            case 5:
                initGetBuildingDialog(rewardIndex);
                int level = rewardIndex == 2 ? _second_reward_build_id : _first_reward_build_id;
                HouseSpawner._instance?.SpawnNewHouseDirect(level + _city_prefix, ChestType.normal, StatisticSource.TURNTABLE, SpawnSource.Time);
                if (HouseSpawner._instance is null) Log.Warning("A turntable box without a board; it is not placed.");
                if (rewardIndex == 2) StatisticManager.Record("TurntableRewardIndex2", level);
                else StatisticManager.Record("TurntableRewardIndex5");
                break;
            case 3:
                BuffManager.Instance?.AddDoubleIncomeTime(3600);
                UsageAnalytics.Record("Orvanel_Luckydrawpage_Doublecoinspop_Show");
                StatisticManager.Record("TurntableRewardIndex3");
                break;
        }
        moneyText1 = moneyText2 = CurrencyManager.GetSuffix(moneyToAdd);
    }

    void HideRewardDialog() => SetPopup(rewardIndex, false);

    void SetPopup(int index, bool value)
    {
        switch (index)
        {
            case 0: DCrazyBoxAutoHide = value; break;
            case 1: case 4: DGetMoneyAutoHide = value; break;
            case 2: case 5: DGetBuildAutoHide = value; break;
            case 3: DDoubleIncomeAutoHide = value; break;
        }
    }

    void initGetBuildingDialog(int index)
    {
        if (CityManager.Instance.currentCityName == "Guangzhou") _city_prefix = 20000;
        int level;
        if (index == 5) level = _first_reward_build_id;
        else if (index == 2) level = _second_reward_build_id;
        else return;
        rewardBuildImg = Sector(level).Icon;
        rewardBuildLevelText = level.ToString(CultureInfo.InvariantCulture);
    }
}
