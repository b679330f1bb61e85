namespace Tumblewick.CampaignServer;

/// <summary>
/// The one table of actions the server accepts; any other name is answered with <see cref="UnknownAction"/> and
/// stored nowhere. A feature that sends a new action adds its row here (to <see cref="Put"/> for the action PUT of
/// "/my", to <see cref="PutFamilies"/> for a family of such actions that end in an id, to <see cref="Key"/> for the
/// key-action POST).
/// </summary>
public static class CampaignActions
{
    /// <summary>The error code of an answer to an action the server does not know.</summary>
    public const int UnknownAction = 1004;

    /// <summary>Key actions kept per player, newest last; older ones are dropped.</summary>
    public const int KeyActionsKept = 64;

    /// <summary>Different actions one player may claim at all (the named ones and the app wall's installs).</summary>
    public const int ActionsKept = 200;

    /// <summary>The levels whose "achieve_grade_" task rows the campaign has.</summary>
    static readonly int[] GradeLevels = [5, 6, 10, 12, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30];

    /// <summary>The days of the check-in calendar that can be claimed.</summary>
    const int SignInRewardDays = 30;

    /// <summary>The actions of the action PUT to "/my", by name.</summary>
    public static readonly IReadOnlyDictionary<string, CampaignAction> Put = Table(
    [
        new("reset", Limit: 0, Chances: 0),
        // A sign-in pays nothing by itself: the calendar's prize days pay through "sign_in_reward_" + day (SignRoutes).
        new("sign_in", Limit: 0, Chances: 0),
        new("see_video", Limit: 5),
        new("daily_free", Limit: 1),
        new("red_packet_video", Limit: 3),
        new("share"),
        .. GradeLevels.Select(level => new CampaignAction("achieve_grade_" + level)),
        .. Enumerable.Range(1, SignInRewardDays).Select(day => new CampaignAction("sign_in_reward_" + day, Chances: 0)),
    ]);

    /// <summary>
    /// Families of actions of the action PUT named by a fixed start and an id: the app wall's claim of a game installed
    /// ("install_" + the game's package id). The id is a package id: letters, digits, '.' and '_', at most 100 of them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, CampaignAction> PutFamilies = Table(
    [
        new("install_", Limit: 1, Chances: 0),
    ]);

    /// <summary>The key actions of the POST to "/promotion/game/keyaction", by name.</summary>
    public static readonly IReadOnlyDictionary<string, CampaignAction> Key = Table(
    [
        new("user_level_5"),
    ]);

    /// <summary>The row of an action of the action PUT: by its name, or by its family and a well-formed id; null for any other.</summary>
    public static CampaignAction? FindPut(string action)
    {
        if (Put.TryGetValue(action, out var row)) return row;
        foreach (var (start, family) in PutFamilies)
            if (action.StartsWith(start, StringComparison.Ordinal) && IsId(action.AsSpan(start.Length))) return family;
        return null;
    }

    static bool IsId(ReadOnlySpan<char> id)
    {
        if (id.Length is 0 or > 100) return false;
        foreach (char c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_')) return false;
        return true;
    }

    static Dictionary<string, CampaignAction> Table(IEnumerable<CampaignAction> rows) =>
        rows.ToDictionary(r => r.Name, StringComparer.Ordinal);
}
