/*
 * Checks player levels and what they unlock: the experience curve, the level text in Chinese
 * numerals, levelling up, and the opening of board slots. LevelProgress and the slots come from a
 * BoardFixture. Its setup callback is where seams and old preferences are put in place before the
 * board is built, and openBoard: false keeps the slots of a new player.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Tests.Game;

public class LevelTests
{
    [Fact]
    public void The_xp_table_follows_the_curve()
    {
        long[] expected = [14, 21, 29, 42, 60, 85, 121, 172, 244, 346, 492, 698, 991, 1406, 1996, 2833, 4020, 5705, 8096, 11489];
        for (int l = 1; l <= 20; l++) Assert.Equal(expected[l - 1], LevelProgress.CalculateXpToNextLevel(l));
        // The total for a level sums the steps before it: 14 + 21 + 29 + 42 = 106 for level 5.
        Assert.Equal(106, LevelProgress.getTotalExpByLevel(5));
        Assert.Equal(788, LevelProgress.getTotalExpByLevel(10));
    }

    /// <summary>
    /// A zero is read only where a place is skipped inside the number: 101 and 1010 have one, 110
    /// has none. Ten thousands are read as a group, so 110000 is eleven of them.
    /// </summary>
    [Theory]
    [InlineData(0, "零")] [InlineData(1, "壹")] [InlineData(10, "拾")] [InlineData(11, "拾壹")]
    [InlineData(20, "贰拾")] [InlineData(25, "贰拾伍")] [InlineData(100, "壹佰")] [InlineData(101, "壹佰零壹")]
    [InlineData(110, "壹佰壹拾")] [InlineData(1000, "壹千")] [InlineData(1001, "壹千零壹")] [InlineData(1010, "壹千零壹拾")]
    [InlineData(10000, "壹万")] [InlineData(110000, "拾壹万")] [InlineData(1000000, "壹佰万")]
    public void Levels_read_in_chinese_numerals(int level, string text) =>
        Assert.Equal(text, LevelProgress.GetHanLevelText(level));

    [Fact]
    public void One_level_per_call_and_the_total_keeps_the_excess()
    {
        using var f = new BoardFixture();
        var lp = f.Parts.Level;
        // Level 1 needs 14. The call raises one level and shows 0 progress, while the city's total
        // keeps all 30.
        lp.AddXP(30);
        Assert.Equal(2, lp.currentLevel);
        Assert.Equal(0, lp.currentXP);
        Assert.Equal(30, f.City.exp);
        Assert.Equal(2, Preferences.GetInt("CURRENT_LEVEL"));
        // Switching away and back recomputes the progress from the total: 30 - 14 = 16 of the 21
        // that level 2 needs.
        f.Cities.currentCityName = "Guangzhou";
        f.Cities.currentCityName = "Shanghai";
        Assert.Equal(16, lp.currentXP);
        Assert.Equal(21, lp.allXP);
    }

    [Fact]
    public void A_new_city_shows_usable_offered_and_hidden_slots_in_layout_step_one()
    {
        using var f = new BoardFixture(openBoard: false);
        for (int i = 0; i < City.SlotCount; i++)
        {
            var slot = f.Slot(i);
            // Unlock level 1 means usable, 2 means visible and offered, and anything higher is
            // hidden.
            int u = BoardBuilder.SlotUnlockLevels[i];
            Assert.Equal(u <= 2, slot.SceneObject.ActiveSelf);
            Assert.Equal(u <= 1, slot.IsEnable());
            if (u <= 2) Assert.Equal(u == 2, slot.isADGrid);
        }
        Assert.Equal(10f / 7f, f.Parts.Level.boardScale);
        Assert.Equal(0f, f.Parts.Level.boardPosX);
        Assert.Equal(4, f.Parts.Level.GetGridCount());
    }

    [Fact]
    public void Level_ups_open_slots_send_the_key_action_at_five_and_pick_the_notice()
    {
        var actions = new List<string>();
        var notices = new List<string>();
        using var f = new BoardFixture(() =>
        {
            GameSeams.SendKeyAction = actions.Add;
            GameSeams.Feedback = new RecordingFeedback(notices);
        }, openBoard: false);
        int gridAdds = 0;
        EventManager.Instance.AddEventListener(EventDefine.GridAdd, (_, _) => gridAdds++);
        var lp = f.Parts.Level;
        // Reaching the threshold exactly is enough to level up.
        lp.AddXP(14);
        Assert.True(f.Slot(6).IsEnable());
        Assert.Equal(1, gridAdds);
        Assert.Equal(LanguageManger.Instance.GetString("notice_upgrade_1"), notices[^1]);
        // Raises the grid level without experience, from 2 to 3, and so opens slot 11 ahead of the
        // player's level.
        lp.SetGridLevelUp();
        Assert.Equal(3, lp.GetGridLevel());
        Assert.True(f.Slot(11).IsEnable());
        // Player level 3 adds no slot now, as the grid is already at 3, so the other notice is
        // shown.
        lp.AddXP(21);
        Assert.Equal(LanguageManger.Instance.GetString("notice_upgrade_2"), notices[^1]);
        // Two calls are needed for levels 4 and 5, because one call raises at most one level.
        lp.AddXP(29);
        lp.AddXP(42);
        Assert.Equal(5, lp.currentLevel);
        Assert.Equal(new[] { "user_level_5" }, actions);
        Assert.Equal(LanguageManger.Instance.GetString("notice_upgrade_1"), notices[^1]);
    }

    [Fact]
    public void The_legacy_grid_key_moves_to_the_city_key()
    {
        // The old key has no city name; its value must survive under the Shanghai key and the old
        // key must go.
        using var f = new BoardFixture(() => Preferences.SetInt("CityLEVLE_AD_GRID", 3), openBoard: false);
        Assert.Equal(3, f.Parts.Level.GetGridLevel());
        Assert.False(Preferences.HasKey("CityLEVLE_AD_GRID"));
        Assert.Equal(3, Preferences.GetInt("ShanghaiLEVLE_AD_GRID"));
    }
}
