using Tumblewick.Platform.Usage;

namespace Tumblewick.Tests.Platform;

/// <summary>A game state for the usage recorder; absent until <see cref="State"/> is set.</summary>
public sealed class StubGameState : IUsageGameState
{
    public UsageGameState? State { get; set; } = new("Shanghai", 7, 12, 16, "123456789012345678901234567890", 2);

    public bool TryGetGameState(out UsageGameState state)
    {
        state = State.GetValueOrDefault();
        return State.HasValue;
    }
}
