using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Dialogs;

namespace Tumblewick.Foundation.Settings;

/// <summary>Builds the two non-modal feedback elements on a canvas above every screen: the message banner and the toast.</summary>
public static class FeedbackView
{
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Toasts);

    public static (MessageHandler banner, ToastDialog toast) Build()
    {
        var canvas = Ui.Canvas("FeedbackCanvas", SortingOrder);
        var root = canvas.SceneObject;

        // The banner: a rounded strip in the upper third; it lets the pointer through.
        var bannerHost = Ui.Fill(root, "MessageHandler");
        var bg = Ui.Panel(bannerHost, "Background", Color.White.WithAlpha(0f), 640f, 96f, 48f);
        bg.Rect.AnchoredPosition = new Vector2(0f, 360f);
        bg.RaycastTarget = false;
        bg.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var text = Ui.Text(bg.SceneObject, "MessageText", "", 36f, 600f, 80f, Color.White.WithAlpha(0f), bold: true);
        text.OutlineColor = ScreenStyle.Ink.WithAlpha(0.35f);
        var banner = bannerHost.AddComponent<MessageHandler>();
        banner.backgroundImage = bg.SceneObject;
        banner.messageText = text.SceneObject;
        bannerHost.Rect.Stretch();
        banner.localPos = bg.Rect.LocalPosition;

        // The toast: a dark pill low on the screen.
        var toastHost = Ui.Fill(root, "ToastDialog");
        var toast = toastHost.AddComponent<ToastDialog>();
        var toastRoot = Ui.Fill(toastHost, "Text");
        var toastBg = Ui.Panel(toastRoot, "Bg", new Color(50, 40, 60, 200), 520f, 90f, 45f);
        toastBg.Rect.AnchoredPosition = new Vector2(0f, -420f);
        toastBg.RaycastTarget = false;
        var toastText = Ui.Text(toastBg.SceneObject, "Context", "", 34f, 500f, 80f, Color.White);
        toast.Bg = toastBg.SceneObject;
        toast.Context = toastText.SceneObject;
        toast.Text = toastRoot;
        toastRoot.SetActive(false);
        return (banner, toast);
    }
}
