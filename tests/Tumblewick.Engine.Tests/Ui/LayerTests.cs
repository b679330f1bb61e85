/*
 * Checks how UI layers decide what is drawn on top, what takes a click and what the back key
 * closes. Most tests place objects with Layers.Place, change which of them are shown, step a
 * frame, and then read the renderer's command list, the click counters or Layers.Topmost. Position
 * in the command list stands for depth, since a later command paints over an earlier one. Screen
 * is the shared set-up, built so that creation order and layer order disagree.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class LayerTests
{
    /// <summary>A canvas whose HUD button is built after the window, as a later builder would.</summary>
    sealed class Screen
    {
        public readonly SceneObject Window, WindowButton, HudButton, Board;
        public int HudClicks, WindowClicks, Closes;

        public Screen()
        {
            var canvas = UiKit.Canvas("Home").SceneObject;
            Board = UiKit.Panel(canvas, "BoardTile", Color.Green, 200, 200).SceneObject;
            Window = UiKit.Panel(canvas, "Window", Color.White, 720, 1440).SceneObject;
            Window.Rect.Stretch();
            // It sits 400 below the centre, so a click aimed at it and one aimed at the HUD button
            // land on different points.
            WindowButton = UiKit.Button(Window, "WindowButton", "ok", () => WindowClicks++, 100, 100).SceneObject;
            WindowButton.Rect.AnchoredPosition = new Vector2(0, -400);
            // The close action has to hide the window itself, because without an isOpen test a
            // placed screen counts as open while it is active. It also counts, so a test can tell
            // a close through the layers from a plain SetActive(false).
            Layers.Place(Window, UiLayer.Windows, () => { Closes++; Window.SetActive(false); });
            Window.SetActive(false);
            var hud = UiKit.Node(canvas, "Hud", 720, 1440);
            hud.Rect.Stretch();
            Layers.Place(hud, UiLayer.Hud);
            HudButton = UiKit.Button(hud, "HudButton", "shop", () => HudClicks++, 120, 120).SceneObject;
        }
    }

    /// <summary>
    /// Gives the place of the first filled rectangle of that colour in the draw order, or -1 when
    /// none was drawn. It works as long as the things compared have colours of their own.
    /// </summary>
    static int IndexOf(RecordingRenderer r, Color c) => r.Commands.FindIndex(d => d.Kind == "Rect" && d.Color == c);

    [Fact]
    public void A_window_built_before_the_hud_is_drawn_above_it_and_the_layers_below_lie_under_the_veil()
    {
        using var host = new HeadlessHost();
        var s = new Screen();
        host.Step();
        // The HUD is found by its button's label, as the Hud node itself has no panel colour to
        // search for.
        int hud = host.Renderer.Commands.FindIndex(d => d.Text == "shop");
        Assert.True(hud >= 0);
        // With the window hidden there must be no veil at all.
        Assert.Equal(-1, IndexOf(host.Renderer, Layers.Dim));

        s.Window.SetActive(true);
        host.Step();
        var cmds = host.Renderer.Commands;
        int board = IndexOf(host.Renderer, Color.Green);
        int veil = IndexOf(host.Renderer, Layers.Dim);
        int window = IndexOf(host.Renderer, Color.White);
        hud = cmds.FindIndex(d => d.Text == "shop");
        Assert.True(board < hud && hud < veil && veil < window, $"board {board}, hud {hud}, veil {veil}, window {window}");
    }

    [Fact]
    public void An_open_window_takes_the_clicks_meant_for_the_layers_below_and_gives_them_back_once_closed()
    {
        using var host = new HeadlessHost();
        var s = new Screen();
        host.Step();
        host.Click(s.HudButton);
        Assert.Equal(1, s.HudClicks);

        s.Window.SetActive(true);
        host.Step();
        // The click goes to the HUD button's point on the screen, which the stretched window now
        // covers, so the count stays at 1.
        host.Click(s.HudButton);
        host.Click(s.WindowButton);
        Assert.Equal(1, s.HudClicks);
        Assert.Equal(1, s.WindowClicks);
        Assert.Same(s.Window, Layers.Topmost?.SceneObject);

        s.Window.SetActive(false);
        host.Step();
        host.Click(s.HudButton);
        Assert.Equal(2, s.HudClicks);
        Assert.Null(Layers.Topmost);
    }

    [Fact]
    public void Escape_closes_the_topmost_screen_only_and_with_none_open_goes_to_the_back_handlers()
    {
        using var host = new HeadlessHost();
        var s = new Screen();
        // The popup lives on a second canvas, whose sorting order comes from its layer, so the
        // back key has to choose between canvases. It is open from the start because it is created
        // active.
        var popup = UiKit.Node(UiKit.Canvas("Dialogs", Layers.SortingOrder(UiLayer.Popups)).SceneObject, "Popup", 300, 300);
        int popupCloses = 0, backs = 0;
        Layers.Place(popup, UiLayer.Popups, () => { popupCloses++; popup.SetActive(false); });
        EventSystem.BackPressed += () => backs++;
        s.Window.SetActive(true);
        host.Step();

        // One press serves one receiver: the popup first, then the window, then the BackPressed
        // handler. The tuples would show it if a press also reached the next in line.
        host.PressBack();
        Assert.Equal((1, 0, 0), (popupCloses, s.Closes, backs));
        host.PressBack();
        Assert.Equal((1, 1, 0), (popupCloses, s.Closes, backs));
        host.PressBack();
        Assert.Equal((1, 1, 1), (popupCloses, s.Closes, backs));
    }

    [Fact]
    public void Within_a_layer_the_screen_shown_last_is_on_top_and_a_flag_can_say_whether_it_is_shown()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Home").SceneObject;
        var a = UiKit.Panel(canvas, "A", Color.Red, 720, 1440).SceneObject;
        var b = UiKit.Panel(canvas, "B", Color.Blue, 720, 1440).SceneObject;
        bool bShown = false;
        Layers.Place(a, UiLayer.Popups);
        // Here the flag decides, not the active state: b is active throughout but does not count
        // as open while bShown is false.
        Layers.Place(b, UiLayer.Popups, isOpen: () => bShown);
        a.SetActive(false);
        // Hiding and showing a again makes it the screen shown last, which lifts it above b
        // although b was built and placed later.
        a.SetActive(true);
        host.Step();
        Assert.Same(a, Layers.Topmost?.SceneObject);
        Assert.True(IndexOf(host.Renderer, Color.Blue) < IndexOf(host.Renderer, Color.Red));

        // Turning the flag on opens b but does not bring it to the front. The answer is read
        // without a frame in between, so Topmost must follow the flag and the active state at
        // once.
        bShown = true;
        Assert.Same(a, Layers.Topmost?.SceneObject);
        a.SetActive(false);
        Assert.Same(b, Layers.Topmost?.SceneObject);
    }

    /// <summary>
    /// Orders between the round numbers count too: 150 still belongs to Hud while 200 is already
    /// Windows, and 390 is still Popups.
    /// </summary>
    [Theory]
    [InlineData(0, UiLayer.Board)]
    [InlineData(150, UiLayer.Hud)]
    [InlineData(200, UiLayer.Windows)]
    [InlineData(390, UiLayer.Popups)]
    [InlineData(500, UiLayer.VideoOverlay)]
    [InlineData(950, UiLayer.System)]
    public void A_canvas_belongs_to_the_layer_of_its_sorting_order(int order, UiLayer layer) =>
        Assert.Equal(layer, Layers.LayerOf(order));
}
