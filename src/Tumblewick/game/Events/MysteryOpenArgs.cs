using Tumblewick.Game.Board;
namespace Tumblewick.Game.Events;

/// <summary>The house of an opened mystery box; declared for that event, which nothing dispatches.</summary>
public sealed class MysteryOpenArgs : EventArgs
{
    public IMergeHouse? house;
}
