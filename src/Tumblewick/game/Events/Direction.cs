namespace Tumblewick.Game.Events;

/// <summary>The direction of a swipe.</summary>
public enum Direction { Left = 0, Up = 1, Right = 2, Down = 3 }
