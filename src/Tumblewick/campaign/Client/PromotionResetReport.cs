using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation;

namespace Tumblewick.Campaign.Client;

/// <summary>The campaign side of a city rebuild: the "reset" action PUT to the player's my-address.</summary>
public static class PromotionResetReport
{
    /// <summary>
    /// Sends the report when the network is reachable (null otherwise). The reply's code is logged (never its
    /// texts: an answer can be long); code 0 announces a campaign update. A failure is only logged.
    /// </summary>
    public static Promise<PromotionAwardResult>? Send(string city)
    {
        if (!InternetReachability.IsReachable) return null;
        var body = new PromotionPutBody { action = "reset", reason = "whatever", city = city };
        return PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrl(), body)
            .Then(result =>
            {
                Log.Info($"Reset report answered: error_code {result.error_code}, remain_chance {result.remain_chance}, message of {result.message?.Length ?? 0} characters.");
                if (result.error_code == 0) EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate, null, null);
            })
            .Catch(ex => Log.Warning("Error: " + ex.Message));
    }
}
