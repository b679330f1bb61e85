/*
 * Draws a slot from the state its ItemSlot holds. Attach builds the tile and the offer mark, links
 * both components and subscribes Refresh to LookChanged, so it must be used instead of a bare
 * AddComponent, which would leave the fields null.
 */
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Game.Board;

/// <summary>The look of a board slot: its tile (usable or extra slot, plain or rebuilt) and the video offer mark.</summary>
public sealed class SlotView : Behaviour
{
    ItemSlot slot = null!;
    Image tile = null!;
    SceneObject offer = null!;

    public static void Attach(ItemSlot slot)
    {
        var o = slot.SceneObject;
        var view = o.AddComponent<SlotView>();
        view.slot = slot;
        view.tile = Ui.Image(o, "Tile", BoardArt.Slot, BoardBuilder.CellSize, BoardBuilder.CellSize, sliced: true);
        // First in the child order, so the tile lies behind the house.
        view.tile.SceneObject.SetAsFirstSibling();
        // Hover scaling now affects the tile alone, not the house in the cell.
        slot.SlotBackground = view.tile.SceneObject;
        view.offer = Ui.Node(o, "Offer", 100, 100);
        var video = Ui.Image(view.offer, "Video", GameArt.Icon("video"), 64, 64);
        video.RaycastTarget = false;
        video.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 12);
        var plus = Ui.Text(view.offer, "Plus", "+1", 26, 100, 34, new Color(40, 110, 190), bold: true);
        plus.Rect.AnchoredPosition = new System.Numerics.Vector2(0, -30);
        slot.LookChanged += view.Refresh;
        // Shows the state set before the subscription.
        view.Refresh();
    }

    protected override void OnDestroy() => slot.LookChanged -= Refresh;

    void Refresh()
    {
        tile.SpritePath = BoardArt.SlotSprites[slot.gridSpriteIndex];
        offer.SetActive(slot.isADGrid);
    }
}
