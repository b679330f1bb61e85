namespace Tumblewick.Engine.Tweening;

/// <summary>How a rotation tween reaches its end angle: the shorter way round, or the full way through every degree.</summary>
public enum RotateMode { Shortest, Full }
