namespace Tumblewick.Game.Buffs;

/// <summary>The timed buffs of the current city as the board reads them (double income is <see cref="DoubleIncome"/>).</summary>
public interface ITimedBuffs
{
    bool HasBetterBoxBuff();
    bool HasFasterBoxBuff();
    bool HasAutoMergeBuff();
    /// <summary>Extends the auto-merge buff by 180 s from the later of now and its end.</summary>
    void AddAutoMergeTime();
    /// <summary>Ends every buff of the current city (a rebuild).</summary>
    void ResetBuffWhenRebuild();
}
