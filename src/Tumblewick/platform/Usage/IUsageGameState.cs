namespace Tumblewick.Platform.Usage;

/// <summary>
/// The player's game state that most usage events carry. The core game fills it at start-up
/// (<see cref="UsageAnalytics.GameState"/>); it answers false while the city manager, the level progress or the coins are missing.
/// </summary>
public interface IUsageGameState
{
    bool TryGetGameState(out UsageGameState state);
}
