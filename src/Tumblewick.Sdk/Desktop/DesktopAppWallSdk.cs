using System.Text.Json;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The desktop stand-in of the app-wall data service. The list is read from a JSON file when there is one,
/// otherwise it is the stand-in's own small list of made-up games whose installers and icons the campaign
/// server at <paramref name="packageServer"/> serves. Registering a load callback starts a load, as the
/// library does; the answer comes from a worker thread. Calls are recorded.
/// </summary>
public sealed class DesktopAppWallSdk(string? listFile = null, Func<string?>? packageServer = null) : IAppWallSdk
{
    /// <summary>Where the stand-in's installers are served, under the campaign server's domain.</summary>
    public const string PackagePath = "/appwall/packages/";

    /// <summary>Where the stand-in's icons are served.</summary>
    public const string IconPath = "/appwall/icons/";

    /// <summary>The made-up games: package id, title, one-line description, rank.</summary>
    public static readonly IReadOnlyList<(string Package, string Title, string Description, int Rank)> Games =
    [
        ("com.zelmo.games.pelthorn.android", "星星消消乐", "连成一线，星星满天", 1),
        ("com.zelmo.game.grisvale.android", "灰谷农场", "种菜养鸡，经营你的小农场", 2),
        ("zelmo.games.orvanel.hearthbay.android", "炉湾小镇", "在海边小镇开一家面包店", 3),
        ("com.zelmo.games.dunmarra.android", "沙丘赛车", "越过沙丘，冲向终点", 4),
        ("zelmo.games.ostrevin.android", "海岛寻宝", "跟着地图找到海盗的宝藏", 5),
        ("com.zelmo.games.quillmoor.android", "羽毛画板", "随手画画，涂满颜色", 6),
    ];

    Action<string>? onSuccess;
    Action? onFailed;

    public SdkCallLog Calls { get; } = new();

    public void AddDataLoadCallback(Action<string> success, Action failed)
    {
        Calls.Add("addDataLoadCallback");
        onSuccess = success;
        onFailed = failed;
        Load();
    }

    public void RequestData()
    {
        Calls.Add("requestData");
        Load();
    }

    public string GetCacheAppInfo() { Calls.Add("getCacheAppInfo"); return Read() ?? "[]"; }

    void Load()
    {
        var s = onSuccess; var f = onFailed;
        _ = Task.Run(() =>
        {
            string? json = Read();
            if (json is null) f?.Invoke(); else s?.Invoke(json);
        });
    }

    string? Read()
    {
        if (listFile is null || !File.Exists(listFile)) return BuiltInList();
        try { return File.ReadAllText(listFile); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>The stand-in's own list as the library writes it.</summary>
    public string BuiltInList()
    {
        string server = (packageServer?.Invoke() ?? "").TrimEnd('/');
        var list = Games.Select(g => new Dictionary<string, object>
        {
            ["appUrl"] = server + PackagePath + g.Package + ".apk",
            ["description"] = g.Description,
            ["title"] = g.Title,
            ["iconUrl"] = server + IconPath + g.Package + ".png",
            ["rank"] = g.Rank,
            ["displayPackage"] = g.Package,
            ["action"] = "download",
            ["imageUrl"] = "",
        });
        return JsonSerializer.Serialize(list);
    }
}
