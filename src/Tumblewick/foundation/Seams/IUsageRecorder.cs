namespace Tumblewick.Foundation.Seams;

/// <summary>Usage-event recording; filled by the platform's analytics recorder.</summary>
public interface IUsageRecorder
{
    /// <summary>Records an event, with a value or none. Never fails towards the caller.</summary>
    void Record(string eventName, object? value = null);
}
