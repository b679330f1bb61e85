namespace Tumblewick.Engine.Ui;

/// <summary>Stacks the children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Stretch every child to the inner width.</summary>
    public bool ControlChildWidth { get; set; }

    public override void ApplyLayout() => ArrangeLine(vertical: true, ControlChildWidth);
}
