using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;

namespace Tumblewick.Game.Board;

/// <summary>What event handlers read of a board piece; the board's house view implements it.</summary>
public interface IMergeHouse
{
    /// <summary>The slot record shown by the piece, shared with the city record.</summary>
    Building? building { get; }
    /// <summary>The building id, -1 without a record.</summary>
    int id { get; }
    /// <summary>The creature level, 0 without a record.</summary>
    int buildingLevel { get; }
    ChestType chestType { get; }
    BuildingSData? staticData { get; }
}
