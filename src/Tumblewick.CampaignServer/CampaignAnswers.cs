/*
 * Turns one campaign request, already read and token-checked by the host, into a status, content
 * type and body text. Answer picks the route from the path; the gold egg, lucky phone, sign and
 * task classes build many replies, while key actions and most action claims are worked out here.
 * Player data changes through the shared CampaignState, whose Change runs a callback under its
 * lock and then writes the file.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tumblewick.CampaignServer;

/// <summary>The server's own answers: plausible campaign records for local play, kept per token.</summary>
sealed class CampaignAnswers(CampaignState state, Func<string> pictureBase)
{
    /// <summary>
    /// The picture address comes as a function because the host creates this object before its
    /// picture port is chosen.
    /// </summary>
    readonly LuckyPhoneRoutes luckyPhone = new(state, pictureBase);

    internal readonly record struct Reply(int Status, string ContentType, string Body);

    readonly GoldEggRoutes goldEgg = new(state);

    static readonly JsonSerializerOptions WireOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Reply for an exhausted action, in the words the client looks for.</summary>
    public const string LimitReached = "超过次数限制";

    /// <summary>
    /// Refusals go out with status 200 too, so a client must read error_code. Property names are
    /// sent as spelled here, which makes them part of the protocol.
    /// </summary>
    public static Reply Json(object value) => new(200, "application/json", JsonSerializer.Serialize(value, WireOptions));

    static Reply Ok(string message = "") => Json(new { error_code = 0, message });

    internal static Reply Refuse(int code, string message) => Json(new { error_code = code, message });

    public Reply Answer(string method, string path, NameValueCollection query, string body, string token)
    {
        var seg = path.Trim('/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (goldEgg.TryAnswer(method, seg, token) is { } egg) return egg;
        // Tested before the general promotion parsing, which would take "game" for the strategy
        // and end in a 404.
        if (seg.Length == 3 && seg[0] == "promotion" && seg[1] == "game" && seg[2] == "keyaction" && method == "POST")
            return KeyAction(body, token);
        if (seg.Length == 3 && seg[0] == "game" && seg[1] == "luckydraw3" && seg[2] == "winners" && method == "GET")
            return Winners();
        if (seg.Length < 2 || seg[0] != "promotion") return NotFound();

        int at = 1;
        string version = "";
        if (seg[1] is "v2" or "v3") { version = seg[1]; at = 2; }
        if (seg.Length <= at) return NotFound();
        // "/promotion/v3/abc/my" gives at = 2 and rest "my"; "/promotion/abc/my/reward/draw" gives
        // at = 1 and rest "my/reward/draw".
        string rest = string.Join('/', seg.Skip(at + 1));   // after the strategy

        return (method, rest) switch
        {
            ("GET", "") => version == "v3" ? luckyPhone.Context(query["lan"] ?? "") : luckyPhone.PrizeList(query["lan"] ?? ""),
            ("GET", "my") => luckyPhone.MyState(token),
            ("PUT", "my") => PutAction(body, token),
            ("POST", "my/reward/draw") => luckyPhone.Draw(token, body, needChance: true),
            ("GET", "sign") => SignRoutes.State(state, token, query["lan"] ?? ""),
            ("GET", "participants") => LuckyPhoneRoutes.Participants(),
            ("GET", "action_status") => TaskRoutes.ActionStatus(state, token),
            ("GET", "rules") => new Reply(200, "text/html; charset=utf-8", RulesPage),
            ("POST", "winners") => luckyPhone.Claim(token, body),
            _ => NotFound(),
        };
    }

    static Reply NotFound() => new(404, "application/json", "{\"error_code\":404,\"message\":\"no such route\"}");

    /// <summary>
    /// A missing, non-string or unparsable value comes back as "", which KeyAction and PutAction
    /// refuse. The root must be an object, since TryGetProperty throws on other kinds; the host
    /// turns such bodies away beforehand.
    /// </summary>
    internal static string Field(string body, string name)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            return doc.RootElement.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        }
        catch (JsonException) { return ""; }
    }

    Reply KeyAction(string body, string token)
    {
        string action = Field(body, "action");
        if (action.Length == 0) return Refuse(2, "action missing");
        if (!CampaignActions.Key.ContainsKey(action)) return Refuse(CampaignActions.UnknownAction, "unknown action");
        state.Change(token, p => { p.AddKeyAction(action); return 0; });
        return Ok();
    }

    static Reply Winners() => Json(new
    {
        error_code = 0,
        message = "",
        winner_list = new[]
        {
            new { phone = "138****2046", name = "小*" },
            new { phone = "186****7731", name = "王*" },
            new { phone = "159****0412", name = "L*" },
        },
    });

    Reply PutAction(string body, string token)
    {
        string action = Field(body, "action");
        if (action.Length == 0) return Refuse(2, "action missing");
        if (CampaignActions.FindPut(action) is not { } known) return Refuse(CampaignActions.UnknownAction, "unknown action");
        if (SignRoutes.Handles(action)) return SignRoutes.Put(state, token, action);
        // The limit check and the count share one callback under the lock, so two simultaneous
        // claims cannot both take the last one.
        return state.Change(token, p =>
        {
            if (action == "reset")
            {
                p.ResetTimes++;
                return Award(p, "reset acknowledged");
            }
            TaskRoutes.StartDay(p);
            int limit = Math.Max(known.Limit, 1);
            p.Actions.TryGetValue(action, out int done);
            // For "see_video" (limit 5) stored counts 0 to 4 pass and 5 is refused. At 200
            // different actions a new name is refused, but one already counted may still go on to
            // its limit.
            if (done >= limit || (done == 0 && p.Actions.Count >= CampaignActions.ActionsKept)) return Refuse(4, LimitReached);
            // Counted under the full name sent, not the family's: "install_a" and "install_b" each
            // have their own limit of 1.
            p.Actions[action] = done + 1;
            p.RemainChance += known.Chances;
            return Award(p, "");
        });
    }

    /// <summary>
    /// Serialized inside the Change callback, so the numbers belong to the state that claim left
    /// behind.
    /// </summary>
    static Reply Award(PlayerState p, string message) => Json(new
    {
        error_code = 0,
        cool_time = 0,
        remain_chance = p.RemainChance,
        sign_in_days = p.SignInDays,
        reset_times = p.ResetTimes,
        message,
    });

    const string RulesPage = "<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>活动规则</title></head>" +
                             "<body><h1>活动规则</h1><p>完成任务获得抽奖机会；集满10枚碎片即可兑换手机。</p></body></html>";
}
