namespace Tumblewick.CampaignServer;

/// <summary>
/// The one table of actions the server accepts; any other name is answered with <see cref="UnknownAction"/> and
/// stored nowhere. A feature that sends a new action adds its row here (to <see cref="Put"/> for the action PUT of
/// "/my", to <see cref="Key"/> for the key-action POST).
/// </summary>
public static class CampaignActions
{
    /// <summary>The error code of an answer to an action the server does not know.</summary>
    public const int UnknownAction = 1004;

    /// <summary>Key actions kept per player, newest last; older ones are dropped.</summary>
    public const int KeyActionsKept = 64;

    /// <summary>The levels whose "achieve_grade_" task rows the campaign has.</summary>
    static readonly int[] GradeLevels = [5, 6, 10, 12, 15, 18, 20, 21, 25, 29, 30];

    /// <summary>The days of the check-in calendar that can be claimed.</summary>
    const int SignInRewardDays = 30;

    /// <summary>The actions of the action PUT to "/my", by name.</summary>
    public static readonly IReadOnlyDictionary<string, CampaignAction> Put = Table(
    [
        new("reset", Limit: 0, Chances: 0),
        new("sign_in", Limit: 0, Chances: 1),
        new("see_video", Limit: 5),
        new("daily_free", Limit: 1),
        new("red_packet_video", Limit: 3),
        .. GradeLevels.Select(level => new CampaignAction("achieve_grade_" + level)),
        .. Enumerable.Range(1, SignInRewardDays).Select(day => new CampaignAction("sign_in_reward_" + day, Chances: 0)),
    ]);

    /// <summary>The key actions of the POST to "/promotion/game/keyaction", by name.</summary>
    public static readonly IReadOnlyDictionary<string, CampaignAction> Key = Table(
    [
        new("user_level_5"),
    ]);

    static Dictionary<string, CampaignAction> Table(IEnumerable<CampaignAction> rows) =>
        rows.ToDictionary(r => r.Name, StringComparer.Ordinal);
}
