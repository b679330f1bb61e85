namespace Tumblewick.CampaignServer;

/// <summary>
/// One action the server accepts: its name, how many times a player may claim it (0: the route's own rule, as
/// for "sign_in" and "reset"), and the draw chances one claim grants.
/// </summary>
public sealed record CampaignAction(string Name, int Limit = 1, int Chances = 1);
