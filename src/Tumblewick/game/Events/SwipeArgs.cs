
namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.Swipe"/>.</summary>
public sealed class SwipeArgs : EventArgs
{
    public Direction Direction;
}
