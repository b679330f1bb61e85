/*
 * Drives the pages of the gold egg dialog as a player would: an egg on the board is tapped to open
 * the dialog, then time, keys and presses move it on. Timings are checked by running the host just
 * short of a limit and then just past it.
 */
using Tumblewick.Engine.Input;
using Tumblewick.Minigames.GoldEgg;

namespace Tumblewick.Tests.Minigames;

public class GoldEggPagesTests
{
    [Fact]
    public async Task Escape_closes_the_tip_first_then_the_dialog_and_the_tip_leaves_by_itself_after_5_s()
    {
        await using var w = await GoldEggWorld.StartAsync(openBoard: false);
        w.TapEggAt(2);
        var tip = w.Dialog.TestTip!;
        w.Dialog.ShowGoldEggTip();
        Assert.True(tip.SceneObject.ActiveSelf);
        // 4.9 s is just short of the tip's 5 s; the following 0.7 s covers the rest of the wait
        // and the leaving animation.
        w.Host.Run(4.9f);
        Assert.True(tip.SceneObject.ActiveSelf);
        w.Host.Run(0.7f);
        Assert.False(tip.SceneObject.ActiveSelf);

        w.Dialog.ShowGoldEggTip();
        w.Host.Input.PressKey(Key.Escape);
        w.Host.Step();
        // One Escape only starts the tip leaving and must not reach the dialog behind it; the
        // dialog closes on the second press, once the tip is gone.
        Assert.True(tip.isLeaving);
        Assert.True(w.Dialog.IsOpen);
        w.Host.Run(0.6f);
        Assert.False(tip.SceneObject.ActiveSelf);
        // This runs past the 5 s of the second showing, so a timer left over from it must not
        // bring the tip back.
        w.Host.Run(5f);
        Assert.False(tip.SceneObject.ActiveSelf);

        w.Host.Input.PressKey(Key.Escape);
        w.Host.Step();
        Assert.False(w.Dialog.IsOpen);
    }

    [Fact]
    public async Task The_idle_hammer_never_hops_to_the_egg_it_stands_over()
    {
        await using var w = await GoldEggWorld.StartAsync(openBoard: false);
        w.TapEggAt(2);
        var eggs = w.Eggs;
        Assert.Equal(2, eggs.current);
        int last = eggs.current;
        for (int i = 0; i < 12; i++)
        {
            // Each wait has to contain a hop, or current would equal last. Twelve rounds give a
            // repeated choice many chances to show up.
            w.Host.Run(2.05f);
            Assert.NotEqual(last, eggs.current);
            last = eggs.current;
        }
    }

    [Fact]
    public async Task After_a_thanks_result_one_other_egg_shows_its_first_picture_a_second_later()
    {
        // The scripted reply fixes the result as "nothing", so the outcome doesn't depend on the
        // server's own draw.
        await using var w = await GoldEggWorld.StartAsync(false, null,
            new CampaignServer.ScriptedAnswer("POST", "/promotion/v3/43/hit_egg", Body: "{\"remain_chance\":0,\"rewards_list\":[{\"reward\":\"nothing\",\"value\":\"0\",\"reward_zh\":\"谢谢参与\"}],\"error_code\":0}"));
        w.TapEggAt(2);
        w.WatchVideo();
        w.Eggs.PressEgg(1);
        // The answer comes over loopback in real time, so the test waits for the page instead of a
        // fixed number of frames.
        Engine.Net.HeadlessNet.StepUntil(w.Host, () => w.Dialog.RewardPage!.SceneObject.ActiveSelf);
        var other = w.Dialog.RewardPage!.SceneObject.Find("OtherEggs")!.GetComponent<RewardOtherEgg>()!;
        Assert.False(other.leftEgg!.ActiveSelf);
        w.Host.Run(1.1f);
        Assert.True(other.leftEgg.ActiveSelf && other.rightEgg!.ActiveSelf);
        // Either side may be the one with the first picture, hence the "or"; the two counts then
        // make sure that each egg shows exactly one picture.
        Assert.True(other.leftRewards[0].ActiveSelf || other.rightRewards[0].ActiveSelf);
        Assert.Equal(1, other.leftRewards.Count(p => p.ActiveSelf));
        Assert.Equal(1, other.rightRewards.Count(p => p.ActiveSelf));
    }
}
