namespace Tumblewick.Sdk;

/// <summary>
/// What the SDK answers about this build and device. The desktop SDK reads overrides from a JSON file;
/// the fake starts from these values. The analytics keys are build settings, looked up through <c>getMetaData</c>.
/// </summary>
public sealed record SdkSettings
{
    public string ServerDomain { get; init; } = "http://127.0.0.1:5080";
    public string CdnDomain { get; init; } = "http://127.0.0.1:5080";
    public string ChannelCode { get; init; } = "0010DK";
    public string VersionName { get; init; } = "1.9.1";
    /// <summary>The user's token; empty means "make one on first start and keep it".</summary>
    public string Token { get; init; } = "";
    public string ApplicationId { get; init; } = "com.gravelin.zelmo.game.collect.android";
    /// <summary>-1 no connection, 0 unknown, 1 mobile, 2 wifi.</summary>
    public int NetworkType { get; init; } = 2;
    public int Mcc { get; init; } = 460;
    public int Mnc { get; init; }
    public bool DebugBuild { get; init; }
    public string NoticeUrl { get; init; } = "";
    /// <summary>Seconds a desktop video plays before it can be closed.</summary>
    public double VideoSeconds { get; init; } = 5;
    /// <summary>Seconds after a request until a desktop video is cached.</summary>
    public double CacheSeconds { get; init; } = 1.5;
    /// <summary>Size past which the usage file is rotated.</summary>
    public long UsageFileLimitBytes { get; init; } = 1 << 20;

    /// <summary>The server domain with its scheme replaced by <paramref name="protocol"/> (e.g. "https://").</summary>
    public string DomainWithScheme(string protocol)
    {
        int i = ServerDomain.IndexOf("://", StringComparison.Ordinal);
        return protocol + (i >= 0 ? ServerDomain[(i + 3)..] : ServerDomain);
    }

    /// <summary>
    /// Build settings by key: the analytics application keys of each store flavour and the debug key, the support address.
    /// A settings file that names some keys keeps the defaults of the others.
    /// </summary>
    public IReadOnlyDictionary<string, string> MetaData { get; init; } = DefaultMetaData;

    public static readonly IReadOnlyDictionary<string, string> DefaultMetaData = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["UMENG_APPKEY_NORMAL"] = "7c19d4e2a8b36f0c5d71e9a4",
        ["UMENG_APPKEY_OPPO"] = "2f84c0b7e95a13d6c28e4b07",
        ["UMENG_APPKEY_VIVO"] = "9a3d7f15c6e2b84097d1f3ac",
        ["UMENG_APPKEY_DEBUG"] = "a7e19c3b8f26d04e5b9a1c73",
        ["SUPPORT_EMAIL"] = "support@tumblewick.invalid",
    };
}
