namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.ReOpenGame"/>: the whole seconds since the current city was last left.</summary>
public sealed class ReOpenGameArgs : EventArgs
{
    public int seconds;
}
