using Tumblewick.Engine.Diagnostics;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Campaign.Client;

/// <summary>Reports a key player milestone to the campaign server, fire and forget.</summary>
public static class PromotionKeyAction
{
    public const int Retries = 3;
    public const float RetryDelay = 1f;

    /// <summary>POSTs {action} to the key-action address; a failed transfer is tried again 3 times, 1 s apart. The answer is ignored.</summary>
    public static void SendAction(string action)
    {
        PromotionRequest.Post<BaseModel>(PromotionConst.GeKeyActionUrl(), new PromotionKeyActionBody { action = action }, Retries, RetryDelay)
            .Catch(ex => Log.Info($"Key action \"{action}\" was not delivered: {ex.Message}"));
    }
}
