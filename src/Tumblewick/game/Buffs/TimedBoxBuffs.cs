/*
 * Passes buff checks and time grants on to the current BuffManager, and opens the box panels it
 * finds in the active scene.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Game.Buffs;

/// <summary>The board's timed buffs and their panels, as the TV ad grants and watches them.</summary>
public sealed class TimedBoxBuffs : IBoxBuffs
{
    /// <summary>
    /// Looked up again on each call; without a manager the checks answer false and the grants do
    /// nothing.
    /// </summary>
    static BuffManager? Buffs => BuffManager.Instance;

    public bool HasBetterBoxBuff() => Buffs?.HasBetterBoxBuff() ?? false;
    public bool HasFasterBoxBuff() => Buffs?.HasFasterBoxBuff() ?? false;
    public bool HasAutoMergeBuff() => Buffs?.HasAutoMergeBuff() ?? false;
    public void AddFasterBoxTime(int seconds) => Buffs?.AddFasterBoxTime(seconds);
    public void AddBetterBoxTime(int seconds) => Buffs?.AddBetterBoxTime(seconds);
    public void AddAutoMergeTime() => Buffs?.AddAutoMergeTime();
    /// <summary>
    /// The search includes inactive objects because Hide deactivates the panel's own object.
    /// </summary>
    public void ShowFasterBox(bool isCountdown) => SceneManager.Active.FindFirst<FasterBox>(includeInactive: true)?.Show(isCountdown);
    public void ShowBetterBox(bool isCountdown) => SceneManager.Active.FindFirst<BetterBox>(includeInactive: true)?.Show(isCountdown);
}
