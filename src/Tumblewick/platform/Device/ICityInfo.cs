namespace Tumblewick.Platform.Device;

/// <summary>What the share card, the widget and the TV ad read of the current city.</summary>
public interface ICityInfo
{
    /// <summary>"Shanghai" or "Guangzhou".</summary>
    string CurrentCity { get; }
    /// <summary>The highest level discovered since the city's last rebuild.</summary>
    int DiscoverRebuild { get; }
    /// <summary>The current coins in suffix form.</summary>
    string CoinsSuffix { get; }
}
