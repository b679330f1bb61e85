/*
 * Checks single houses and boxes on a board: timed income, opening by click, the special egg and
 * postcard boxes, the highlight during a drag, and the search for a free slot. Tests place houses
 * through a BoardFixture and step its host. They then compare the city record, the currency and
 * the house objects, which have to agree. Random values are queued beforehand and taken in order,
 * so they are pushed in the order of use.
 */
using System.Numerics;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;

namespace Tumblewick.Tests.Game;

public class MergeHouseTests
{
    /// <summary>
    /// The base amount is 5. Double income doubles it, and so does a roll of 0.1, below the buff's
    /// 0.5; both together give 5 × 2 × 2 = 20.
    /// </summary>
    [Theory]
    [InlineData(false, 0.9f, 5)]
    [InlineData(true, 0.9f, 10)]
    [InlineData(false, 0.1f, 10)]
    [InlineData(true, 0.1f, 20)]
    public void An_open_level_1_house_produces_every_2_5_seconds(bool doubleIncome, float roll, int amount)
    {
        using var f = new BoardFixture();
        NewBuffManager.Instance.AddBuff(new BuffSData { buffType = "DoubleCrit", effect = 0.5f });
        DoubleIncome.IsDoubleCoin = doubleIncome;
        f.Random.Push(0.5f);
        var house = f.Place(0, 10001);
        // One roll per payout, with a spare; they are queued after the house is placed so that
        // placing it cannot use them up.
        f.Random.Push(roll, roll, roll);
        var start = f.Parts.Currency.coins;
        // Stops 0.1 s short of the first payout; the next run ends at 2.55 s, just past it.
        f.Host.Run(2.4f);
        Assert.Equal(start, f.Parts.Currency.coins);
        f.Host.Run(0.15f);
        Assert.Equal(start + amount, f.Parts.Currency.coins);
        Assert.True(house.productionShown);
        Assert.Equal(amount.ToString(), house.productionText);
        f.Host.Run(2.5f);
        Assert.Equal(start + 2 * amount, f.Parts.Currency.coins);
    }

    [Fact]
    public void A_packed_box_never_produces()
    {
        // A new board holds two packed boxes, which would pay within 4 seconds if they were open.
        using var f = new BoardFixture();
        var start = f.Parts.Currency.coins;
        f.Host.Run(4f);
        Assert.Equal(start, f.Parts.Currency.coins);
    }

    /// <summary>
    /// A normal box raises openNormal and gives no experience; mystery and free boxes raise
    /// openMystery and give their level.
    /// </summary>
    [Theory]
    [InlineData(1, ChestType.normal, 0, 1, 0)]
    [InlineData(3, ChestType.mystery, 3, 0, 1)]
    [InlineData(4, ChestType.free, 4, 0, 1)]
    public void Opening_a_box_counts_it_and_gives_its_level_as_experience(int level, ChestType type, int xp, int normal, int mystery)
    {
        using var f = new BoardFixture();
        var box = f.Place(0, 10000 + level, unpacked: false, type: type);
        int opened = 0;
        EventManager.Instance.AddEventListener(EventDefine.OpenHouse, (_, _) => opened++);
        box.OnClick();
        f.Host.Step();
        Assert.True(box.isUnpacked);
        Assert.True(f.City.buildings[0]!.isUnpacked);
        // Once opened, the stored type becomes normal, whatever the box was.
        Assert.Equal(ChestType.normal, f.City.buildings[0]!.type);
        Assert.Equal(xp, f.City.exp);
        Assert.Equal(normal, f.City.openNormal);
        Assert.Equal(mystery, f.City.openMystery);
        Assert.Equal(1, opened);
        // A second click on an open house must not count or dispatch again.
        box.OnClick();
        f.Host.Step();
        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_golden_egg_offline_shows_the_toast_and_stays_and_a_postcard_box_leaves()
    {
        var texts = new List<string>();
        using var f = new BoardFixture(() =>
        {
            GameSeams.IsNetworkReachable = () => false;
            GameSeams.Feedback = new RecordingFeedback(texts);
        });
        // Without a network the golden egg cannot be opened, so it stays packed in its slot.
        var egg = f.Place(0, 10005, unpacked: false, type: ChestType.golden);
        egg.OnClick();
        f.Host.Step();
        Assert.False(egg.isUnpacked);
        Assert.Contains("The network is abnormal", texts[^1]);
        Assert.True(f.Board.HasEggInSlot());

        var card = f.Place(3, 10002, unpacked: false, type: ChestType.postcard);
        int clicks = 0;
        EventManager.Instance.AddEventListener(EventDefine.CollectionBoxClick, (_, _) => clicks++);
        // A postcard box is never unpacked: it raises its event and leaves both the board and the
        // city record.
        card.OnClick();
        f.Host.Step();
        Assert.Equal(1, clicks);
        Assert.Null(f.House(3));
        Assert.True(f.City.IsEmpty(3));

        f.Board.DeleteAllEgg();
        Assert.False(f.Board.HasEggInSlot());
        Assert.Null(f.House(0));
    }

    [Fact]
    public void A_drag_lights_equal_open_houses_only()
    {
        using var f = new BoardFixture();
        var a = f.Place(0, 10004);
        var b = f.Place(3, 10004);
        var packed = f.Place(5, 10004, unpacked: false);
        var other = f.Place(6, 10005);
        // Pressing is enough to start the highlight; only other open houses of the same id light
        // up, never the pressed one.
        a.SceneObject.GetComponent<DragHandler>()!.OnPointerDown(Vector2.Zero);
        Assert.True(b.wireframeShown);
        Assert.False(a.wireframeShown);
        Assert.False(packed.wireframeShown);
        Assert.False(other.wireframeShown);
        EventManager.Instance.DispatchEvent(EventDefine.EndDrag);
        Assert.False(b.wireframeShown);
    }

    [Fact]
    public void Restored_open_houses_count_nothing()
    {
        using var f = new BoardFixture();
        // Placed already open, as from a save, so neither the opening count nor experience may
        // rise.
        var h = f.Place(0, 10003);
        Assert.True(h.isUnpacked);
        Assert.Equal(0, f.City.openNormal);
        Assert.Equal(0, f.City.exp);
    }

    [Fact]
    public void Free_slots_skip_locked_moving_and_occupied_cells()
    {
        using var f = new BoardFixture(openBoard: false);
        // A new board has slots 1, 2, 3 and 7 usable, and boxes stand in 1 and 2.
        Assert.Same(f.Slot(3), f.Board.GetFreeItemSlot());
        // The tag reserves an empty slot while something is on its way to it.
        f.Slot(3).SceneObject.Tag = "Moving";
        Assert.Same(f.Slot(7), f.Board.GetFreeItemSlot());
        Assert.Equal(1, f.Board.GetFreeItemSlotCount());
        f.Place(7, 10001);
        Assert.Null(f.Board.GetFreeItemSlot());
        Assert.Equal(0, f.Board.GetFreeItemSlotCount());
    }
}
