namespace Tumblewick.Engine.Net;

/// <summary>Why a web request failed: no answer, an HTTP error, a time-out or an answer that does not read.</summary>
public sealed class WebRequestException(string message, int statusCode = 0, Exception? inner = null)
    : Exception(message, inner)
{
    /// <summary>The HTTP status of the answer, 0 when none arrived.</summary>
    public int StatusCode { get; } = statusCode;

    /// <summary>False for an answer that arrived but could not be read; such a failure is not retried.</summary>
    public bool IsTransferFailure { get; init; } = true;
}
