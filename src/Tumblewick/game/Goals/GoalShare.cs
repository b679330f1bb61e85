using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Game.Goals;

/// <summary>Sharing from the goal screens: the share page's address (a setting) and the system's share of a text.</summary>
public static class GoalShare
{
    public const string DefaultShareUrl = "https://tumblewick.example/share";

    static GoalShare() => StaticState.RegisterReset(() => { ShareUrl = DefaultShareUrl; Share = DefaultShare; LastShared = null; });

    /// <summary>The address shared from the discovery popup and the postcard popup.</summary>
    public static string ShareUrl { get; set; } = DefaultShareUrl;

    /// <summary>Hands a text to the system's share; the desktop has none, so it is logged.</summary>
    public static Action<string> Share { get; set; } = DefaultShare;

    /// <summary>The last text shared through the default (read by tests).</summary>
    public static string? LastShared { get; private set; }

    static void DefaultShare(string text)
    {
        LastShared = text;
        Log.Info("Share: " + text);
    }
}
