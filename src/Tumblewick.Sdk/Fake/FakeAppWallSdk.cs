using Tumblewick.Sdk;

namespace Tumblewick.Sdk.Fake;

/// <summary>App-wall data for tests: the cached list and the answer of a request are set by the test.</summary>
public sealed class FakeAppWallSdk : IAppWallSdk
{
    public SdkCallLog Calls { get; } = new();
    public string CacheJson { get; set; } = "[]";
    public Action<string>? OnSuccess { get; private set; }
    public Action? OnFailed { get; private set; }

    public void AddDataLoadCallback(Action<string> onSuccess, Action onFailed)
    {
        Calls.Add("addDataLoadCallback");
        OnSuccess = onSuccess;
        OnFailed = onFailed;
    }

    public void RequestData() => Calls.Add("requestData");
    public string GetCacheAppInfo() { Calls.Add("getCacheAppInfo"); return CacheJson; }

    /// <summary>Answers as the library would: success with a JSON text, or failure with null.</summary>
    public void Answer(string? json)
    {
        if (json is null) OnFailed?.Invoke(); else OnSuccess?.Invoke(json);
    }
}
