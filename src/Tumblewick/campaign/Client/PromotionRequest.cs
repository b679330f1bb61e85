using System.Text.Json.Serialization.Metadata;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Campaign.Client;

/// <summary>
/// Sends a campaign request through the web client. Every campaign answer must carry "error_code":
/// an answer without it is a failure, never a success read as code 0.
/// </summary>
public static class PromotionRequest
{
    public const string ErrorCodeField = "error_code";

    public static Promise<T> Get<T>(string url, int retries = 0, float retryDelay = 0f) => Send<T>("GET", url, null, retries, retryDelay);

    public static Promise<T> Put<T>(string url, object body, int retries = 0, float retryDelay = 0f) => Send<T>("PUT", url, body, retries, retryDelay);

    public static Promise<T> Post<T>(string url, object body, int retries = 0, float retryDelay = 0f) => Send<T>("POST", url, body, retries, retryDelay);

    /// <summary>
    /// The answer and the body are read and written with <see cref="CampaignJsonContext"/>'s generated metadata; a type
    /// that is not in it is a programming error, reported at once.
    /// </summary>
    public static Promise<T> Send<T>(string method, string url, object? body, int retries = 0, float retryDelay = 0f) =>
        WebClient.Send(new WebRequest(method, url, body)
        {
            Retries = retries,
            RetryDelay = retryDelay,
            RequiredField = ErrorCodeField,
            BodyTypeInfo = body is null ? null : WireRecord(body.GetType()),
        }, (JsonTypeInfo<T>)WireRecord(typeof(T)));

    /// <summary>
    /// Loads the HTTP stack and the campaign context's reader without sending anything, for a worker at start-up: the
    /// context is the first request, made in the first frame, and its answer is read in a later one.
    /// </summary>
    public static void WarmUp()
    {
        WebClient.WarmUp();
        _ = WireJson.Deserialize("{\"error_code\":0}", (JsonTypeInfo<PromotionContextResult>)WireRecord(typeof(PromotionContextResult)));
    }

    static JsonTypeInfo WireRecord(Type type) =>
        CampaignJsonContext.Wire.GetTypeInfo(type)
        ?? throw new InvalidOperationException($"{type.Name} is not a campaign wire record: add it to {nameof(CampaignJsonContext)}.");
}
