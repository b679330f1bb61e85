namespace Tumblewick.CampaignServer;

/// <summary>
/// The statuses of the campaign's task actions ("/action_status"): every action of the lucky-phone panel's task rows
/// is listed, so an open task shows as open (the client counts an action the list leaves out as done).
/// </summary>
static class TaskRoutes
{
    /// <summary>The task actions and how often each may be claimed.</summary>
    internal static readonly (string Action, int Limit)[] Tasks =
    [
        ("see_video", 5), ("daily_free", 1), ("red_packet_video", 3),
        ("achieve_grade_5", 1), ("achieve_grade_6", 1), ("achieve_grade_10", 1), ("achieve_grade_12", 1), ("achieve_grade_18", 1),
        .. Enumerable.Range(21, 9).Select(level => ("achieve_grade_" + level, 1)),
        ("achieve_grade_30", 1),
    ];

    public static CampaignAnswers.Reply ActionStatus(CampaignState state, string token) => state.Read(token, p => CampaignAnswers.Json(new
    {
        error_code = 0,
        action_status = Tasks
            .Concat(p.Actions.Keys.Where(a => Tasks.All(t => t.Action != a) && !a.StartsWith("sign_in_reward_", StringComparison.Ordinal))
                .Select(a => (Action: a, Limit: 1)))
            .Select(t =>
            {
                int times = p.Actions.GetValueOrDefault(t.Action);
                return new { limit = t.Limit, action_name = t.Action, is_done = times >= t.Limit ? 1 : 0, action_type = "daily", times };
            }).ToArray(),
    }));
}
