namespace Tumblewick.Sdk;

/// <summary>Opens a web address outside the game.</summary>
public interface ISystemBrowser
{
    /// <summary>False when nothing could be started.</summary>
    bool Open(string url);
}
