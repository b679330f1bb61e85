using System.Text.Json;
using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign;

/// <summary>
/// Sends a campaign request through the web client and reads its answer. Every campaign answer must
/// carry "error_code": an answer without it is a failure (a <see cref="WebRequestException"/> that is
/// not retried), never a success read as code 0.
/// </summary>
public static class PromotionRequest
{
    public static Promise<T> Get<T>(string url, int retries = 0, float retryDelay = 0f) =>
        Send<T>(new WebRequest("GET", url) { Retries = retries, RetryDelay = retryDelay });

    public static Promise<T> Put<T>(string url, object body, int retries = 0, float retryDelay = 0f) =>
        Send<T>(new WebRequest("PUT", url, body) { Retries = retries, RetryDelay = retryDelay });

    public static Promise<T> Post<T>(string url, object body, int retries = 0, float retryDelay = 0f) =>
        Send<T>(new WebRequest("POST", url, body) { Retries = retries, RetryDelay = retryDelay });

    public static Promise<T> Send<T>(WebRequest request)
    {
        var result = new Promise<T>();
        WebClient.SendText(request)
            .Then(text =>
            {
                try
                {
                    using (var doc = JsonDocument.Parse(text))
                    {
                        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("error_code", out _))
                        {
                            result.Reject(new WebRequestException("The answer carries no error_code.", 200) { IsTransferFailure = false });
                            return;
                        }
                    }
                    result.Resolve(WireJson.Deserialize<T>(text));
                }
                catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
                {
                    result.Reject(new WebRequestException("The answer could not be read: " + ex.Message, 200, ex) { IsTransferFailure = false });
                }
            })
            .Catch(result.Reject);
        return result;
    }
}
