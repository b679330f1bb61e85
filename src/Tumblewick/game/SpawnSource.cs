namespace Tumblewick.Game;

/// <summary>Where a box comes from: the timer or a shop purchase (which shows the no-room notice).</summary>
public enum SpawnSource { Time = 0, Shop = 1 }
