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

    /// <summary>Scrolls the panel's content so that the calendar shows at the bottom, the task rows above it.</summary>
    public void ScrollToCalendar()
    {
        if (sign?.SceneObject.Parent is not { } calendar || scrollView?.Content is not { } content || scrollView.Viewport is not { } viewport) return;
        // How far the calendar's top edge lies below the content's top edge, in the content's units (the panel may be
        // scaled while it pops up).
        static float TopEdge(RectTransform r, bool down)
        {
            var c = r.GetWorldCorners();
            return down ? c.Min(p => p.Y) : c.Max(p => p.Y);
        }
        var cc = content.GetWorldCorners();
        bool yDown = cc[2].Y < cc[3].Y;
        float scale = MathF.Abs(cc[1].Y - cc[0].Y) / MathF.Max(content.Height, 1f);
        float top = MathF.Abs(TopEdge(calendar.Rect, yDown) - TopEdge(content, yDown)) / MathF.Max(scale, 1e-3f);
        float most = Math.Max(0f, content.Height - viewport.Height);
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, Math.Clamp(top + calendar.Rect.Height + 40f - viewport.Height, 0f, most));
    }
}
