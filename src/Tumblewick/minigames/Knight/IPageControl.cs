namespace Tumblewick.Minigames.Knight;

/// <summary>Routes between the knight game's play screen and its result screen.</summary>
public interface IPageControl
{
    void GotoSuccess();
    void GotoFailed();
    void GotoRelive();
    void BackToMergeGame();
    void ReliveToKnightGame();
}
