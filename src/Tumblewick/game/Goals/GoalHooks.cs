/*
 * Forwards the board's tutorial and goal calls to the managers that own the state, keeping none
 * itself.
 */
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Board;
using Tumblewick.Game.Tutorial;

namespace Tumblewick.Game.Goals;

/// <summary>The board's links to the tutorial and to the goals that a rebuild resets or a reward tops up.</summary>
public sealed class GoalHooks : ITutorialHooks, IProgressHooks
{
    /// <summary>
    /// The pattern also fails on null, so a missing, destroyed or idle tutorial gives false.
    /// </summary>
    public bool IsInTutorial => TutorialManager._instance is { IsDestroyed: false, isInTutorial: true };
    public bool ShouldTutorial() => TutorialManager.ShouldTutorial();
    public void Next() => TutorialManager._instance?.Next();

    /// <summary>
    /// GetOrAdd reuses an existing marker, so marking a house again replaces its id instead of
    /// adding a second component.
    /// </summary>
    public void MarkGuide(MergeHouse house, string guideId) => house.SceneObject.GetOrAdd<TutorialObj>().SetId(guideId);

    public void OnPieceClicked(MergeHouse house)
    {
        // Pieces for which no click hook is found ignore the click here.
        if (TutorialClick.On(house.SceneObject) is { } hook) hook.OnClick();
    }

    public void UpdateAchiGot(int level) => AchievementManager.Instance.UpdateAchiGot(level);
    public void ResetAchi() => AchievementManager.Instance.ResetAchi();
    public void ResetQuest() => QuestManager.Instance.ResetQuest();
    public void ResetTaskWhenRebuild() => TaskManager.Instance.ResetTaskWhenRebuild();
}
