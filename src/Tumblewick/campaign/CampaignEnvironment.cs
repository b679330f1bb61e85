using Tumblewick.Engine.Hosting;

namespace Tumblewick.Campaign;

/// <summary>
/// What the campaign client asks of the rest of the game: the server domain, the player's token,
/// the version name, the store flavour's strategy and tag, the version-3 switch, the edition and
/// the usage recorder. Each answer is read anew at every call.
/// </summary>
public static class CampaignEnvironment
{
    static CampaignEnvironment()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    public static Func<string> Domain { get; set; } = null!;
    public static Func<string> Token { get; set; } = null!;
    public static Func<string> Version { get; set; } = null!;
    public static Func<string> Strategy { get; set; } = null!;
    public static Func<string> EzTag { get; set; } = null!;
    public static Func<bool> HasPromotionV3 { get; set; } = null!;
    public static Func<bool> IsChineseVersion { get; set; } = null!;
    /// <summary>Records a usage event with one value.</summary>
    public static Action<string, string> Record { get; set; } = null!;

    static void Reset()
    {
        Domain = () => "";
        Token = () => "";
        Version = () => "1.0.0";
        Strategy = () => "43";
        EzTag = () => "gravelin_1_9_1";
        HasPromotionV3 = () => true;
        IsChineseVersion = () => true;
        Record = (_, _) => { };
    }
}
