using System.Text.Json;

namespace Tumblewick.Sdk;

/// <summary>What the desktop widget stand-in writes to its feed file.</summary>
public sealed record WidgetFeed(bool placed, string city, string coinsPerSecond, int level, bool luckyWheel)
{
    public static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };
}
