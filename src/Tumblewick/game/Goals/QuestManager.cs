using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;

namespace Tumblewick.Game.Goals;

/// <summary>
/// The quest chain of the new task mode: each city has one current quest that counts the events of its kind,
/// pays once (or three times over after a video) and hands over to the quest it names as next.
/// </summary>
public sealed class QuestManager : TSingleton<QuestManager>
{
    public const string QUEST_CURRENT_ID = "QUEST_CURRENT_ID";
    public const string QUEST_CURRENT_PERCENT = "QUEST_CURRENT_PERCENT";

    public bool isInited;
    public QuestSData? CurrentAcceptQuest;

    readonly BusSubscriptions bus;
    readonly CachedKey percentKey = new(QUEST_CURRENT_PERCENT);

    QuestManager()
    {
        bus = new BusSubscriptions()
            .On(EventDefine.ADVideoComplete, OnADVideoComplete)
            .On(EventDefine.MergeHouse, OnMergeHouse)
            .On(EventDefine.OpenHouse, OnOpenHouse)
            .On(EventDefine.BuyHouse, OnBuyHouse)
            // Each city has its own chain: the current quest is found again under the new city's keys.
            .On(EventDefine.CityChange, OnCityChange);
        bus.Subscribe();
    }

    public void Dispose() => bus.Unsubscribe();

    static string City => CityManager.Instance.currentCityName;

    public int CurrentQuestId
    {
        get => Preferences.GetInt(QUEST_CURRENT_ID + City);
        set => Preferences.SetInt(QUEST_CURRENT_ID + City, value);
    }

    /// <summary>Events of the current quest's kind counted since it became current (a count).</summary>
    public int CurrentQuestPencent
    {
        get => Preferences.GetInt(percentKey.For(City));
        set => Preferences.SetInt(percentKey.For(City), value);
    }

    public void Init()
    {
        if (isInited) return;
        FindCurrentAcceptQuest();
        isInited = true;
    }

    public QuestSData? GetCurQuestData() => CurrentAcceptQuest;
    public int GetCurrentQuestPercent() => CurrentQuestPencent;

    public bool ShouldShowRedDot() => CurrentAcceptQuest is { } q && CurrentQuestPencent >= q.target;

    public bool CheckQuestCanFinish(QuestSData? quest) => quest is not null && CurrentQuestPencent >= quest.target;

    /// <summary>The coins a claim pays before the multiplier: the panel's income snapshot (or the live income) × reward.</summary>
    public static BigInteger RewardAmount(QuestSData quest) =>
        quest.GetQuestReward(QuestUI.increase, CityManager.Instance.GetIncrease());

    public bool FinishQuest(QuestSData? quest, int multiples)
    {
        if (!CheckQuestCanFinish(quest)) return false;
        var amount = RewardAmount(quest!) * Math.Max(1, multiples);
        CurrencyManager._instance?.AddCoins(amount);
        CurrentQuestId = quest!.next;
        CurrentQuestPencent = 0;
        FindCurrentAcceptQuest();
        return true;
    }

    public void ResetQuest()
    {
        CurrentQuestId = 0;
        CurrentQuestPencent = 0;
    }

    void FindCurrentAcceptQuest()
    {
        CurrentAcceptQuest = null;
        var table = StaticDataManager.Instance.getDict<QuestSData>();
        if (table is null || table.Count == 0) return;
        int id = CurrentQuestId;
        foreach (var quest in table.Values)
        {
            if (id <= 0)
            {
                CurrentAcceptQuest = quest;
                CurrentQuestId = quest.id;
                return;
            }
            if (quest.id == id)
            {
                CurrentAcceptQuest = quest;
                return;
            }
        }
        CurrentAcceptQuest = table.TryGetValue(1, out var first) ? first : null;
    }

    void UpdateQuestState(QuestType kind)
    {
        if (CurrentAcceptQuest is not { } q) return;
        QuestType type;
        try { type = q.GetQuestType(); }
        catch (ArgumentException) { return; }
        if (type == kind) CurrentQuestPencent++;
    }

    void OnCityChange(object? sender, EventArgs? args)
    {
        if (isInited) FindCurrentAcceptQuest();
    }

    void OnADVideoComplete(object? sender, EventArgs? args) => UpdateQuestState(QuestType.AD);
    void OnMergeHouse(object? sender, EventArgs? args) => UpdateQuestState(QuestType.MergeHouse);
    void OnBuyHouse(object? sender, EventArgs? args) => UpdateQuestState(QuestType.BuyBuilding);

    void OnOpenHouse(object? sender, EventArgs? args)
    {
        var kind = (args as OpenHouseArgs)?.house?.chestType ?? ChestType.normal;
        UpdateQuestState(kind == ChestType.normal ? QuestType.OpenNormal : QuestType.OpenMystery);
    }
}
