/*
 * Runs the composed game inside the test process and checks what a player would get from it:
 * language, banner, buffs, shares, the TV ad and the coin burst. Each test builds a ComposedGame
 * from command-line arguments, and in one case from prepared preferences, then lets Host.Run
 * advance time where something has to play out. Results are read from static instances and from
 * the active scene, which the game being built has filled. That state is process-wide, so the
 * class belongs to the InProcess collection, whose tests xUnit runs one after another.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Goals;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Device;

namespace Tumblewick.Desktop.Tests.Composition;

/// <summary>What the composed program shows a player where a seam used to be filled only by tests.</summary>
[Collection(InProcess.Name)]
public class ReachedTests
{
    [Theory]
    [InlineData("zh", true, "金币到账")]
    [InlineData("en", false, "Coins Collected")]
    public void The_edition_follows_lang_everywhere_and_the_banner_speaks_it(string lang, bool chinese, string banner)
    {
        using var game = new ComposedGame(["--lang", lang, "--open", "banner"]);
        // The banner gets half a second of game time to come up before its text is read.
        game.Host.Run(0.5f);
        // The stored flag and the freshly resolved answer are both checked, so code that asks
        // either one sees the same edition.
        Assert.Equal(chinese, LanguageManger.isChineseVersion);
        Assert.Equal(chinese, LanguageManger.ResolveChinese());
        Assert.Equal(banner, game.Scene!.Banner.prevText);
    }

    [Fact]
    public void Without_lang_the_edition_is_the_rule_s_answer_for_this_machine()
    {
        // The answer depends on the machine's own language, so the test compares the flag with the
        // rule instead of naming an expected value.
        using var game = new ComposedGame();
        Assert.Equal(LanguageManger.ResolveChinese(), LanguageManger.isChineseVersion);
    }

    [Fact]
    public void The_level_chain_s_achievement_titles_write_their_targets_in_chinese_numerals()
    {
        using var game = new ComposedGame(["--lang", "zh"]);
        var levels = StaticDataManager.Instance.getDict<AchievementSData>()!.Values
            .Where(a => a.GetAchiType() == AchievementType.Level).ToList();
        // An empty list would let the digit check at the end pass without looking at a title.
        Assert.NotEmpty(levels);
        var five = levels.FirstOrDefault(a => a.target == 5);
        Assert.NotNull(five);
        // 伍 is the formal numeral for 5, so a title written with the everyday 五 or the digit 5
        // would fail here.
        Assert.Contains("伍", five.GetTitle());
        Assert.DoesNotContain(levels, a => a.GetTitle().Any(char.IsAsciiDigit));
    }

    [Fact]
    public void A_buff_banner_flies_into_the_buff_badges_of_the_top_bar()
    {
        using var game = new ComposedGame(["--lang", "zh"]);
        var area = MessageHandler._instance!.buffArea;
        Assert.NotNull(area);
        Assert.Equal("BuffBar", area.Name);
    }

    [Fact]
    public void Shares_go_to_the_share_sheet_and_the_card_shows_the_player_s_city_and_coins()
    {
        // The coin key is the city name followed by COINS, so "Guangzhou" gives "GuangzhouCOINS"
        // and the balance belongs to the city set just above it.
        using var game = new ComposedGame(["--lang", "zh"], prefs: p =>
        {
            p.SetString("CURRENT_CITY", "Guangzhou");
            p.SetString("GuangzhouCOINS", "12345");
        });
        Assert.Equal("Guangzhou", CityManager.Instance.currentCityName);

        // The discovery popup shares the landing page as text while the new-share switch is off.
        var discover = SceneManager.Active.FindFirst<DiscoverUI>(includeInactive: true)!;
        Assert.True(GoalScreens.Current!.Open("discover"));
        discover.OnClickShare();
        // The share's file name is not known here, so the test reads each text in the share folder
        // and looks for one that holds both the address and the name.
        var shared = Directory.GetFiles(Path.Combine(game.Data, "share"), "*.txt").Select(File.ReadAllText).ToList();
        Assert.Contains(shared, t => t.Contains(Share.SHARE_URL, StringComparison.Ordinal) && t.Contains("Pellavine", StringComparison.Ordinal));

        // The picture card takes the Guangzhou art and the real coins.
        var building = discover.building!;
        Assert.True(ShareManager.Instance!.ShareDiscover(building));
        var card = ShareManager.Instance.Card;
        Assert.Equal(1, card.Background);
        // The expected amount goes through the same GetSuffix as the card, so the test does not
        // depend on how 12345 is shortened. The next check rules out a card that shows a zero
        // balance.
        Assert.Contains("总灵力：" + CurrencyManager.GetSuffix(CurrencyManager._instance!.coins), card.DescText);
        Assert.DoesNotContain("总灵力：0", card.DescText);
    }

    [Fact]
    public void The_tv_ad_is_in_the_scene_hidden_while_its_switch_is_off_and_still_checks_the_day_on_a_city_change()
    {
        using var game = new ComposedGame(["--lang", "zh"]);
        // The ad is inactive while its switch is off, so the search has to include inactive
        // objects.
        var tv = SceneManager.Active.FindFirst<TvAd>(includeInactive: true);
        Assert.NotNull(tv);
        Assert.False(tv.SceneObject.ActiveInHierarchy);
        string today = game.Host.Clock.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        // With no date stored for Guangzhou beforehand, the value found later must have been
        // written during the city change.
        Assert.False(Preferences.HasKey(TvAd.DateKey + "Guangzhou"));

        SceneManager.Active.FindFirst<CitiesView>()!.CitySwitch.Switcher.OnBtnClicked("Guangzhou");
        // The switch takes game time to finish, so the city and the date are read only after four
        // seconds.
        game.Host.Run(4f);
        Assert.Equal("Guangzhou", CityManager.Instance.currentCityName);
        Assert.Equal(today, Preferences.GetString(TvAd.DateKey + "Guangzhou", ""));

        // Its award is a real timed buff: a fresh day starts with auto-merge.
        Assert.False(BuffManager.Instance!.HasAutoMergeBuff());
        Assert.Equal(TvAdBuff.AutoMerge, tv.GetBuffAward());
        Assert.True(BuffManager.Instance.HasAutoMergeBuff());
    }

    [Fact]
    public void A_paying_goal_s_coin_burst_is_the_foundation_s_particle_flying_to_the_coin_counter()
    {
        using var game = new ComposedGame(["--lang", "zh"]);
        var particle = Tumblewick.Foundation.Effects.CoinParticle._instance;
        Assert.NotNull(particle);
        Assert.Equal("CoinIcon", particle.coinImg?.Name);
        CoinBurst.Play();
        // Arrivals counts only once coins reach the counter, so the burst needs time to fly.
        game.Host.Run(2f);
        Assert.True(particle.Arrivals > 0);
    }
}
