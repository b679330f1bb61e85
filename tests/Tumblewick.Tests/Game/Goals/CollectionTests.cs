/*
 * Tests postcard draws and the income buff that a complete group gives. Got marks cards as owned,
 * CollectionManager.Init turns complete groups into buffs in NewBuffManager, and CollectionGetUI
 * draws a card when CollectionBoxClick is dispatched. Got has to come before Init, as it writes
 * only the saved flags. The draws are fixed by pushing values onto the host's ScriptedRandom
 * before the event.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Goals;

public class CollectionTests
{
    static void Got(params int[] ids)
    {
        foreach (int id in ids) Preferences.SetInt("Shanghai_collection_" + id, 1);
    }

    [Fact]
    public void Drawing_the_last_card_of_a_group_adds_its_buff_to_every_payment()
    {
        using var w = new GoalsWorld();
        Got(101, 102, 103, 104);
        var m = CollectionManager.Instance;
        m.Init();
        Assert.False(m.IsPostcardFull());
        Assert.Equal(4, m.PostCardCount());
        var popup = CollectionGetUI.Build(Tumblewick.Engine.Ui.Ui.Canvas("Test").SceneObject);
        w.Host.Step();
        ((ScriptedRandom)w.Host.Random).Push(0f, 0.85f);      // group 1, its fifth card
        GoalsWorld.Dispatch(EventDefine.CollectionBoxClick);
        Assert.Equal(105, popup.cardId);
        Assert.True(popup.newTagObj!.ActiveSelf);
        Assert.True(m.IsFullCollect(1));
        Assert.Equal(0.1f, NewBuffManager.Instance.GetBuffbyType(BuffType.Increace));
        BigInteger before = w.Coins.coins;
        // The buff of 0.1 turns 1,000 into 1,100, which shows that payments really use it and that
        // it is not merely registered.
        w.Coins.AddCoins(1000);
        Assert.Equal(before + 1100, w.Coins.coins);
    }

    [Fact]
    public void A_city_switch_and_back_adds_each_complete_groups_buff_once()
    {
        using var w = new GoalsWorld();
        Got(101, 102, 103, 104, 105);
        var m = CollectionManager.Instance;
        m.Init();
        // A second Init must not add the buff again, or the sum would be 0.2. Changing city
        // empties the sum and coming back restores it, so the entries are counted at the end as
        // well.
        m.Init();
        Assert.Equal(0.1f, NewBuffManager.Instance.GetBuffbyType(BuffType.Increace));
        CityManager.Instance.currentCityName = "Guangzhou";
        Assert.Equal(0f, NewBuffManager.Instance.GetBuffbyType(BuffType.Increace));
        CityManager.Instance.currentCityName = "Shanghai";
        Assert.Equal(0.1f, NewBuffManager.Instance.GetBuffbyType(BuffType.Increace));
        Assert.Single(NewBuffManager.Instance.buffs[BuffType.Increace]);
    }

    [Fact]
    public void A_card_already_got_offers_one_exchange()
    {
        using var w = new GoalsWorld();
        Got(101);
        CollectionManager.Instance.Init();
        var popup = CollectionGetUI.Build(Tumblewick.Engine.Ui.Ui.Canvas("Test").SceneObject);
        // A draw takes one value for the group and one for the card, so the four zeros below are
        // enough for two draws of card 101, which is already owned.
        w.Host.Step();
        ((ScriptedRandom)w.Host.Random).Push(0f, 0f, 0f, 0f);
        GoalsWorld.Dispatch(EventDefine.CollectionBoxClick);
        Assert.True(popup.againBtn!.ActiveSelf);
        Assert.False(popup.newTagObj!.ActiveSelf);
        // Taking the offer uses it up: the button stays hidden afterwards, so one duplicate cannot
        // lead to a string of exchanges.
        popup.OnReward();
        Assert.False(popup.againBtn.ActiveSelf);
        Assert.True(popup.isFromReward);
    }
}
