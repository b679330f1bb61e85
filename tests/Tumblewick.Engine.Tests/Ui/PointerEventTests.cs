/*
 * Checks how pointer and key input reaches UI objects: the order of events in presses and drags,
 * which element takes a click, when buttons ignore it, and how a text field edits. The gesture
 * tests start from Board, whose two panels carry a Recorder that writes into one shared list. The
 * other tests build their own canvas and count callbacks. Input goes in through the host at points
 * of the window, so the hit test takes part in the result.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class PointerEventTests
{
    sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
        IDragHandler, IEndDragHandler, IDropHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Static, so that events of both objects land in one list and their order across objects
        /// can be read. xUnit runs the tests of one class one after another, which keeps them from
        /// mixing their entries.
        /// </summary>
        public static List<string> Log = new();
        public void OnPointerDown(PointerEventData e) => Log.Add(Name + ".down");
        public void OnPointerUp(PointerEventData e) => Log.Add(Name + ".up");
        public void OnPointerClick(PointerEventData e) => Log.Add(Name + ".click");
        public void OnBeginDrag(PointerEventData e) => Log.Add(Name + ".begin");
        public void OnDrag(PointerEventData e) => Log.Add(Name + ".drag");
        public void OnEndDrag(PointerEventData e) => Log.Add(Name + ".end");
        public void OnDrop(PointerEventData e) => Log.Add(Name + ".drop");
        public void OnPointerEnter(PointerEventData e) => Log.Add(Name + ".enter");
        public void OnPointerExit(PointerEventData e) => Log.Add(Name + ".exit");
    }

    /// <summary>
    /// Hands back a host that is still open, which the caller must dispose. The list is replaced
    /// here so that a test does not see events of the one before.
    /// </summary>
    static (HeadlessHost host, SceneObject a, SceneObject b) Board()
    {
        var host = new HeadlessHost();
        Recorder.Log = new();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var a = UiKit.Panel(canvas, "a", Color.Red, 100, 100).SceneObject;
        a.Rect.AnchoredPosition = new Vector2(-150, 0);
        var b = UiKit.Panel(canvas, "b", Color.Blue, 100, 100).SceneObject;
        b.Rect.AnchoredPosition = new Vector2(150, 0);
        a.AddComponent<Recorder>();
        b.AddComponent<Recorder>();
        return (host, a, b);
    }

    [Fact]
    public void A_drag_runs_down_begin_drag_up_drop_end_then_no_click_off_the_pressed_object()
    {
        var (host, a, b) = Board();
        using var _ = host;
        host.Drag(a, b);
        // Drag is reported again as the pointer moves on, so Distinct keeps the first of each
        // entry in order. Enter and exit depend on the path between the panels and are left out.
        var presses = Recorder.Log.Where(s => !s.EndsWith("enter") && !s.EndsWith("exit")).Distinct().ToArray();
        Assert.Equal(new[] { "a.down", "a.begin", "a.drag", "a.up", "b.drop", "a.end" }, presses);
        Assert.Contains("b.enter", Recorder.Log);
    }

    [Fact]
    public void A_short_move_below_the_threshold_is_a_click_and_no_drag()
    {
        var (host, a, _) = Board();
        using var __ = host;
        var p = UiTestDriver.WindowPointOf(a);
        host.DragPoints(p, p + new Vector2(6, 0), 3);
        // A move of 6 stays under the drag threshold. No Distinct is used here, so a repeated
        // event would fail the test.
        Assert.Equal(new[] { "a.down", "a.up", "a.click" }, Recorder.Log.Where(s => !s.EndsWith("enter")).ToArray());
    }

    [Fact]
    public void Release_over_the_pressed_object_after_a_drag_still_clicks_it_last()
    {
        var (host, a, _) = Board();
        using var __ = host;
        var p = UiTestDriver.WindowPointOf(a);
        // A move of 30 is enough to start a drag but still ends on the panel, so a also receives
        // its own drop, and the click follows the end of the drag.
        host.DragPoints(p, p + new Vector2(30, 0), 3);
        Assert.Equal(new[] { "a.down", "a.begin", "a.drag", "a.up", "a.drop", "a.end", "a.click" },
            Recorder.Log.Where(s => !s.EndsWith("enter")).Distinct().ToArray());
    }

    [Fact]
    public void The_topmost_element_takes_the_press_and_a_group_that_lets_rays_through_does_not()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        int under = 0, over = 0;
        UiKit.Button(canvas, "under", "U", () => under++, 200, 200);
        var cover = UiKit.Button(canvas, "cover", "C", () => over++, 200, 200);
        // Click aims at the middle of the object, not at the object itself. Both buttons lie on
        // the same spot and cover was built later, so cover takes it.
        host.Click(host.Scene.Find("under")!);
        Assert.Equal((0, 1), (under, over));
        // The group makes the ray pass through cover, so the same click now reaches the button
        // beneath.
        cover.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        host.Click(host.Scene.Find("under")!);
        Assert.Equal((1, 1), (under, over));
        // A higher canvas covers a lower one.
        var top = UiKit.Canvas("Top", sortingOrder: 5).SceneObject;
        // The panel has no click handler and is half transparent, yet it still stops the ray:
        // neither count rises.
        UiKit.Panel(top, "blocker", Color.Black.WithAlpha(0.5f), 720, 1440);
        host.Click(host.Scene.Find("under")!);
        Assert.Equal((1, 1), (under, over));
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_under_a_non_interactable_group_ignores_clicks()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        int clicks = 0;
        var b = UiKit.Button(canvas, "b", "OK", () => clicks++, 200, 80);
        b.Interactable = false;
        host.Click(b.SceneObject);
        // The button's own flag is restored first, so that the group on the canvas, its parent, is
        // the sole reason the next click is ignored.
        b.Interactable = true;
        canvas.AddComponent<CanvasGroup>().Interactable = false;
        host.Click(b.SceneObject);
        Assert.Equal(0, clicks);
        canvas.GetComponent<CanvasGroup>()!.Interactable = true;
        host.Click(b.SceneObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Escape_raises_the_back_key()
    {
        using var host = new HeadlessHost();
        UiKit.Canvas("Canvas");
        int backs = 0;
        EventSystem.BackPressed += () => backs++;
        host.PressBack();
        // One more frame, to show that a single press is not raised again.
        host.Step();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_field_takes_typing_backspace_and_a_Chinese_paste_within_its_limit()
    {
        using var host = new HeadlessHost();
        var field = UiKit.InputField(UiKit.Canvas("Canvas").SceneObject, "field", "name", 400, 60);
        field.CharacterLimit = 6;
        host.Click(field.SceneObject);
        Assert.True(field.IsFocused);
        host.TypeText("ab");
        host.Input.PressKey(Tumblewick.Engine.Input.Key.Backspace);
        // The typed text and the backspace leave "a", and this frame takes them in before the
        // paste begins.
        host.Step();
        host.Input.SetClipboardText("张三丰李四王五");
        // Control is held rather than tapped, so that it is still down when V is read in the same
        // frame. It is released afterwards.
        host.Input.PressKey(Tumblewick.Engine.Input.Key.LeftControl, hold: true);
        host.Input.PressKey(Tumblewick.Engine.Input.Key.V);
        host.Step();
        host.Input.ReleaseKey(Tumblewick.Engine.Input.Key.LeftControl);
        // The clipboard holds seven characters, but with "a" in the field and a limit of 6 there
        // is room for five, so the paste is cut and not refused.
        Assert.Equal("a张三丰李四", field.Text);
        field.ContentType = ContentType.IntegerNumber;
        // Text set from code passes the content type's filter too: the letters are dropped and the
        // digits close up to "123".
        field.Text = "12ab3";
        Assert.Equal("123", field.Text);
    }
}
