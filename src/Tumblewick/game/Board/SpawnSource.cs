namespace Tumblewick.Game.Board;

/// <summary>Where a box comes from.</summary>
public enum SpawnSource { Time = 0, Shop = 1 }
