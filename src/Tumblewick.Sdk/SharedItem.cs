namespace Tumblewick.Sdk;

/// <summary>What was handed to a share sheet stand-in.</summary>
public sealed record SharedItem(string Subject, string Text, string ChooserTitle, string? ImagePath, string? FileProvider);
