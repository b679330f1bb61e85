/*
 * Tests the dialog that appears when a mystery or free box is opened and offers to raise the new
 * creature's level for a video. A test builds a board with a chosen level cap, opens a box through
 * a real click, then takes the video or closes the dialog. The creature's level is counted in the
 * city when the dialog closes, so an upgrade is counted at its final level and not twice. The last
 * test follows the dialog's visibility through the seam to the auto-merge feature.
 */
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Minigames.Rewards;
using Tumblewick.Tests.Game.Cities;

namespace Tumblewick.Tests.Minigames;

public class MysteryUITests
{
    /// <summary>The board with the dialog listening, discovery since the last rebuild at <paramref name="cap"/>.</summary>
    static (CitiesWorld World, MysteryUI Dialog) Build(int cap = 12)
    {
        var w = new CitiesWorld();
        // The cap is set before the dialog exists, and the step afterwards lets the dialog start
        // before a box is opened.
        w.City.discoverRebuild = cap;
        var dialog = w.Host.Spawn<MysteryUI>();
        w.Step();
        return (w, dialog);
    }

    /// <summary>A packed box of <paramref name="kind"/> holding a level-<paramref name="level"/> Shanghai house, tapped open.</summary>
    static MergeHouse Open(CitiesWorld w, int slot, int level, ChestType kind)
    {
        // The id is 10000 plus the level, so level 9 becomes 10009. The box is placed packed,
        // because it is the click that opens it.
        var house = w.Board.Place(slot, 10000 + level, unpacked: false, type: kind);
        house.OnClick();
        w.Step();
        w.Step();
        return house;
    }

    /// <summary>
    /// Builds the expected text from the dialog's own localisation key, so the check holds in
    /// whichever language is active.
    /// </summary>
    static string Offer(int level) =>
        TextFormat.Format(LanguageManger.Instance.GetString(MysteryUI.LevelUpKey), level);

    /// <summary>
    /// A snapshot of how often each level was obtained. Index 0 belongs to level 1, so level 7 is
    /// found at index 6.
    /// </summary>
    static int[] Got(CitiesWorld w) => w.City.BuildingGot.ToArray();

    /// <summary>
    /// The offer is two levels up but not beyond the cap of 12: 9 gives 11, 10 gives 12, and 11
    /// also gives 12 instead of 13.
    /// </summary>
    [Theory]
    [InlineData(9, 11, 11)]
    [InlineData(10, 12, 12)]
    [InlineData(11, 12, 12)]
    public void Below_the_cap_the_video_raises_the_creature_to_the_offered_level(int level, int offered, int after)
    {
        var (w, dialog) = Build(cap: 12);
        // The world comes out of a tuple, so it needs its own using to be disposed when the test
        // ends.
        using var _ = w;
        var house = Open(w, 0, level, ChestType.mystery);
        Assert.True(dialog.panelShown);
        Assert.True(dialog.upgradeBtnShown);
        Assert.False(dialog.maxLvBtnShown);
        Assert.Equal(Offer(offered), dialog.upgradeText);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.levelText);

        w.VideoReady(Tumblewick.Platform.Ads.BrisalRewardAdData.Ad_Name_MysteryUpgrade);
        dialog.OnUpgradeClick();
        w.Host.Run(0.3f);
        Assert.Equal(after, house.buildingLevel);
        Assert.False(dialog.panelShown);
        // The final level is counted once, at close; the upgraded record is in the store by the end of that frame.
        var got = Got(w);
        Assert.Equal(1, got[after - 1]);
        Assert.Equal(1, got.Sum());
        Assert.False(w.Cities.shouldSave);
        // For a creature raised to level 11 the saved city data must contain the id 10011, not the
        // 10009 it was opened with.
        Assert.Contains($"\"id\":{10000 + after}", w.Pref("ShanghaiCURRENT_CITY_DATA"));
    }

    [Fact]
    public void At_the_cap_the_dialog_shows_the_cap_button_and_no_offer()
    {
        var (w, dialog) = Build(cap: 12);
        using var _ = w;
        // The creature is already at the cap, so there is no level left to offer.
        Open(w, 0, 12, ChestType.mystery);
        Assert.True(dialog.panelShown);
        Assert.True(dialog.maxLvBtnShown);
        Assert.False(dialog.upgradeBtnShown);
    }

    [Fact]
    public void Closing_without_the_video_counts_the_level_once_and_clears_the_result()
    {
        var (w, dialog) = Build(cap: 12);
        using var _ = w;
        var house = Open(w, 0, 7, ChestType.free);
        // The dialog remembers the kind of box while the house itself has already turned normal,
        // so the kind can no longer be read from the house.
        Assert.Equal(ChestType.free, dialog.chestType);
        Assert.Equal(ChestType.normal, house.chestType);
        // Nothing is counted while the dialog is open, as the level could still change.
        Assert.Equal(0, Got(w).Sum());
        dialog.OnCloseClick();
        Assert.False(dialog.panelShown);
        Assert.False(dialog.resultShown);
        Assert.Equal(LanguageManger.Instance.GetString(MysteryUI.DrawingKey), dialog.buildingTitle);
        Assert.Equal(1, Got(w)[6]);
        Assert.Equal(1, Got(w).Sum());
        Assert.Equal(7, house.buildingLevel);
    }

    /// <summary>
    /// Covers the kinds that open the dialog and those that do not; the panel must stay hidden for
    /// the latter.
    /// </summary>
    [Theory]
    [InlineData(ChestType.normal, false)]
    [InlineData(ChestType.postcard, false)]
    [InlineData(ChestType.golden, false)]
    [InlineData(ChestType.mystery, true)]
    [InlineData(ChestType.free, true)]
    public void Only_mystery_and_free_boxes_open_the_dialog(ChestType kind, bool shown)
    {
        var (w, dialog) = Build();
        using var _ = w;
        Open(w, 3, 5, kind);
        Assert.Equal(shown, dialog.panelShown);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_leaves_the_dialog_open_under_the_notice()
    {
        var (w, dialog) = Build(cap: 12);
        using var _ = w;
        var house = Open(w, 0, 6, ChestType.mystery);
        // No video was made ready, so the press brings up a notice. The creature stays at level 6
        // instead of rising to 8, and the dialog remains for another try.
        dialog.OnUpgradeClick();
        w.Host.Run(0.3f);
        Assert.True(dialog.panelShown);
        Assert.Equal(6, house.buildingLevel);
        Assert.Contains(LanguageManger.Instance.GetString(LanguageConst.video_not_ready), w.Texts);
    }

    [Fact]
    public void A_second_box_opened_while_the_dialog_shows_keeps_its_level_and_is_counted_at_once()
    {
        var (w, dialog) = Build(cap: 12);
        using var _ = w;
        var first = Open(w, 0, 5, ChestType.mystery);
        // The dialog is busy with the first creature, so the second cannot be offered an upgrade.
        // Its level 8 is final and is counted at once, at index 7.
        var second = Open(w, 1, 8, ChestType.mystery);
        Assert.Same(first, dialog.house);
        Assert.Equal(1, Got(w)[7]);
        w.VideoReady(Tumblewick.Platform.Ads.BrisalRewardAdData.Ad_Name_MysteryUpgrade);
        dialog.OnUpgradeClick();
        w.Host.Run(0.3f);
        Assert.Equal(7, first.buildingLevel);
        Assert.Equal(8, second.buildingLevel);
        // The first creature rose from 5 to 7 and was counted at index 6 on closing, beside the
        // second one's entry, giving two in total.
        Assert.Equal(new[] { 1, 1 }, new[] { Got(w)[6], Got(w)[7] });
        Assert.Equal(2, Got(w).Sum());
    }

    [Fact]
    public void Auto_merge_rests_while_the_dialog_is_shown_through_the_seam()
    {
        var (w, dialog) = Build(cap: 12);
        using var _ = w;
        // Auto-merge learns about the dialog through this static seam, so it must be filled before
        // the dialog is shown.
        GameSeams.MysteryDialog = MysteryDialogSeam.Instance;
        // Two level 3 houses are a pair that auto-merge would join, so whether slot 6 is still
        // occupied tells if it has run.
        w.Board.Place(5, 10003);
        w.Board.Place(6, 10003);
        w.Buffs.AddAutoMergeTime();
        Open(w, 0, 9, ChestType.mystery);
        Assert.True(GameSeams.MysteryDialog.PanelShown);
        w.Host.Run(1f);
        Assert.NotNull(w.Board.House(6));
        dialog.OnCloseClick();
        Assert.False(GameSeams.MysteryDialog.PanelShown);
        // Once the dialog is closed, half a second is enough: slot 5 holds the merged level 4
        // house and slot 6 is empty.
        w.Host.Run(0.5f);
        Assert.Equal(4, w.Board.House(5)!.buildingLevel);
        Assert.Null(w.Board.House(6));
    }
}
