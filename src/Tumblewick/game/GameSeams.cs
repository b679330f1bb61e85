using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Tutorial;

namespace Tumblewick.Game;

/// <summary>
/// Where the core game reaches what sits beside or after it (buffs, tutorial, gold egg, goals, dialogs, the
/// campaign, the ad SDK). Each seam starts as a do-nothing default; only the composition root fills them.
/// </summary>
public static class GameSeams
{
    static GameSeams() => StaticState.RegisterReset(Reset);

    public static ITimedBuffs Buffs { get; set; } = NoHooks.Instance;
    public static ITutorialHooks Tutorial { get; set; } = NoHooks.Instance;
    public static IGoldEggHooks GoldEgg { get; set; } = NoHooks.Instance;
    public static IProgressHooks Progress { get; set; } = NoHooks.Instance;
    public static IBoardFeedback Feedback { get; set; } = NoHooks.Instance;
    public static IMysteryDialog MysteryDialog { get; set; } = NoHooks.Instance;

    /// <summary>Sends a campaign key action ("user_level_5").</summary>
    public static Action<string> SendKeyAction { get; set; } = _ => { };

    /// <summary>The postcard collection counts as complete (true while there is none).</summary>
    public static Func<bool> PostcardCollectionFull { get; set; } = () => true;

    /// <summary>Shows a full-screen video by its ad name.</summary>
    public static Action<string> ShowFullScreenVideo { get; set; } = _ => { };

    /// <summary>Network reachability (the golden box needs it).</summary>
    public static Func<bool> IsNetworkReachable { get; set; } = () => true;

    /// <summary>Whether the ad SDK holds a video for the quest's triple claim (none by default).</summary>
    public static Func<bool> HasTripleVideo { get; set; } = () => false;

    /// <summary>Reports a rebuild ("reset") of the lower-case city to the campaign server (logged only by default).</summary>
    public static Action<string> ReportRebuild { get; set; } = NoRebuildReport;

    static void NoRebuildReport(string city) => Log.Info($"No campaign client; the rebuild of {city} is not reported.");

    public static void Reset()
    {
        Buffs = NoHooks.Instance;
        Tutorial = NoHooks.Instance;
        GoldEgg = NoHooks.Instance;
        Progress = NoHooks.Instance;
        Feedback = NoHooks.Instance;
        MysteryDialog = NoHooks.Instance;
        SendKeyAction = _ => { };
        IsNetworkReachable = () => true;
        ShowFullScreenVideo = _ => { };
        PostcardCollectionFull = () => true;
        HasTripleVideo = () => false;
        ReportRebuild = NoRebuildReport;
    }
}
