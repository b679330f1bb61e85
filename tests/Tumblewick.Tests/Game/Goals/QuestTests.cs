/*
 * Checks the quest chain through QuestManager: bus events raise the progress, a claim pays coins
 * and moves to the next quest, and each city stores its own position. GoalsWorld supplies the city
 * and the coins, and Init runs before a quest is set or read.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Goals;

public class QuestTests
{
    [Theory]
    [InlineData(1, 2000)]
    [InlineData(3, 6000)]
    public void A_claim_pays_income_times_reward_times_the_multiple(int multiple, int expected)
    {
        using var w = new GoalsWorld();
        var quests = QuestManager.Instance;
        quests.Init();
        var quest = new QuestSData { id = 99, type = "MergeHouse", target = 3, reward = 20, next = 2 };
        quests.CurrentAcceptQuest = quest;
        // The payout is 100 × 20 × multiple, so 2000 for a single claim and 6000 for a triple one.
        QuestUI.increase = 100;
        for (int i = 0; i < 3; i++) GoalsWorld.Dispatch(EventDefine.MergeHouse);
        // A purchase must not count towards a MergeHouse quest, so progress stays at 3.
        GoalsWorld.Dispatch(EventDefine.BuyHouse);
        Assert.Equal(3, quests.CurrentQuestPencent);
        Assert.True(quests.ShouldShowRedDot());
        BigInteger before = w.Coins.coins;
        Assert.True(quests.FinishQuest(quest, multiple));
        Assert.Equal(before + expected, w.Coins.coins);
        Assert.Equal(2, quests.CurrentQuestId);
        Assert.Equal(0, quests.CurrentQuestPencent);
        Assert.Equal(2, quests.GetCurQuestData()?.id);
        // The follow-up quest starts at progress 0, so claiming it straight away is refused.
        Assert.False(quests.FinishQuest(quests.GetCurQuestData(), 1));
    }

    [Fact]
    public void Each_city_keeps_its_own_chain()
    {
        using var w = new GoalsWorld();
        var quests = QuestManager.Instance;
        quests.Init();
        Assert.Equal(1, Preferences.GetInt("QUEST_CURRENT_IDShanghai"));
        Preferences.SetInt("QUEST_CURRENT_IDGuangzhou", 5);
        CityManager.Instance.currentCityName = "Guangzhou";
        Assert.Equal(5, quests.GetCurQuestData()?.id);
        CityManager.Instance.currentCityName = "Shanghai";
        Assert.Equal(1, quests.GetCurQuestData()?.id);
    }
}
