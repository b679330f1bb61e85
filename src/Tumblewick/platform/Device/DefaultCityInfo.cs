namespace Tumblewick.Platform.Device;

/// <summary>A settable city for start-up before the board exists, and for tests.</summary>
public sealed class DefaultCityInfo : ICityInfo
{
    public string CurrentCity { get; set; } = "Shanghai";
    public int DiscoverRebuild { get; set; }
    public string CoinsSuffix { get; set; } = "0";
}
