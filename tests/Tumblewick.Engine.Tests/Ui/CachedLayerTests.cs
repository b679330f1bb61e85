/*
 * Checks when a CachedLayer fills its picture anew and when it only shows the one it has. Build
 * sets up one scene; the tests step a host, in some cases after a change, and read two counters:
 * Layer.Fills goes up when the picture is filled, TargetDraws when it is put on the screen. The
 * recording renderer's command list gives the order of drawing, with the picture's contents ahead
 * of what is drawn over it.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class CachedLayerTests
{
    sealed class Backdrop
    {
        public required CachedLayer Layer;
        public required Image Plate, Tile;
        public required Text Label;
        public required SceneObject Slot;
    }

    /// <summary>A canvas with a cached plate, a tile adopted from inside a slot, and a house in the slot drawn as usual.</summary>
    static Backdrop Build()
    {
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var plate = UiKit.Panel(canvas, "Plate", new Color(200, 220, 240), 720, 1440);
        var layer = plate.SceneObject.AddComponent<CachedLayer>();
        layer.Opaque = true;
        var slot = UiKit.Node(canvas, "Slot", 128, 128);
        var tile = UiKit.Panel(slot, "Tile", new Color(250, 240, 230), 128, 128, 16);
        var label = UiKit.Text(slot, "Label", "+1", 26, 100, 34, Color.White);
        UiKit.Panel(slot, "House", new Color(255, 150, 60), 90, 90, 45);
        // Adopting moves no object: tile and label stay in the slot, so moving the slot still
        // moves them, but they are drawn into the plate's picture.
        layer.Adopt(tile.SceneObject);
        layer.Adopt(label.SceneObject);
        return new Backdrop { Layer = layer, Plate = plate, Tile = tile, Label = label, Slot = slot };
    }

    [Fact]
    public void The_picture_is_drawn_once_over_many_frames_and_shows_what_its_subtrees_draw()
    {
        using var host = new HeadlessHost();
        var b = Build();
        var rec = (RecordingRenderer)Graphics.Renderer;
        host.StepFrames(30);

        Assert.Equal(1, b.Layer.Fills);
        // The picture is still put on the screen each frame; only filling it is saved.
        Assert.Equal(30, rec.TargetDraws);
        // The picture's contents come first, the house (not adopted) after them, each once.
        var kinds = rec.Commands.Where(c => c.Kind != "Clear").Select(c => c.Kind + (c.Text ?? "")).ToList();
        Assert.Equal(["Rect", "RoundedRect", "Text+1", "RoundedRect"], kinds);
    }

    [Fact]
    public void A_text_set_from_characters_keeps_its_text_in_the_picture_while_later_frames_draw_other_characters()
    {
        using var host = new HeadlessHost();
        var b = Build();
        var rec = (RecordingRenderer)Graphics.Renderer;
        // Drawn every frame from characters, outside the picture: the renderer's copy of them is written over.
        var counter = UiKit.Text(b.Slot.Parent!, "Counter", "", 26, 200, 34);
        // Set before the first step, so that the one fill already holds these characters.
        b.Label.SetChars("+7".ToCharArray());
        counter.SetChars("0");
        host.Step();
        var first = rec.Commands.Single(c => c.Text == "0");
        // 31 frames with the step above. The counter was not adopted, so its changes leave the
        // picture alone.
        for (int i = 1; i <= 30; i++) { counter.SetChars(i.ToString()); host.Step(); }

        Assert.Equal(1, b.Layer.Fills);
        var kinds = rec.Commands.Where(c => c.Kind != "Clear").Select(c => c.Kind + (c.Text ?? "")).ToList();
        Assert.Equal(["Rect", "RoundedRect", "Text+7", "RoundedRect", "Text30"], kinds);
        // A command kept from an earlier frame cannot read characters written over since.
        Assert.Throws<InvalidOperationException>(() => first.Text);
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("hidden")]
    [InlineData("moved")]
    [InlineData("text")]
    [InlineData("window")]
    public void A_change_to_anything_the_picture_shows_draws_it_again_once(string change)
    {
        using var host = new HeadlessHost();
        var b = Build();
        host.StepFrames(5);
        // The slot itself was not adopted, but moving it moves the tile and label within it. The
        // window case is left to the last arm.
        Action act = change switch
        {
            "colour" => () => b.Tile.Color = new Color(140, 190, 230),
            "hidden" => () => b.Tile.SceneObject.SetActive(false),
            "moved" => () => b.Slot.Rect.AnchoredPosition = new Vector2(136, 0),
            "text" => () => b.Label.Content = "+2",
            _ => () => Graphics.Viewport = new CanvasViewport(900, 900),
        };
        act();
        host.StepFrames(5);
        // One fill at the start and one for the change; a picture filled every frame after it
        // would give 6.
        Assert.Equal(2, b.Layer.Fills);
    }

    [Fact]
    public void Setting_a_value_it_already_has_keeps_the_picture()
    {
        using var host = new HeadlessHost();
        var b = Build();
        host.StepFrames(3);
        // If each round's assignments counted as a change, ten rounds would bring Fills to 11.
        for (int i = 0; i < 10; i++)
        {
            b.Tile.Color = b.Tile.Color;
            b.Slot.Rect.AnchoredPosition = b.Slot.Rect.AnchoredPosition;
            b.Label.Content = "+1";
            host.StepFrames(1);
        }
        Assert.Equal(1, b.Layer.Fills);
    }

    [Fact]
    public void Without_the_layer_the_adopted_subtrees_draw_in_their_own_place()
    {
        using var host = new HeadlessHost();
        var b = Build();
        var rec = (RecordingRenderer)Graphics.Renderer;
        host.StepFrames(2);
        b.Layer.Enabled = false;
        host.StepFrames(1);
        var kinds = rec.Commands.Where(c => c.Kind != "Clear").Select(c => c.Kind + (c.Text ?? "")).ToList();
        // The same order as with the picture, as the plate comes before the slot on the canvas and
        // the house is last in the slot.
        Assert.Equal(["Rect", "RoundedRect", "Text+1", "RoundedRect"], kinds);
        // Still 2 from the frames before: the third draws no picture.
        Assert.Equal(2, rec.TargetDraws);
    }

    [Fact]
    public void A_graphic_drawn_by_code_has_the_picture_drawn_every_frame()
    {
        using var host = new HeadlessHost();
        var b = Build();
        // The layer cannot tell whether a callback will draw the same as last time, so one such
        // child of the plate costs a fill in each of the 4 frames.
        UiKit.Node(b.Plate.SceneObject, "Drawn").AddComponent<UiDrawer>().Draw = (ctx, r) => ctx.Renderer.FillRect(r, Color.White);
        host.StepFrames(4);
        Assert.Equal(4, b.Layer.Fills);
    }
}
