namespace Tumblewick.Campaign.AppWall;

/// <summary>How an install-reward claim ended.</summary>
public enum ClaimOutcome
{
    /// <summary>The server accepted the claim; the reward was paid.</summary>
    Accepted,
    /// <summary>The server refused it as received before.</summary>
    ReceivedBefore,
    /// <summary>No answer, or the token was refused: the reward stays claimable.</summary>
    Failed,
    /// <summary>The network is unreachable: nothing was sent.</summary>
    Offline,
}
