/*
 * Builds the app wall's whole object tree in code and wires it to the components that run it.
 * Build creates the canvas, then the shade, list window, waiting overlay and dialog as its
 * children, and leaves all four inactive, so nothing shows until other code activates them. The
 * list and dialog builders add their component first, because the buttons and the layer placement
 * need its methods as handlers, and then fill its fields with the nodes they create.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// The app wall's canvas on the windows layer: the dimming background "AppWallBg", the list window "AppWallView"
/// with its two tabs, the waiting overlay "AppWallAwait" and the message dialog "AppWallDialog", each dimming and
/// blocking what lies below it.
/// </summary>
public static class AppWallCanvasView
{
    /// <summary>The windows layer: above the board and its HUD, below the tutorial and the popups.</summary>
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Windows);

    public static readonly Color TabOn = Color.White, TabOff = new(150, 120, 100);
    /// <summary>
    /// Shade has the same tint as the waiting overlay but is heavier, with alpha 160 against 110.
    /// </summary>
    static readonly Color Ink = new(92, 60, 48), Shade = new(20, 10, 30, 160);

    /// <summary>
    /// Positions below are offsets from the panel's centre, so its edges lie at 340 and 580.
    /// Changing a size here moves the header, close button, tabs and list together.
    /// </summary>
    const float PanelWidth = 680, PanelHeight = 1160, TabWidth = 300;

    public static SceneObject Build()
    {
        GameArt.RegisterAll();
        var canvas = Ui.Canvas(AppWallUIManger.CanvasName, SortingOrder).SceneObject;

        var bg = Ui.Panel(canvas, "AppWallBg", Shade, 720, 1440);
        bg.Rect.Stretch();
        bg.SceneObject.SetActive(false);

        BuildList(canvas);
        BuildWaiting(canvas);
        BuildDialog(canvas);
        return canvas;
    }

    static void BuildList(SceneObject canvas)
    {
        var node = Ui.Node(canvas, "AppWallView", 720, 1440);
        node.Rect.Stretch();
        // One view instance receives Escape, the close button and both tabs; the fields set
        // further down must belong to this same instance.
        var view = node.AddComponent<AppWallView>();
        // The list is a window: Escape closes it. Its background shade below is the veil.
        Layers.Place(node, UiLayer.Windows, view.Close).Dims = false;
        var panel = Ui.Image(node, "Panel", GameArt.Panel, PanelWidth, PanelHeight, sliced: true);
        panel.Rect.AnchoredPosition = new Vector2(0, -20);
        var head = Ui.Image(panel.SceneObject, "Header", GameArt.Header("blue"), PanelWidth, 100, sliced: true);
        // 1160 / 2 - 50 = 530, which puts the 100 high header flush with the panel's top edge at
        // 580.
        head.Rect.AnchoredPosition = new Vector2(0, PanelHeight / 2 - 50);
        head.RaycastTarget = false;
        var title = Ui.Text(head.SceneObject, "Title", AppWallTexts.Get("appwall_title"), 42, PanelWidth - 180, 84, Color.White, bold: true);
        title.OutlineColor = new Color(0, 0, 0, 70);
        var close = Ui.Button(panel.SceneObject, "CloseButton", null, view.Close, 76, 76, GameArt.Button("red"));
        close.SceneObject.Rect.AnchoredPosition = new Vector2(PanelWidth / 2 - 44, PanelHeight / 2 - 44);
        var x = Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 48, 48);
        x.RaycastTarget = false;

        // The tab bar: a track, the sliding marker behind the two captions.
        var tabs = Ui.Panel(panel.SceneObject, "Tabs", new Color(240, 230, 218), TabWidth * 2 + 16, 80, 40);
        tabs.Rect.AnchoredPosition = new Vector2(0, PanelHeight / 2 - 160);
        // The track is 616 wide and 80 high; the 300 by 68 marker leaves 8 at the outer end and 6
        // above and below. It is created before the tab buttons so that it lies behind their
        // captions.
        var marker = Ui.Panel(tabs.SceneObject, "SlidingBlock", PanelArt.ButtonColors["orange"], TabWidth, 68, 34);
        marker.RaycastTarget = false;
        view.SlidingBlock = marker.SceneObject;
        // The two rest positions, x = -150 and 150, equal the x of the tab buttons below; change
        // them together or the marker will miss its caption.
        view.SlidingLeft = new Vector2(-TabWidth / 2, 0);
        view.SlidingRight = new Vector2(TabWidth / 2, 0);
        marker.Rect.AnchoredPosition = view.SlidingLeft;
        view.LeftCaption = Tab(tabs.SceneObject, "AllTab", "appwall_tab_all", -TabWidth / 2, () => view.PressTab(AppWallView.SlidingPos.Left));
        view.RightCaption = Tab(tabs.SceneObject, "NewTab", "appwall_tab_new", TabWidth / 2, () => view.PressTab(AppWallView.SlidingPos.Right));

        // 860 high and centred at -100, the list spans -530 to 330: 50 below the tab bar, which
        // ends at 380, and 50 above the panel's bottom edge.
        var scroll = Ui.ScrollView(panel.SceneObject, "List", AppWallItemView.Width, PanelHeight - 300);
        scroll.SceneObject.Rect.AnchoredPosition = new Vector2(0, -100);
        var content = scroll.Content!.SceneObject;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.PaddingTop = 6;
        layout.FitContent = true;
        view.AppListContent = content;
        view.Scroll = scroll;
        // No row is built here; the view gets the factory and the content node to put rows in.
        view.ApplistItem = AppWallItemView.Create;
        node.SetActive(false);
    }

    static Text Tab(SceneObject tabs, string name, string key, float x, Action onClick)
    {
        // The button is transparent so the sliding marker shows through it, and the caption gives
        // up raycasts so that a press on the text reaches the button.
        var b = Ui.Button(tabs, name, null, onClick, TabWidth, 68, color: Color.Transparent);
        b.SceneObject.Rect.AnchoredPosition = new Vector2(x, 0);
        var t = Ui.Text(b.SceneObject, "Caption", AppWallTexts.Get(key), 32, TabWidth - 20, 60, TabOff, bold: true);
        t.RaycastTarget = false;
        return t;
    }

    static void BuildWaiting(SceneObject canvas)
    {
        var shade = Ui.Panel(canvas, "AppWallAwait", new Color(20, 10, 30, 110), 720, 1440);
        shade.Rect.Stretch();
        // While it waits, Escape does nothing.
        Layers.Place(shade.SceneObject, UiLayer.Popups).Dims = false;
        var box = Ui.Panel(shade.SceneObject, "Box", Color.White, 300, 200, 36);
        // Box and spinner do not take raycasts, which leaves presses to the full-screen shade
        // behind them.
        box.RaycastTarget = false;
        var star = Ui.Image(box.SceneObject, "Spinner", GameArt.Icon("star"), 72, 72);
        star.Rect.AnchoredPosition = new Vector2(0, 30);
        star.RaycastTarget = false;
        star.SceneObject.AddComponent<Foundation.Effects.UIRotate>();
        var t = Ui.Text(box.SceneObject, "Text", AppWallTexts.Get("appwall_waiting"), 30, 260, 50, Ink, bold: true);
        t.Rect.AnchoredPosition = new Vector2(0, -50);
        shade.SceneObject.SetActive(false);
    }

    static void BuildDialog(SceneObject canvas)
    {
        var shade = Ui.Panel(canvas, "AppWallDialog", Shade, 720, 1440);
        shade.Rect.Stretch();
        var dialog = shade.SceneObject.AddComponent<AppWallDialog>();
        // Escape and the OK button share one handler, so both ways of dismissing the message have
        // the same effect.
        Layers.Place(shade.SceneObject, UiLayer.Popups, dialog.PressOK).Dims = false;
        var panel = Ui.Image(shade.SceneObject, "Panel", GameArt.Panel, 520, 340, sliced: true);
        dialog.Panel = panel.SceneObject;
        // Starts empty; the dialog component keeps the reference so the message can be set when it
        // is shown.
        dialog.Content = Ui.Text(panel.SceneObject, "Content", "", 36, 440, 150, Ink, bold: true);
        dialog.Content.Rect.AnchoredPosition = new Vector2(0, 50);
        var ok = Ui.Button(panel.SceneObject, "OkButton", AppWallTexts.Get("appwall_ok"), dialog.PressOK, 240, 84, GameArt.Button("green"));
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(0, -100);
        shade.SceneObject.SetActive(false);
    }
}
