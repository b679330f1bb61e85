namespace Tumblewick.Game;

/// <summary>Payload for a mystery box: a mystery box's house (declared, never dispatched).</summary>
public sealed class MysteryOpenArgs : EventArgs
{
    public IMergeHouse? house;
}
