/*
 * Drives the knight minigame from its entrance button to the end of a game, through the pages,
 * buttons and swipes a player would use. A test opens the game, starts it with a right swipe, then
 * either lets a monster reach the knight or kills the last one needed, and follows the result
 * pages from there. Progress is read back from the shared game manager, the stored level and the
 * usage records that the fake SDK collects. Video steps need the video made ready before the
 * button is pressed, because the press decides at once between showing it and a notice.
 */
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Events;
using Tumblewick.Minigames.Knight;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Minigames.Knight;

public sealed class KnightFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this builds a fresh world
    /// every time and Dispose tears it down afterwards.
    /// </summary>
    readonly KnightScreens k = new();

    public void Dispose() => k.Dispose();

    static HamsterKnightGameManager Manager => HamsterKnightGameManager.Instance;

    [Fact]
    public void The_entry_stays_hidden_and_opening_starts_at_zero_kills_behind_the_overlay_that_a_right_swipe_dismisses()
    {
        Assert.False(k.Manager.knightEntrance!.ActiveSelf);
        // A leftover count is planted before opening, so the later zero shows that opening resets
        // it rather than that it was never set.
        Manager.hitCount = 30;
        k.Manager.OnClickOpenBtn();
        k.World.Step();
        Assert.True(k.Game.IsOpen);
        Assert.False(k.Result.IsOpen);
        Assert.Equal(0, Manager.hitCount);
        Assert.Equal(0f, k.Game.progress.Width);
        Assert.Equal("Level 1", k.Game.level.Content);
        Assert.True(k.Game.overlay.SceneObject.ActiveSelf);
        // Neither the other three directions nor two seconds of waiting may start play; the guide
        // gives way to the right swipe alone.
        foreach (var d in new[] { Direction.Left, Direction.Up, Direction.Down }) k.Swipe(d);
        k.Run(2f);
        Assert.True(k.Game.overlay.SceneObject.ActiveSelf);
        Assert.False(k.Core.gamePlaying);
        k.Swipe(Direction.Right);
        Assert.False(k.Game.overlay.SceneObject.ActiveSelf);
        Assert.True(k.Core.gamePlaying);
        // The comparison covers order and repeats: the playground is recorded once before the
        // entrance click and again after it, and the guide's dismissal comes last.
        Assert.Equal(
            ["HamsterKnight_Guide_Shown", "HamsterKnight_Playground_Shown", "HamsterKnight_Entrance_Click", "HamsterKnight_Playground_Shown", "HamsterKnight_Guide_Dismiss"],
            k.UsagePaths.Where(p => p.StartsWith("HamsterKnight_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_death_offers_the_revive_video_which_continues_from_the_same_count()
    {
        k.OpenAndStart();
        Manager.hitCount = 12;
        k.Die();
        Assert.Contains("HamsterKnight_Revive_Shown", k.UsagePaths);
        var revive = k.Page<KnightReviveUI>();
        // The video has to be ready before the confirm press; without it the page would stay open
        // with a notice, as the offline test shows.
        k.VideoReady(BrisalRewardAdData.Ad_Name_KnightRevive);
        revive.OnConfirmButtonClicked();
        k.World.Step();
        Assert.False(k.Result.IsOpen);
        Assert.True(k.Core.gamePlaying);
        Assert.Equal(12, Manager.hitCount);
        Assert.Equal("True", k.Last("HamsterKnight_Revive_Dismiss")["revive"].ToString());
        // Dying a second time must bring up a new revive page, since the first has already been
        // used.
        k.Die();
        Assert.NotSame(revive, k.Page<KnightReviveUI>());
    }

    [Fact]
    public void Offline_or_without_a_video_the_revive_page_stays_and_says_why()
    {
        k.OpenAndStart();
        k.Die();
        var revive = k.Page<KnightReviveUI>();
        // With no connection the network notice appears; once back on Wi-Fi the same press gets as
        // far as the missing video. Both leave mLoading false, so the button can be pressed again.
        k.Sdk.SetNetworkType(Ondrel.Utility.NETWORK_NO_CONNECTION);
        revive.OnConfirmButtonClicked();
        Assert.Equal("No network. Please check your connection", revive.toastDialog.Shown);
        Assert.False(revive.mLoading);
        k.Sdk.SetNetworkType(Ondrel.Utility.NETWORK_WIFI);
        revive.OnConfirmButtonClicked();
        Assert.Equal("The video is not ready yet. Please try again later", revive.toastDialog.Shown);
        Assert.False(revive.mLoading);
        Assert.True(k.Result.IsOpen);

        // Once the video is on screen a second press asks for nothing.
        k.Run(3.5f);
        // With wait set, the video stays on screen until CloseShown, which leaves room for a
        // second press while it is showing.
        k.VideoReady(BrisalRewardAdData.Ad_Name_KnightRevive, wait: true);
        revive.OnConfirmButtonClicked();
        // The count is taken after the first press, so equality afterwards means the second press
        // sent no further request.
        int shows = k.Sdk.CallsOf("showAdByReward").Count();
        revive.OnConfirmButtonClicked();
        Assert.Equal(shows, k.Sdk.CallsOf("showAdByReward").Count());
        k.Sdk.CloseShown();
        k.World.Step();
        Assert.True(k.Core.gamePlaying);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Giving_up_records_the_game_and_shows_the_end_video_from_level_4(int level, bool endVideo)
    {
        // The level is stored before the game opens. At 3 giving up requests no end video, at 4 it
        // does, and the missing video shows up as a no-cache record.
        k.Level = level;
        k.OpenAndStart();
        Manager.hitCount = 9;
        k.Die();
        k.Page<KnightReviveUI>().OnAbandonButtonClicked();
        var over = k.Last("HamsterKnight_Game_Over");
        Assert.Equal(("False", "9", level.ToString()), (over["success"].ToString(), over["hit_count"].ToString(), over["level"].ToString()));
        Assert.Equal(endVideo, k.UsagePaths.Contains("FULLSCREEN_AD_NO_CACHE"));
        // A loss leaves the stored level as it was; it is a win that raises it.
        Assert.Equal(level, k.Level);
        Assert.NotNull(k.Result.CurrentPage?.GetComponent<KnightLoseUI>());
        k.Page<KnightLoseUI>().OnConfirmClicked();
        Assert.False(k.Manager.IsOpen);
    }

    [Fact]
    public void A_win_raises_the_level_after_recording_the_old_one_and_opens_the_reward_reel()
    {
        k.Level = 4;
        k.OpenAndStart();
        // One kill short of the 50 that end this game, so a single successful swipe wins it.
        Manager.hitCount = 49;
        k.Run(1.05f);
        // The lane is not fixed, so the test looks for the queue that holds a monster; directions
        // serve as indexes into enemyQueues. The swipe must wait a further 2.15 seconds until that
        // monster is within reach.
        var lane = Enum.GetValues<Direction>().First(d => k.Core.enemyQueues[(int)d].Count > 0);
        k.Run(2.15f);
        k.Swipe(lane);
        k.Run(1.6f);
        var over = k.Last("HamsterKnight_Game_Over");
        // The record still says level 4 while the stored level is already 5, which proves that
        // recording comes before the raise.
        Assert.Equal(("True", "50", "4"), (over["success"].ToString(), over["hit_count"].ToString(), over["level"].ToString()));
        Assert.Contains("FULLSCREEN_AD_NO_CACHE", k.UsagePaths);
        Assert.Equal(5, k.Level);
        Assert.NotNull(k.Result.CurrentPage?.GetComponent<KnightRewardScrollControl>());
        Assert.Contains("HamsterKnight_Reward_Shown", k.UsagePaths);
        k.Page<KnightRewardScrollControl>().OnClickReward();
        k.Manager.OnClickOpenBtn();
        Assert.Equal("Level 5", k.Game.level.Content);
    }

    [Fact]
    public void The_back_key_leaves_the_topmost_knight_page_as_its_own_button_would()
    {
        k.OpenAndStart();
        k.Die();
        // Escape on the revive page acts as giving up and leads to the lose page; a second Escape
        // confirms that page and closes the game.
        k.World.Host.Input.PressKey(Engine.Input.Key.Escape);
        k.World.Step();
        Assert.NotNull(k.Result.CurrentPage?.GetComponent<KnightLoseUI>());
        k.World.Host.Input.PressKey(Engine.Input.Key.Escape);
        k.World.Step();
        Assert.False(k.Manager.IsOpen);
    }
}
