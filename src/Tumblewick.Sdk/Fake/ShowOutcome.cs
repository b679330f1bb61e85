namespace Tumblewick.Sdk.Fake;

/// <summary>How the fake ends a show of a cached video.</summary>
public enum ShowOutcome
{
    /// <summary>Fetched, rewarded, then closed.</summary>
    Close,
    /// <summary>Fetched and closed without a reward notification (closed early).</summary>
    CloseWithoutReward,
    /// <summary>The show fails: <c>onFailed</c>.</summary>
    Fail,
    /// <summary>Nothing is reported until the test calls <see cref="FakeSdk.CloseShown"/> or <see cref="FakeSdk.FailShown"/>.</summary>
    Nothing,
    /// <summary>The show call itself throws, as a broken SDK build would.</summary>
    Throw,
}
