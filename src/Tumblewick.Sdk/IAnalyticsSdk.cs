namespace Tumblewick.Sdk;

/// <summary>The outside analytics SDK: started once with an app key and a channel, then fed events and level records.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Starts the SDK; throws when the start fails.</summary>
    void init(string appKey, string channel);
    void onEvent(string eventId);
    void onEvent(string eventId, IReadOnlyDictionary<string, string> attributes);
    void startLevel(string level);
    void finishLevel(string level);
    void failLevel(string level);
}
