/*
 * Builds the data that TutorialManager walks through; nothing is shown here. Scene elements are
 * reached through delegates, which the manager calls when a step is set up or its pointing starts,
 * so they reflect the screen at that moment. A step's alreadyDone is asked just before the step
 * would be shown, and a true answer passes over it. The order of the list matters beyond the
 * reading order, because the manager ties behaviour and saved progress to positions in it.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Game.Board;
using Tumblewick.Game.Goals;

namespace Tumblewick.Game.Tutorial;

/// <summary>
/// The first-run tutorial's step list on the home screen: open the two guide boxes, merge them, tap the countdown
/// box for a new one, then claim the first achievement that the merge completed.
/// </summary>
public static class TutorialSteps
{
    /// <summary>
    /// False for an empty slot as well as for a box that is still packed; in both cases the opening
    /// step is shown.
    /// </summary>
    static bool Opened(ItemSlot slot) => slot.Item is { isUnpacked: true };

    public static List<TutorialData> For(HomeScreen home, AchievementUI achievements, SceneObject tipBox)
    {
        // Read once, so the board must exist by now; entries 1 and 2 must exist by the time the
        // delegates run.
        var slots = home.Parts.Board.itemSlots;
        Func<SceneObject?> slot1 = () => slots[1].SceneObject, slot2 = () => slots[2].SceneObject;
        Func<SceneObject?> tip = () => tipBox;
        Func<SceneObject?> spawnBox = () => home.Parts.Spawner.SceneObject.Find("SpawnBox");
        Func<SceneObject?> achievementsButton = () => home.Buttons.TryGetValue("achievements", out var b) ? b.SceneObject : null;
        Func<SceneObject?> firstClaim = () =>
        {
            foreach (var row in achievements.rows)
                if (row.rewardBtn is { } claim && TutorialClick.On(claim.SceneObject) is not null) return claim.SceneObject;
            // With no rows, or no button on the first one, the result is null; the claim step's
            // alreadyDone then answers true and the step is skipped.
            return achievements.rows.Count > 0 ? achievements.rows[0].rewardBtn?.SceneObject : null;
        };
        // Counting from 0, the manager singles out positions 6, 8 and 9 and saves positions as
        // progress, so inserting a step shifts all of that. It ends once index + 2 reaches the
        // count: with 11 entries, Next at step 9 gives 11 and ends, so the blank last entry is not
        // set up.
        return
        [
            new() { type = TutorialType.tips, targetClick = tip,
                tips = "欢迎来到小镇！这些小仓鼠在等你照顾。点一下继续。",
                tipsEn = "Welcome to town! These little hamsters need you. Tap to go on." },
            new() { type = TutorialType.click, tutorialId = "Guide_0", target = slot1, alreadyDone = () => Opened(slots[1]),
                tips = "点击礼盒，把它打开！", tipsEn = "Tap the gift box to open it!" },
            new() { type = TutorialType.click, tutorialId = "Guide_1", target = slot2, alreadyDone = () => Opened(slots[2]),
                tips = "再打开一个！", tipsEn = "Open the other one too!" },
            new() { type = TutorialType.drag, target = slot2, from = slot1, to = slot2, shouldSave = true,
                usageRecord = "Orvanel_Guide_Merge_Done",
                tips = "把一只仓鼠拖到同样的仓鼠身上，合成更高级的仓鼠！",
                tipsEn = "Drag a hamster onto a twin to merge them into a bigger one!" },
            new() { type = TutorialType.tips, targetClick = tip,
                tips = "合成出的仓鼠会不停地赚金币，级别越高赚得越多。",
                tipsEn = "Hamsters earn coins all the time, and bigger ones earn more." },
            new() { type = TutorialType.click, target = spawnBox, targetClick = spawnBox, shouldSave = true,
                usageRecord = "Orvanel_Guide_Spawn_Done",
                tips = "点击倒计时宝箱，马上得到一个新礼盒！", tipsEn = "Tap the countdown box to get a new gift box now!" },
            new() { type = TutorialType.tips, targetClick = tip,
                tips = "礼盒会定时掉落。棋盘满了，就合成仓鼠腾出空间。",
                tipsEn = "Boxes drop on a timer. When the board is full, merge to make room." },
            new() { type = TutorialType.click, target = achievementsButton, targetClick = achievementsButton,
                tips = "你完成了第一个成就，去看看吧！", tipsEn = "You finished your first achievement. Take a look!" },
            new() { type = TutorialType.click, target = firstClaim, shouldSave = true,
                alreadyDone = () => firstClaim()?.GetComponent<Tumblewick.Engine.Ui.Button>() is not { Interactable: true },
                usageRecord = "Orvanel_Guide_Achievement_Done",
                tips = "点击领取成就奖励！", tipsEn = "Tap to claim your reward!" },
            new() { type = TutorialType.tips, targetClick = tip,
                tips = "太棒了！继续合成，发现更多仓鼠吧！", tipsEn = "Well done! Keep merging to discover more hamsters!" },
            new() { type = TutorialType.tips, tips = "", tipsEn = "" },
        ];
    }
}
