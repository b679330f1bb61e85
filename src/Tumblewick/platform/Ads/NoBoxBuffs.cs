/*
 * Implements IBoxBuffs without timers: grants and panel calls append a line to Granted in call
 * order, so a faster-box award from TvAd leaves "show-faster:False", then "faster:120".
 */
namespace Tumblewick.Platform.Ads;

/// <summary>Buffs that are never running and record what was granted.</summary>
public sealed class NoBoxBuffs : IBoxBuffs
{
    public List<string> Granted { get; } = new();
    /// <summary>
    /// The three flags start false and change when a caller sets them; granting time does not turn
    /// them on.
    /// </summary>
    public bool BetterBox { get; set; }
    public bool FasterBox { get; set; }
    public bool AutoMerge { get; set; }
    public bool HasBetterBoxBuff() => BetterBox;
    public bool HasFasterBoxBuff() => FasterBox;
    public bool HasAutoMergeBuff() => AutoMerge;
    public void AddFasterBoxTime(int seconds) => Granted.Add("faster:" + seconds);
    public void AddBetterBoxTime(int seconds) => Granted.Add("better:" + seconds);
    public void AddAutoMergeTime() => Granted.Add("automerge:180");
    public void ShowFasterBox(bool isCountdown) => Granted.Add("show-faster:" + isCountdown);
    public void ShowBetterBox(bool isCountdown) => Granted.Add("show-better:" + isCountdown);
}
