using Tumblewick.Engine.Hosting;

namespace Tumblewick.Game.Buffs;

/// <summary>The faster-box panel: boxes drop faster while the buff runs.</summary>
public sealed class FasterBox : BuffPanel
{
    static FasterBox() => StaticState.RegisterReset(() => IsInBuff = false);

    public static bool IsInBuff;

    protected override DateTime EndTime(BuffManager buffs) => buffs.FasterGetBoxTimeTo;
    protected override void SetInBuff(bool value) => IsInBuff = value;
}
