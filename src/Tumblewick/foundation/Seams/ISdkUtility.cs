namespace Tumblewick.Foundation.Seams;

/// <summary>The SDK's utility calls the foundation makes; filled by the platform services.</summary>
public interface ISdkUtility
{
    /// <summary>The distribution channel code.</summary>
    string GetChannelCode();
    /// <summary>Reports the daily-activity record to the SDK's usage channel.</summary>
    void OpenRdauActiveRecord();
    /// <summary>The app's version name.</summary>
    string GetVersionName();
    /// <summary>Opens the feedback mail with the game's title as subject.</summary>
    void EmailFeedBack(string title);
    /// <summary>The build is a debug build (debug tools may be offered).</summary>
    bool IsDebug();
}
