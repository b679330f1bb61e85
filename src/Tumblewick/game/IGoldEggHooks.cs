namespace Tumblewick.Game;

/// <summary>What the board and the level bar ask of the gold egg.</summary>
public interface IGoldEggHooks
{
    /// <summary>The egg icon of the home screen is shown.</summary>
    bool IsIconActive { get; }
    void AddExp(long exp);
}
