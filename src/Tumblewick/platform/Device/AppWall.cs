using System.Text.Json;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;

namespace Tumblewick.Platform.Device;

/// <summary>The bridge to the app-wall data library: the list of the maker's other games.</summary>
public sealed class AppWall
{
    public delegate void OnSuccess(List<AppInfo> appInfoList);
    public delegate void OnFailed();

    static AppWall? shared;
    static AppWall() => StaticState.RegisterReset(() => { shared = null; DataLoadCallback.Reset(); });

    /// <summary>The bridge the SDK root hands out.</summary>
    public static AppWall Shared => shared ??= new AppWall();

    static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = false };

    readonly IAppWallSdk AppWallManager = PlatformSeams.AppWallData;

    /// <summary>One listed app, read from JSON by field name.</summary>
    public sealed class AppInfo
    {
        public string appUrl { get; set; } = "";
        public string description { get; set; } = "";
        public string title { get; set; } = "";
        public string iconUrl { get; set; } = "";
        public int rank { get; set; }
        public string displayPackage { get; set; } = "";
        public string action { get; set; } = "";
        public string imageUrl { get; set; } = "";
    }

    public void RequestDataWithCallback(OnSuccess? scb, OnFailed? fcb)
    {
        var proxy = new DataLoadCallback(scb, fcb);
        AppWallManager.AddDataLoadCallback(proxy.OnSuccess, proxy.OnFailed);
    }

    public void RequestData() => AppWallManager.RequestData();

    public List<AppInfo> GetCacheAppInfo() => Parse(AppWallManager.GetCacheAppInfo()) ?? new List<AppInfo>();

    /// <summary>The list in a JSON array text; null when the text is not such an array.</summary>
    public static List<AppInfo>? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return new List<AppInfo>();
        try { return JsonSerializer.Deserialize<List<AppInfo>>(json, Json) ?? new List<AppInfo>(); }
        catch (JsonException ex) { Log.Warning("App wall list unreadable: " + ex.Message); return null; }
    }

    /// <summary>The library's answer proxy: one pair of delegates for the whole class, the last registration wins.</summary>
    sealed class DataLoadCallback
    {
        static AppWall.OnSuccess? success;
        static AppWall.OnFailed? failed;

        public DataLoadCallback(AppWall.OnSuccess? scb, AppWall.OnFailed? fcb) { success = scb; failed = fcb; }

        public static void Reset() { success = null; failed = null; }

        public void OnSuccess(string appInfoJson) => MainThread.Run(() =>
        {
            // An unreadable list is a failed load, not an empty success.
            var list = Parse(appInfoJson);
            if (list is null) failed?.Invoke(); else success?.Invoke(list);
        });

        public void OnFailed() => MainThread.Run(() => failed?.Invoke());
    }
}
