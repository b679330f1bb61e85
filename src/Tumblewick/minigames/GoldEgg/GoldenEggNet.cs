/*
 * Obtains the gold-egg context and keeps the one in use in PContext, with isContextInit telling
 * that one has been stored. GetGoldContext either reads the cache at once when offline or sends a
 * GET whose outcome arrives later in OnAnswer or OnFailure. A good answer replaces both the
 * context in use and the cached copy; a refusal or a failure goes through UseCache instead.
 * Callers get no return value and have to look at the two fields, while each finished request is
 * also reported to analytics.
 */
using Tumblewick.Campaign;
using Tumblewick.Campaign.Client;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Download;
using Tumblewick.Platform;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// The gold-egg context client: asks the lucky-draw server for the context, keeps the one in use and falls
/// back to the cached one when offline or refused. It also builds the address of the G22 draw.
/// </summary>
public sealed class GoldenEggNet : Behaviour
{
    public const string ContextPath = "game/luckydraw/brovek/lucky-draw-2/prize";
    public const string HitEggPath = "game/luckydraw/brovek/lucky-draw-2/hitegg";
    public const string PlayResultEvent = "luck_wheel_play_result";

    /// <summary>Seconds a context request may take before it counts as failed.</summary>
    public const float RequestTimeout = 10f;

    public GoldContext.GoldenEggContextResult? PContext;
    public bool isContextInit;
    public bool isSlotIconInit;
    public bool isChinese = true;
    public bool isContextLoading;

    DownloadHelper? downloadHelper;

    /// <summary>
    /// The component is looked up, or added if absent, on first access only; later reads return the
    /// stored helper.
    /// </summary>
    public DownloadHelper DHelper => downloadHelper ??= SceneObject.GetComponent<DownloadHelper>() ?? SceneObject.AddComponent<DownloadHelper>();

    static string Prefix => PromotionConst.UrlWrap((Ondrel.Utility.GetDomain() ?? "") + "/");

    public static string GetGoldEggContextUrl() => Prefix + ContextPath;

    public static string GetGoldEggUrl() => Prefix + HitEggPath;

    /// <summary>Asks for the context; the outcome lands in <see cref="isContextInit"/> and <see cref="PContext"/>.</summary>
    public void GetGoldContext()
    {
        if (!Reachability.IsReachable)
        {
            // No request goes out here and no analytics event is recorded; without a readable
            // cache both result fields keep their earlier values.
            UseCache();
            return;
        }
        // A call during a pending request is dropped, so only one request runs at a time.
        if (isContextLoading) return;
        isContextLoading = true;
        WebClient.Send(new WebRequest("GET", GetGoldEggContextUrl())
            {
                RequiredField = PromotionRequest.ErrorCodeField,
                Timeout = RequestTimeout,
            }, GoldEggJsonContext.Wire.GoldenEggContextResult)
            .Then(answer =>
            {
                // The flag is cleared even if the handler throws; left set, it would make every
                // later online call return at the guard.
                try { OnAnswer(answer); }
                finally { isContextLoading = false; }
            })
            .Catch(ex =>
            {
                try { OnFailure(ex); }
                finally { isContextLoading = false; }
            });
    }

    void OnAnswer(GoldContext.GoldenEggContextResult answer)
    {
        if (answer.error_code == 0)
        {
            isContextInit = true;
            PContext = answer;
            GoldedEggContextCache.SaveContext(answer);
            Record("T", "0", answer.result_message);
            return;
        }
        // UseCache runs first, so code 1001 leads to SetToken only when no cached context could
        // stand in. The refusal is recorded as "F" in either case.
        if (!UseCache() && answer.error_code == 1001) PromotionConst.SetToken();
        Record("F", answer.error_code.ToString(System.Globalization.CultureInfo.InvariantCulture), answer.result_message);
    }

    void OnFailure(Exception ex)
    {
        Log.Warning("Gold-egg context request failed: " + ex.Message);
        // The call both restores the cached context and picks the prefix: a message "timeout" is
        // recorded as "use_cache_timeout" or "code_timeout".
        string prefix = UseCache() ? "use_cache_" : "code_";
        StatisticManager.Record(UsageConst.Fragment_Luckphone_GetPromotionContext_Failed, prefix + ex.Message);
        Record("F", "4001", ex.Message);
    }

    bool UseCache()
    {
        // A miss returns before either field is touched, so a context obtained earlier stays in
        // use.
        if (GoldedEggContextCache.GetContext() is not { } cached) return false;
        isContextInit = true;
        PContext = cached;
        return true;
    }

    static void Record(string result, string code, string message) =>
        UsageAnalytics.Record(PlayResultEvent, new Dictionary<string, string>
        {
            ["draw_type"] = "gold_egg_context",
            ["result"] = result,
            ["code"] = code,
            ["msg"] = message ?? "",
        });
}
