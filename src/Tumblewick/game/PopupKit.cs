using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Game;

/// <summary>The pieces the city, shop and earnings popups share: a shade, a white panel with a coloured header, icons.</summary>
internal static class PopupKit
{
    public static readonly Color Ink = new(92, 60, 48);
    public static readonly Color Soft = new(150, 120, 100);
    public static readonly Color White = Color.White;


    /// <summary>
    /// A full-screen shade holding a panel with a header title and a close button; returns (shade, panel). The shade
    /// is the screen on <paramref name="layer"/> (a popup unless told otherwise) and its own veil; Escape calls
    /// <paramref name="escape"/>, or the close button's action.
    /// </summary>
    public static (SceneObject Shade, SceneObject Panel) Popup(SceneObject root, string name, string title, string header,
        float width, float height, Action? onClose, UiLayer layer = UiLayer.Popups, Action? escape = null)
    {
        var shade = Ui.Panel(root, name, new Color(20, 10, 30, 160), 720, 1440);
        shade.Rect.Stretch();
        Layers.Place(shade.SceneObject, layer, escape ?? onClose).Dims = false;
        var panel = Ui.Image(shade.SceneObject, "Panel", GameArt.Panel, width, height, sliced: true);
        var head = Ui.Image(panel.SceneObject, "Header", GameArt.Header(header), width, 96, sliced: true);
        head.Rect.AnchoredPosition = new Vector2(0, height / 2 - 48);
        head.RaycastTarget = false;
        var t = Ui.Text(head.SceneObject, "Title", title, 40, width - 160, 80, White, bold: true);
        t.OutlineColor = new Color(0, 0, 0, 70);
        if (onClose is not null)
        {
            var close = Ui.Button(panel.SceneObject, "CloseButton", null, onClose, 72, 72, GameArt.Button("red"));
            Icon(close.SceneObject, GameArt.Icon("close"), 46);
            close.SceneObject.Rect.AnchoredPosition = new Vector2(width / 2 - 40, height / 2 - 40);
        }
        shade.SceneObject.SetActive(false);
        return (shade.SceneObject, panel.SceneObject);
    }

    public static Image Icon(SceneObject parent, string path, float size)
    {
        var i = Ui.Image(parent, "Icon", path, size, size);
        i.PreserveAspect = true;
        i.RaycastTarget = false;
        return i;
    }

    public static Text Label(SceneObject parent, string name, string content, float size, float width, float height, Color color,
        Vector2 at, bool bold = true, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = Ui.Text(parent, name, content, size, width, height, color, align, bold);
        t.Rect.AnchoredPosition = at;
        return t;
    }

    /// <summary>A saturated button with an icon on the left and a caption.</summary>
    public static (Button Button, Text Caption) IconButton(SceneObject parent, string name, string color, string icon, string caption,
        Action onClick, float width, float height, Vector2 at, float fontSize = 32)
    {
        var b = Ui.Button(parent, name, null, onClick, width, height, GameArt.Button(color));
        b.SceneObject.Rect.AnchoredPosition = at;
        var i = Icon(b.SceneObject, GameArt.Icon(icon), height * 0.62f);
        i.Rect.AnchoredPosition = new Vector2(-width / 2 + height * 0.5f, 3);
        var t = Ui.Text(b.SceneObject, "Caption", caption, fontSize, width - height * 0.9f, height - 10, White, bold: true);
        t.Rect.AnchoredPosition = new Vector2(height * 0.38f, 3);
        t.OutlineColor = new Color(0, 0, 0, 70);
        t.BestFit = true;
        t.Wrap = false;
        return (b, t);
    }

    /// <summary>Greys a picture (and its children's pictures) when <paramref name="grey"/>.</summary>
    public static void Tint(Graphic g, bool grey) => g.Color = grey ? new Color(128, 128, 128) : White;
}
