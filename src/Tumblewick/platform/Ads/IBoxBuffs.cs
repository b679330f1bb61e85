namespace Tumblewick.Platform.Ads;

/// <summary>The timed buffs the TV ad grants and watches.</summary>
public interface IBoxBuffs
{
    bool HasBetterBoxBuff();
    bool HasFasterBoxBuff();
    bool HasAutoMergeBuff();
    void AddFasterBoxTime(int seconds);
    void AddBetterBoxTime(int seconds);
    /// <summary>180 seconds of auto-merge.</summary>
    void AddAutoMergeTime();
    /// <summary>Shows the faster-box panel, with its countdown part or its remaining-time part.</summary>
    void ShowFasterBox(bool isCountdown);
    void ShowBetterBox(bool isCountdown);
}
