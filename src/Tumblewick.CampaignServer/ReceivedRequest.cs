namespace Tumblewick.CampaignServer;

/// <summary>A request as the server received it. <see cref="Cookie"/> holds the raw header for tests; it is never logged.</summary>
public sealed record ReceivedRequest(
    string Method,
    string Path,
    string Query,
    string? Cookie,
    int CookieHeaderCount,
    string Body,
    bool ToPictureHost,
    DateTime ReceivedAtUtc)
{
    /// <summary>The value of "auth_token" in the cookie header, or null.</summary>
    public string? Token => CampaignServerHost.TokenFromCookie(Cookie);
}
