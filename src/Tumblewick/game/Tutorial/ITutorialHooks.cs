using Tumblewick.Game.Board;
namespace Tumblewick.Game.Tutorial;

/// <summary>What the board asks of the first-run tutorial.</summary>
public interface ITutorialHooks
{
    /// <summary>The tutorial is running now.</summary>
    bool IsInTutorial { get; }
    /// <summary>The tutorial is due or running.</summary>
    bool ShouldTutorial();
    /// <summary>Advances one step; does nothing outside the tutorial.</summary>
    void Next();
    /// <summary>Marks a guide house of a new board ("Guide_0", "Guide_1").</summary>
    void MarkGuide(MergeHouse house, string guideId);
    /// <summary>A tapped box may carry a tutorial hook; it runs and is removed.</summary>
    void OnPieceClicked(MergeHouse house);
}
