namespace Tumblewick.Engine.Ui;

/// <summary>A behaviour that places or sizes rectangles before the UI is drawn or hit (layout groups, lists).</summary>
public interface ILayoutController
{
    /// <summary>Called once per layout pass, children before parents.</summary>
    void ApplyLayout();
}
