using Tumblewick.Engine.Hosting;

namespace Tumblewick.Game.Buffs;

/// <summary>The better-box panel: boxes that drop are better while the buff runs.</summary>
public sealed class BetterBox : BuffPanel
{
    static BetterBox() => StaticState.RegisterReset(() => IsInBuff = false);

    public static bool IsInBuff;

    protected override DateTime EndTime(BuffManager buffs) => buffs.BetterBoxTimeTo;
    protected override void SetInBuff(bool value) => IsInBuff = value;
}
