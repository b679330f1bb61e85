using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Sign;

namespace Tumblewick.Campaign.LuckyPhone;

// The sign-in calendar inside the panel: shown and reloaded at every opening.
public sealed partial class SlotMachineUINew
{
    /// <summary>The sign-in calendar.</summary>
    public PromotionSign? sign;

    void OpenSignIn()
    {
        if (sign is null) return;
        sign.SceneObject.Parent?.SetActive(true);
        StartSequence(sign.CheckState());
    }

    /// <summary>Opens the running edition's panel scrolled to its sign-in calendar; false when there is no panel.</summary>
    public static bool OpenCalendarRunning()
    {
        if (Running is not { } panel) return false;
        panel.OpenPanel();
        panel.ScrollToCalendar();
        return true;
    }

    /// <summary>Scrolls the panel's content so that the calendar shows.</summary>
    public void ScrollToCalendar()
    {
        if (sign?.SceneObject.Parent is not { } calendar || scrollView?.Content is not { } content || scrollView.Viewport is not { } viewport) return;
        // How far the calendar's top lies below the content's top, in canvas units (the content is not scaled).
        float top = MathF.Abs(calendar.Rect.GetWorldCorners()[1].Y - content.GetWorldCorners()[1].Y);
        float most = Math.Max(0f, content.Height - viewport.Height);
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, Math.Clamp(top - 20f, 0f, most));
    }
}
