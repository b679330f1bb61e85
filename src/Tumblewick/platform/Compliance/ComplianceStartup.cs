using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Platform.Device;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// The compliance objects of the first scene (consent, policy panel, real-name form, reminders, share manager)
/// on a dialog canvas above the game.
/// </summary>
public static class ComplianceStartup
{
    public const string DialogCanvasName = "ComplianceCanvas";
    /// <summary>The dialog canvas is the system layer, above everything the game draws.</summary>
    public static readonly int DialogSortingOrder = Layers.SortingOrder(UiLayer.System);

    /// <summary>Builds the compliance objects in the active scene; returns the consent object.</summary>
    public static GDPR BuildScene()
    {
        var canvas = Ui.Canvas(DialogCanvasName, DialogSortingOrder).SceneObject;
        canvas.AddComponent<Notification>();
        SceneObject.Create("@ShareManager").AddComponent<ShareManager>();
        var gdpr = PrivacyScreenView.Build(canvas);
        RealNameFormView.Build(canvas);
        PolicyPanelView.Build(canvas);
        return gdpr;
    }
}
