using Tumblewick.Engine.Scene;

namespace Tumblewick.Game.Tutorial;

/// <summary>
/// One tutorial step, as the scene lays it out. Scene elements are given as finders, since the board builds its
/// pieces after the step list is written; a finder may answer null.
/// </summary>
public sealed class TutorialData
{
    /// <summary>Id of a marked object that the step makes clickable; may be empty.</summary>
    public string tutorialId = "";
    public TutorialType type;
    /// <summary>The element highlighted and pointed at.</summary>
    public Func<SceneObject?>? target;
    /// <summary>Start and end of the finger's slide (drag steps).</summary>
    public Func<SceneObject?>? from, to;
    /// <summary>An object whose button leaves the step.</summary>
    public Func<SceneObject?>? targetClick;
    public string tips = "";
    public string tipsEn = "";
    /// <summary>Progress is saved when the player leaves this step.</summary>
    public bool shouldSave;
    /// <summary>Usage event recorded when the player leaves this step (only when <see cref="shouldSave"/> is set).</summary>
    public string usageRecord = "";
    /// <summary>
    /// The step's goal is met already (a resumed tutorial finds its guide box open): the step is passed at once,
    /// since its target would never answer.
    /// </summary>
    public Func<bool>? alreadyDone;
}
