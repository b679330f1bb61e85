using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Campaign.Client;

/// <summary>
/// Reports a key player milestone to the campaign server. A milestone is kept (under <see cref="PendingKey"/>)
/// from the moment it is sent until the server has answered it, so one that could not be delivered is sent again
/// at the next start, once the campaign token is set; once delivered it is never sent again.
/// </summary>
public static class PromotionKeyAction
{
    public const int Retries = 3;
    public const float RetryDelay = 1f;

    /// <summary>The key actions sent but not yet answered, comma-separated.</summary>
    public const string PendingKey = "PROMOTION_KEY_ACTIONS_PENDING";

    /// <summary>The campaign server's answer to a request whose token it does not know: that request did not count.</summary>
    const int TokenRefused = 1001;

    static readonly HashSet<string> Sending = new(StringComparer.Ordinal);

    static PromotionKeyAction() => StaticState.RegisterReset(() => Sending.Clear());

    /// <summary>POSTs {action} to the key-action address; a failed transfer is tried again 3 times, 1 s apart. Undelivered, it waits for the next start.</summary>
    public static void SendAction(string action)
    {
        if (string.IsNullOrEmpty(action) || action.Contains(',')) return;
        AddPending(action);
        Send(action);
    }

    /// <summary>Sends again every key action that was not delivered before (the campaign token must be set).</summary>
    public static void ResendPending()
    {
        foreach (var action in Pending())
        {
            Log.Info($"Key action \"{action}\" was not delivered before; sending it again.");
            Send(action);
        }
    }

    /// <summary>The key actions waiting for delivery, oldest first.</summary>
    public static IReadOnlyList<string> Pending() =>
        Preferences.GetString(PendingKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries);

    static void Send(string action)
    {
        if (!Sending.Add(action)) return;
        PromotionRequest.Post<BaseModel>(PromotionConst.GeKeyActionUrl(), new PromotionKeyActionBody { action = action }, Retries, RetryDelay)
            .Then(answer =>
            {
                Sending.Remove(action);
                if (answer.error_code == TokenRefused)
                {
                    Log.Info($"Key action \"{action}\" was refused for its token; it is sent again at the next start.");
                    return;
                }
                // Answered: whether the server took it or refused it, sending it again changes nothing.
                if (answer.error_code != 0) Log.Warning($"Key action \"{action}\" was refused with error_code {answer.error_code}.");
                RemovePending(action);
            })
            .Catch(ex =>
            {
                Sending.Remove(action);
                Log.Info($"Key action \"{action}\" was not delivered ({ex.Message}); it is sent again at the next start.");
            });
    }

    static void AddPending(string action)
    {
        var pending = Pending();
        if (pending.Contains(action)) return;
        Preferences.SetString(PendingKey, string.Join(',', pending.Append(action)));
    }

    static void RemovePending(string action)
    {
        var rest = Pending().Where(a => a != action).ToArray();
        if (rest.Length == 0) Preferences.DeleteKey(PendingKey);
        else Preferences.SetString(PendingKey, string.Join(',', rest));
    }
}
