/*
 * Checks the parts around the merge board: selling through the trash, auto merge with its bubble,
 * the extra-slot dialog, the idle hint, the income label and the city background. A test builds a
 * BoardFixture, puts houses in slots, then calls the handlers a player's input would reach or
 * dispatches an event. Time moves only through Host.Step and Host.Run, so delays are tested by
 * running just short of them and then past them. Buffs, videos, touches and random numbers come
 * from fakes or delegates set in the test.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;

namespace Tumblewick.Tests.Game;

public class BoardExtrasTests
{
    /// <summary>
    /// The coins paid grow by a tenth of the base price per rebuild: level 3 after two rebuilds
    /// pays 4200 × 1.2 = 5040. The trash text keeps the base price, so it still reads 4.20K.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "600", 600)]
    [InlineData(3, 0, "4.20K", 4200)]
    [InlineData(3, 2, "4.20K", 5040)]
    public void Selling_a_house_adds_its_base_price_times_the_multiplier(int level, int rebuilds, string shown, int added)
    {
        using var f = new BoardFixture();
        f.City.rebuildCount = rebuilds;
        f.Place(0, 10000 + level);
        int sold = 0;
        EventManager.Instance.AddEventListener(EventDefine.SellBuilding, (_, _) => sold++);
        var before = f.Parts.Currency.coins;
        var handler = f.House(0)!.SceneObject.GetComponent<DragHandler>()!;
        // The calls follow the order of a real drag: the pointer is released and the trash takes
        // the drop before the drag ends. The step afterwards lets the destroyed house leave its
        // slot before House(0) is read.
        handler.OnPointerDown(Vector2.Zero);
        handler.OnBeginDrag();
        handler.OnPointerUp();
        f.Parts.Trash.OnDrop();
        handler.OnEndDrag();
        f.Host.Step();
        Assert.Equal(before + added, f.Parts.Currency.coins);
        Assert.True(f.City.IsEmpty(0));
        Assert.Null(f.House(0));
        Assert.Equal(shown, f.Parts.Trash.earningsText);
        Assert.True(f.Parts.Trash.earningsShown);
        Assert.Equal(1, sold);
        // A sale has to release the board's moving state too, or merging would stay locked after
        // it.
        Assert.False(f.Board.IsHouseSwapingOrMoving());
        f.Host.Run(0.65f);
        Assert.False(f.Parts.Trash.earningsShown);
    }

    [Fact]
    public void Auto_merge_joins_one_pair_per_attempt_and_waits_while_the_board_is_locked()
    {
        // The fake buff must be in the seam before the board is built, hence the callback rather
        // than an assignment after the fixture.
        var buffs = new FakeBuffs { AutoMergeBuff = true };
        using var f = new BoardFixture(() => GameSeams.Buffs = buffs);
        f.Place(2, 10004);
        f.Place(5, 10004);
        f.Place(9, 10004);
        int merges = 0;
        EventManager.Instance.AddEventListener(EventDefine.MergeHouse, (_, _) => merges++);

        // The lock is held for 0.7 s, more than twice the 0.32 s in which the unlocked board makes
        // its merge below, so the zero count is due to the lock and not to a short wait.
        f.Board.SetHouseSwaping(true);
        f.Host.Run(0.7f);
        Assert.Equal(0, merges);
        f.Board.SetHouseSwaping(false);

        f.Host.Run(0.32f);
        Assert.Equal(1, merges);
        // Of three equal houses the two in the lowest slots join: slot 2 becomes 10005, slot 5
        // empties and slot 9 keeps its 10004. The ids left differ, so another second brings no
        // further merge.
        Assert.Equal(10005, f.City.buildings[2]!.id);
        Assert.True(f.City.IsEmpty(5));
        Assert.Null(f.House(5));
        Assert.Equal(10004, f.City.buildings[9]!.id);
        Assert.Equal(4, f.City.exp);
        f.Host.Run(1f);
        Assert.Equal(1, merges);
    }

    [Fact]
    public void The_auto_merge_bubble_shows_on_a_full_board_once_and_hides_with_the_buff_or_a_city_switch()
    {
        var buffs = new FakeBuffs();
        using var f = new BoardFixture(() => GameSeams.Buffs = buffs, openBoard: false);
        // On the starting grid, houses in slots 3 and 7 are enough to bring up the bubble. Their
        // ids differ, so they cannot merge and free a slot.
        f.Place(3, 10001);
        f.Place(7, 10002);
        f.Host.Step();
        Assert.True(f.Parts.AutoMerge.bubbleShown);
        f.Cities.currentCityName = "Guangzhou";
        // No step comes between the switch and this check: the bubble must hide within the city
        // change itself.
        Assert.False(f.Parts.AutoMerge.bubbleShown);
        f.Cities.currentCityName = "Shanghai";
        f.Host.Step();
        // The video is replaced by a delegate that closes at once, so the grant is made inside
        // OnConfirmBtnClicked.
        f.Parts.AutoMerge.requestVideo = (name, close, _) => { Assert.Equal("Auto_Merge_FullscreenAds", name); close(); };
        f.Parts.AutoMerge.OnButtonClick();
        f.Parts.AutoMerge.OnConfirmBtnClicked();
        Assert.Equal(1, buffs.AutoMergeGrants);
        Assert.False(f.Parts.AutoMerge.dialogShown);
        f.Host.Run(6f);
        Assert.False(f.Parts.AutoMerge.bubbleShown);
    }

    [Fact]
    public void The_extra_slot_video_raises_the_grid_level_by_one_and_any_video_hides_the_dialog()
    {
        using var f = new BoardFixture(openBoard: false);
        var dialog = f.Parts.ExtraSlotDialog;
        dialog.requestVideo = (name, close, _) => { Assert.Equal("ADUpgradeSlotDialog", name); close(); };
        // Slot 0 is already usable, so a click on it must not open the dialog; slot 6 is the one
        // on offer at this grid level.
        f.Slot(0).OnSlotClick();
        Assert.False(dialog.panelShown);
        f.Slot(6).OnSlotClick();
        Assert.True(dialog.panelShown);
        Assert.Equal(6, dialog.index);
        dialog.OnADClick();
        Assert.False(dialog.panelShown);
        // The video moves the grid from level 1 to 2, which opens slot 6 and makes slot 11 the
        // next one on offer.
        Assert.Equal(2, f.Parts.Level.GetGridLevel());
        Assert.True(f.Slot(6).IsEnable());
        Assert.True(f.Slot(11).isADGrid);
        f.Slot(11).OnSlotClick();
        // This event stands for a video started elsewhere; the dialog closes on it without its own
        // button being used.
        EventManager.Instance.DispatchEvent(EventDefine.ADShow);
        Assert.False(dialog.panelShown);
    }

    [Fact]
    public void The_idle_hint_taps_after_five_seconds_and_a_touch_hides_it()
    {
        using var f = new BoardFixture();
        bool touching = false;
        var afk = f.Parts.IdleHint;
        afk.isTouching = () => touching;
        // The hint draws from the scripted random source, so its number is queued before the five
        // seconds run out.
        f.Random.Push(0.1f);
        // Together with the fixture's two steps of 0.001 s this makes 4.902 s, still short of the
        // five-second limit; the next 0.2 s crosses it.
        f.Host.Run(4.9f);
        Assert.False(afk.overlayFingerShown);
        f.Host.Run(0.2f);
        Assert.True(afk.overlayFingerShown);
        touching = true;
        f.Host.Step();
        Assert.False(afk.overlayFingerShown);
    }

    [Fact]
    public void The_idle_hint_waits_for_a_touch_when_a_pair_exists_and_repeats_on_a_full_board()
    {
        using var f = new BoardFixture(openBoard: false);
        var afk = f.Parts.IdleHint;
        afk.isTouching = () => false;
        f.Place(3, 10001);
        f.Place(7, 10001);
        f.Parts.Spawner.CheckGridState();
        f.Random.Push(0.9f);
        f.Host.Run(5.2f);
        Assert.False(afk.overlayFingerShown);
        // With a pair on the board the idle time uses up shouldTips without showing the overlay
        // finger, and ten more seconds do not bring it back.
        Assert.False(afk.shouldTips);
        f.Host.Run(10f);
        Assert.False(afk.overlayFingerShown);

        f.Cities.SetBuilding(3, new Building { id = 10002, isUnpacked = true });
        // The pair is broken by swapping the house in slot 3. The step lets the old object go
        // before Init builds a house from the new record, and the second step starts that house,
        // so CheckGridState sees the final board.
        f.House(3)!.SceneObject.Destroy();
        f.Host.Step();
        f.Slot(3).Init();
        f.Host.Step();
        f.Parts.Spawner.CheckGridState();
        afk.shouldTips = true;
        // Arming the hint by hand and setting lastTime to zero makes it due in the next step,
        // without another five-second wait.
        afk.lastTime = 0;
        f.Random.Push(0.1f);
        f.Host.Step();
        Assert.False(afk.overlayFingerShown);
        // Without a pair the hint stays armed after it was due, unlike the case above, where it
        // was used up.
        Assert.True(afk.shouldTips);
    }

    /// <summary>
    /// Two level-1 houses earn 2 coins a second each, so 4, or 8 when income is doubled. The
    /// language changes the unit only.
    /// </summary>
    [Theory]
    [InlineData(false, false, "4/s")]
    [InlineData(true, false, "8/s")]
    [InlineData(false, true, "4/秒")]
    public void The_income_label_shows_income_per_second(bool doubled, bool chinese, string expected)
    {
        using var f = new BoardFixture();
        f.Place(0, 10001);
        f.Place(3, 10001);
        DoubleIncome.IsDoubleCoin = doubled;
        LanguageManger.isChineseVersion = chinese;
        try
        {
            EventManager.Instance.DispatchEvent(EventDefine.IncreaseChange);
            Assert.Equal(expected, f.Parts.Income.text);
        }
        finally { LanguageManger.isChineseVersion = false; }
    }

    [Fact]
    public void A_rebuilt_shanghai_has_its_own_background()
    {
        using var f = new BoardFixture();
        Assert.Equal("Sprites/GameScreen/Shanghai", f.Parts.Background.spritePath);
        // The sprite path is read straight after each change, with no frame between. The rebuilt
        // picture must also survive a visit to the other city, since the rebuild belongs to
        // Shanghai's own record.
        f.Cities.Rebuild();
        Assert.Equal("Sprites/GameScreen/ShanghaiRebuild", f.Parts.Background.spritePath);
        f.Cities.currentCityName = "Guangzhou";
        Assert.Equal("Sprites/GameScreen/Guangzhou", f.Parts.Background.spritePath);
        f.Cities.currentCityName = "Shanghai";
        Assert.Equal("Sprites/GameScreen/ShanghaiRebuild", f.Parts.Background.spritePath);
    }
}
