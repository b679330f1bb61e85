using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Records;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.Client;

/// <summary>
/// The draw panels' requests for the prize ring and the campaign context, with their cache rules:
/// a good answer is shown and kept; a refusal or a failed transfer falls back to the kept copy, and
/// each outcome is recorded as a usage event ("code_" + code, "msg_" + message, "use_cache_" + either).
/// </summary>
public static class PromotionRequests
{
    const string InfoSucceed = UsageConst.Fragment_Luckphone_GetPromotionInfo_Succeed;
    const string InfoFailed = UsageConst.Fragment_Luckphone_GetPromotionInfo_Failed;
    const string ContextSucceed = UsageConst.Fragment_Luckphone_GetPromotionContext_Succeed;
    const string ContextFailed = UsageConst.Fragment_Luckphone_GetPromotionContext_Failed;

    /// <summary>
    /// GETs the prize ring (the plain base with tag and language; the older panel sends the tag only)
    /// and calls <paramref name="show"/> with the list to show: the answer's, or the cached one when the
    /// server refuses or cannot be reached. Nothing is shown when neither is there.
    /// </summary>
    public static Promise<PromotionInfo> GetPromotionInfo(Action<List<AwardsControl>> show, bool tagOnly = false)
    {
        string url = tagOnly ? PromotionConst.WithTag(PromotionConst.GetPromotionInfoUrl())
                             : PromotionConst.WithTagAndLanguage(PromotionConst.GetPromotionInfoUrl());
        return PromotionRequest.Get<PromotionInfo>(url)
            .Then(info =>
            {
                if (info.error_code == 0)
                {
                    show(info.awards_control);
                    PromotionListCache.SaveList(info.awards_control);
                    StatisticManager.Record(InfoSucceed, "code_0");
                    return;
                }
                FallBackToList(show, "code_" + info.error_code);
            })
            .Catch(ex =>
            {
                Log.Warning("Campaign prize list request failed: " + ex.Message);
                FallBackToList(show, "msg_" + ex.Message);
            });
    }

    static void FallBackToList(Action<List<AwardsControl>> show, string why)
    {
        var cached = PromotionListCache.GetList();
        if (cached is not null)
        {
            show(cached);
            StatisticManager.Record(InfoFailed, "use_cache_" + Strip(why));
        }
        else StatisticManager.Record(InfoFailed, why);
    }

    /// <summary>
    /// Fetches the campaign context (version-3 base with tag and language). <paramref name="take"/> gets
    /// the context to use and whether its pictures should be downloaded now (true whenever the network
    /// was reachable). Offline the cached context is taken and nothing is sent. A refusal with code 1001
    /// and no cached context sets the token header again.
    /// </summary>
    public static Promise<PromotionContextResult>? GetPromotionContext(Action<PromotionContextResult, bool> take)
    {
        if (!InternetReachability.IsReachable)
        {
            var offline = PromotionContextCache.GetContext();
            if (offline is not null) take(offline, false);
            return null;
        }
        return PromotionRequest.Get<PromotionContextResult>(PromotionConst.WithTagAndLanguage(PromotionConst.GetPromotionContextUrl()))
            .Then(context =>
            {
                if (context.error_code == 0)
                {
                    PromotionContextCache.SaveContext(context);
                    StatisticManager.Record(ContextSucceed, "code_0");
                    take(context, true);
                    return;
                }
                var cached = PromotionContextCache.GetContext();
                if (cached is not null)
                {
                    StatisticManager.Record(ContextFailed, "use_cache_" + context.error_code);
                    take(cached, true);
                    return;
                }
                if (context.error_code == 1001) PromotionConst.SetToken();
                StatisticManager.Record(ContextFailed, "code_" + context.error_code);
            })
            .Catch(ex =>
            {
                Log.Warning("Campaign context request failed: " + ex.Message);
                var cached = PromotionContextCache.GetContext();
                if (cached is not null)
                {
                    StatisticManager.Record(ContextFailed, "use_cache_" + ex.Message);
                    take(cached, true);
                }
                // The context's failure value is "code_" + message, as the dashboards expect.
                else StatisticManager.Record(ContextFailed, "code_" + ex.Message);
            });
    }

    static string Strip(string why) =>
        why.StartsWith("code_", StringComparison.Ordinal) ? why[5..] : why.StartsWith("msg_", StringComparison.Ordinal) ? why[4..] : why;
}
