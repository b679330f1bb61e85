using Tumblewick.Engine.Hosting;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Tutorial;

namespace Tumblewick.Game;

/// <summary>
/// The board's links to features that sit beside it (buffs, tutorial, gold egg, goals, shops, dialogs).
/// Each starts as a do-nothing default; the feature sets its own at start-up.
/// </summary>
public static class GameHooks
{
    static GameHooks() => StaticState.RegisterReset(Reset);

    public static ITimedBuffs Buffs { get; set; } = NoHooks.Instance;
    public static ITutorialHooks Tutorial { get; set; } = NoHooks.Instance;
    public static IGoldEggHooks GoldEgg { get; set; } = NoHooks.Instance;
    public static IProgressHooks Progress { get; set; } = NoHooks.Instance;
    public static IBoardFeedback Feedback { get; set; } = NoHooks.Instance;

    /// <summary>Sends a campaign key action ("user_level_5").</summary>
    public static Action<string> SendKeyAction { get; set; } = _ => { };

    /// <summary>The postcard collection counts as complete (true while there is none).</summary>
    public static Func<bool> PostcardCollectionFull { get; set; } = () => true;

    /// <summary>Shows a full-screen video by its ad name.</summary>
    public static Action<string> ShowFullScreenVideo { get; set; } = _ => { };

    /// <summary>Network reachability (the golden box needs it).</summary>
    public static Func<bool> IsNetworkReachable { get; set; } = () => true;

    public static void Reset()
    {
        Buffs = NoHooks.Instance;
        Tutorial = NoHooks.Instance;
        GoldEgg = NoHooks.Instance;
        Progress = NoHooks.Instance;
        Feedback = NoHooks.Instance;
        SendKeyAction = _ => { };
        IsNetworkReachable = () => true;
        ShowFullScreenVideo = _ => { };
        PostcardCollectionFull = () => true;
    }
}
