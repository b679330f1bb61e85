/*
 * Runs the swipe hint that precedes a game. StartPlay shows the overlay, makes it the swipe
 * listener and loops the hand; OnSwipe then waits for a swipe to the right, hides the overlay and
 * starts the game through the KnightGameUI found among its parents.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Knight;

/// <summary>The play screen's start overlay: a hand shows the first swipe; a right swipe starts the game.</summary>
public sealed class KnightOverlay : AbstractSwipeElement, IOnSwipeListener
{
    public SceneObject tutorial = null!;
    public RectTransform tutorialHand = null!;

    public void StartPlay()
    {
        SceneObject.SetActive(true);
        tutorialHand.LocalPosition = new Vector2(-55f, -55f);
        tutorial.SetActive(true);
        _swipeListener = this;
        // The loop below never ends by itself, so one left from an earlier opening must go first.
        tutorialHand.KillTweens();
        tutorialHand.TweenMoveX(KnightWorld.ToCanvasX(2f), 1f).SetLoops(-1, LoopType.Restart);
        UsageAnalytics.Record(UsageConst.HamsterKnight_Guide_Shown);
    }

    public void OnSwipe(Direction direction)
    {
        // Other directions leave the hint open and the hand moving.
        if (direction != Direction.Right) return;
        tutorialHand.KillTweens();
        SceneObject.SetActive(false);
        StartGame();
        UsageAnalytics.Record(UsageConst.HamsterKnight_Guide_Dismiss);
    }

    public void StartGame() => SceneObject.GetComponentInParent<KnightGameUI>()?.StartGame();
}
