/*
 * Answers buff queries from flags a test sets directly; no timer runs them out, and
 * AutoMergeGrants keeps its count through ResetBuffWhenRebuild.
 */
using Tumblewick.Game.Buffs;

namespace Tumblewick.Tests.Game;

internal sealed class FakeBuffs : ITimedBuffs
{
    public bool BetterBox, FasterBox, AutoMergeBuff;
    public int AutoMergeGrants;
    public bool HasBetterBoxBuff() => BetterBox;
    public bool HasFasterBoxBuff() => FasterBox;
    public bool HasAutoMergeBuff() => AutoMergeBuff;
    public void AddAutoMergeTime() { AutoMergeGrants++; AutoMergeBuff = true; }
    public void ResetBuffWhenRebuild() => BetterBox = FasterBox = AutoMergeBuff = false;
}
