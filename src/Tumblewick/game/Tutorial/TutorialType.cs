namespace Tumblewick.Game.Tutorial;

/// <summary>Kinds of tutorial step: a text only, a pulsing finger on a target, or a finger sliding between two elements.</summary>
public enum TutorialType { tips = 0, click = 1, drag = 2 }
