using Tumblewick.Engine.Net;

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

    public static Promise<T> Send<T>(string method, string url, object? body, int retries = 0, float retryDelay = 0f) =>
        WebClient.Send<T>(new WebRequest(method, url, body) { Retries = retries, RetryDelay = retryDelay, RequiredField = ErrorCodeField });
}
