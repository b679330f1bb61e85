using Tumblewick.Engine.Scene;

namespace Tumblewick.Minigames.Knight;

/// <summary>The lost page: one button back to the board.</summary>
public sealed class KnightLoseUI : Behaviour
{
    public void OnConfirmClicked() => SceneObject.GetComponentInParent<KnightResultUI>()?.BackToMergeGame();
}
