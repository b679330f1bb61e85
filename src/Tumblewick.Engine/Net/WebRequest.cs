using System.Text.Json.Serialization.Metadata;

namespace Tumblewick.Engine.Net;

/// <summary>One request for <see cref="WebClient"/>: method, address, JSON body and how hard to try.</summary>
public sealed class WebRequest
{
    public WebRequest(string method, string url, object? body = null)
    {
        Method = method;
        Url = url;
        Body = body;
    }

    public string Method { get; }
    public string Url { get; }

    /// <summary>A record written as the JSON body by <see cref="WireJson"/>, or null for none.</summary>
    public object? Body { get; init; }

    /// <summary>Generated metadata of <see cref="Body"/>'s type; null writes the body by reflection.</summary>
    public JsonTypeInfo? BodyTypeInfo { get; init; }

    /// <summary>How many times a failed transfer is sent again.</summary>
    public int Retries { get; init; }

    /// <summary>Seconds of real frame time between a failure and the next try.</summary>
    public float RetryDelay { get; init; }

    /// <summary>Seconds one try may take before it counts as failed; 0 or less takes the client's default.</summary>
    public float Timeout { get; init; }

    /// <summary>Called on the main thread before each retry, with the try about to start (1 for the first retry).</summary>
    public Action<int, Exception>? OnRetry { get; init; }

    /// <summary>
    /// A field the answer's top-level object must carry; an answer without it is a failure (not retried)
    /// rather than a record with that field at its default. Null checks nothing.
    /// </summary>
    public string? RequiredField { get; init; }

    /// <summary>Whether the address may be logged (false for addresses that carry secrets).</summary>
    public bool LogUrl { get; init; } = true;
}
