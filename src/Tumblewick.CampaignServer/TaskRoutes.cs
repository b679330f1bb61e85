namespace Tumblewick.CampaignServer;

/// <summary>
/// The statuses of the campaign's task actions ("/action_status"): every action of the lucky-phone panel's task rows
/// is listed, so an open task shows as open (the client counts an action the list leaves out as done). The video, the
/// daily free draw and the red packet count per day.
/// </summary>
static class TaskRoutes
{
    /// <summary>The task rows' actions, each with its limit from the table of accepted actions.</summary>
    internal static readonly (string Action, int Limit)[] Tasks =
        new[] { "see_video", "daily_free", "red_packet_video", "achieve_grade_5", "achieve_grade_6", "achieve_grade_10",
                "achieve_grade_12", "achieve_grade_18" }
            .Concat(Enumerable.Range(21, 10).Select(level => "achieve_grade_" + level))
            .Select(a => (a, Math.Max(CampaignActions.Put[a].Limit, 1))).ToArray();

    /// <summary>The actions whose count starts again every day.</summary>
    internal static readonly string[] Daily = ["see_video", "daily_free", "red_packet_video"];

    static string Today() => DateTime.UtcNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>On a player's first action of a day, the daily actions' counts start again.</summary>
    internal static void StartDay(PlayerState p)
    {
        string today = Today();
        if (p.DailyDay == today) return;
        foreach (var action in Daily) p.Actions.Remove(action);
        p.DailyDay = today;
    }

    static int Times(PlayerState p, string action) =>
        Daily.Contains(action) && p.DailyDay != Today() ? 0 : p.Actions.GetValueOrDefault(action);

    public static CampaignAnswers.Reply ActionStatus(CampaignState state, string token) => state.Read(token, p => CampaignAnswers.Json(new
    {
        error_code = 0,
        action_status = Tasks
            .Concat(p.Actions.Keys.Where(a => Tasks.All(t => t.Action != a) && !a.StartsWith("sign_in_reward_", StringComparison.Ordinal))
                .Select(a => (Action: a, Limit: Math.Max(CampaignActions.FindPut(a)?.Limit ?? 1, 1))))
            .Select(t =>
            {
                int times = Times(p, t.Action);
                return new { limit = t.Limit, action_name = t.Action, is_done = times >= t.Limit ? 1 : 0, action_type = "daily", times };
            }).ToArray(),
    }));
}
