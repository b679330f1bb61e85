namespace Tumblewick.Sdk;

/// <summary>
/// The app-wall data service: the list of the maker's other games as a JSON array text.
/// The load answer may arrive on any thread.
/// </summary>
public interface IAppWallSdk
{
    void AddDataLoadCallback(Action<string> onSuccess, Action onFailed);
    void RequestData();
    string GetCacheAppInfo();
}
