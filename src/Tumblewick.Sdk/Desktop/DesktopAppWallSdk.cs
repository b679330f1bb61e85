namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The desktop stand-in of the app-wall data service: the list is read from a JSON file (an empty list
/// when there is none) and delivered from a worker thread. Calls are recorded.
/// </summary>
public sealed class DesktopAppWallSdk(string? listFile = null) : IAppWallSdk
{
    Action<string>? onSuccess;
    Action? onFailed;

    public SdkCallLog Calls { get; } = new();

    public void AddDataLoadCallback(Action<string> success, Action failed)
    {
        Calls.Add("addDataLoadCallback");
        onSuccess = success;
        onFailed = failed;
    }

    public void RequestData()
    {
        Calls.Add("requestData");
        var s = onSuccess; var f = onFailed;
        _ = Task.Run(() =>
        {
            string? json = Read();
            if (json is null) f?.Invoke(); else s?.Invoke(json);
        });
    }

    public string GetCacheAppInfo() { Calls.Add("getCacheAppInfo"); return Read() ?? "[]"; }

    string? Read()
    {
        if (listFile is null || !File.Exists(listFile)) return "[]";
        try { return File.ReadAllText(listFile); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
