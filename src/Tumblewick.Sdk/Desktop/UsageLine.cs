namespace Tumblewick.Sdk.Desktop;

/// <summary>One usage or analytics call as the desktop SDK writes it: one JSON object per line.</summary>
public readonly record struct UsageLine(
    DateTime Time, string Channel, string Method, string? Path, int? AdSpace,
    IReadOnlyDictionary<string, object>? Attributes, string? Value);
