using System.Globalization;

namespace Tumblewick.CampaignServer;

/// <summary>
/// The sign-in calendar: "/sign" tells the days signed, whether today is signed and each calendar day's prize; the
/// action "sign_in" signs today in (once a day, paying nothing by itself); "sign_in_reward_" + day pays a prize day's
/// draw chances once, for a day already signed. Prize names follow the language the client asks for.
/// </summary>
public static class SignRoutes
{
    /// <summary>The error code of a claim for a day that is not signed yet or carries no prize.</summary>
    public const int NoPrizeDay = 7;

    /// <summary>The calendar's days: the draw chances each pays (0 for a plain day).</summary>
    internal static readonly int[] Days = [0, 0, 1, 0, 1, 0, 2, 0, 0, 1, 0, 0, 1, 0, 2];

    const string RewardPrefix = "sign_in_reward_";

    static string Today() => DateTime.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    static string Kind(int chances) => chances switch { 1 => "1_chance", 2 => "2_chance", _ => "sign" };

    static string Name(int chances, string lan) => chances == 0
        ? lan == "en" ? "Check-in" : "签到"
        : lan == "en" ? $"Draw chance*{chances}" : $"抽奖机会*{chances}";

    internal static bool Handles(string action) => action == "sign_in" || action.StartsWith(RewardPrefix, StringComparison.Ordinal);

    internal static CampaignAnswers.Reply State(CampaignState state, string token, string lan)
    {
        string today = Today();
        return state.Read(token, p => CampaignAnswers.Json(new
        {
            error_code = 0,
            sign_days = p.SignInDays,
            today_sign = p.LastSignDay == today ? 1 : 0,
            sign_done = p.SignInDays >= Days.Length && p.LastSignDay != today ? 1 : 0,
            sign_rewards = Days.Select((chances, i) => new
            {
                name_zh = Name(chances, lan),
                name = Kind(chances),
                is_reward = p.Actions.ContainsKey(RewardPrefix + (i + 1)) ? 1 : 0,
            }).ToArray(),
        }));
    }

    internal static CampaignAnswers.Reply Put(CampaignState state, string token, string action)
    {
        string today = Today();
        return state.Change(token, p =>
        {
            if (action == "sign_in")
            {
                // A second sign-in of the same day is answered like the first, with the count as it stands, so a
                // client trying again after a lost answer learns the count instead of a refusal.
                if (p.LastSignDay != today)
                {
                    p.LastSignDay = today;
                    p.SignInDays++;
                }
                return CampaignAnswers.Json(new { error_code = 0, sign_in_days = p.SignInDays, cool_time_second = 0, remain_chance = p.RemainChance, message = "" });
            }
            if (!int.TryParse(action.AsSpan(RewardPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int day)
                || day < 1 || day > Days.Length || day > p.SignInDays || Days[day - 1] == 0)
                return CampaignAnswers.Json(new { error_code = NoPrizeDay, message = "该天没有奖励" });
            if (p.Actions.ContainsKey(action)) return CampaignAnswers.Json(new { error_code = 4, message = CampaignAnswers.LimitReached });
            p.Actions[action] = 1;
            p.RemainChance += Days[day - 1];
            return CampaignAnswers.Json(new { error_code = 0, message = "" });
        });
    }
}
