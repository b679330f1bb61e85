namespace Tumblewick.Engine.Ui;

/// <summary>Lines the children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Stretch every child to the inner height.</summary>
    public bool ControlChildHeight { get; set; }

    public HorizontalLayoutGroup() => ChildAlignment = TextAnchor.MiddleLeft;

    public override void ApplyLayout() => ArrangeLine(vertical: false, ControlChildHeight);
}
