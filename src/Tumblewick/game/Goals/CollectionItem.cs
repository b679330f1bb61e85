/*
 * Shows one postcard slot, either as an owned card or as a blank. Build creates the frame with a
 * lock, a card picture, a name and a badge, and SetItem asks CollectionManager which of the two
 * states applies. The lock is not switched: an owned card's picture is placed over the same spot,
 * and hiding that picture leaves the lock showing. Filling a slot also writes to the saved
 * preferences, since showing a new card marks it as seen.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Goals;

/// <summary>One card slot of the collection screen: the card when got (with a badge the first time it is seen), else a blank.</summary>
public sealed class CollectionItem : Behaviour
{
    /// <summary>
    /// Index 0 tints a missing card's frame, index 1 an owned one's.
    /// </summary>
    public Color[] bgState = [new Color(220, 212, 204), new Color(255, 255, 255)];
    public Image? bg;
    public Image? icon;
    public SceneObject? newIcon;
    public Text? nameText;

    public void SetItem(PostcardSData card)
    {
        var manager = CollectionManager.Instance;
        if (manager.IsPostcartGot(card.id))
        {
            // Read before SetPostcartOld stores 0 under the same key; the local keeps the answer
            // for the badge, so the next SetItem for this card hides it.
            bool wasNew = manager.IsPostcartNew(card.id);
            if (wasNew) manager.SetPostcartOld(card.id);
            newIcon?.SetActive(wasNew);
            if (icon is not null)
            {
                icon.SceneObject.SetActive(true);
                icon.SpritePath = card.GetIconSpritePath();
            }
            if (bg is not null) bg.Color = bgState[1];
        }
        else
        {
            if (bg is not null) bg.Color = bgState[0];
            // Build leaves the badge and the picture active, so a missing card has to switch both
            // off.
            newIcon?.SetActive(false);
            icon?.SceneObject.SetActive(false);
        }
        if (nameText is not null) nameText.Content = card.title;
    }

    public static CollectionItem Build(SceneObject parent)
    {
        var frame = Ui.Panel(parent, "CollectionItem", Color.White, 112, 150, 14);
        frame.RaycastTarget = false;
        var item = frame.SceneObject.AddComponent<CollectionItem>();
        item.bg = frame;
        var lockIcon = PopupKit.Icon(frame.SceneObject, GameArt.Icon("lock"), 44);
        lockIcon.Rect.AnchoredPosition = new Vector2(0, 14);
        lockIcon.Color = new Color(255, 255, 255, 150);
        item.icon = Ui.Image(frame.SceneObject, "Card", "Sprites/Collections/card_101", 104, 71);
        item.icon.RaycastTarget = false;
        item.icon.Rect.AnchoredPosition = new Vector2(0, 20);
        item.nameText = Ui.Text(frame.SceneObject, "Name", "", 20, 108, 40, PopupKit.Ink, bold: true);
        item.nameText.Rect.AnchoredPosition = new Vector2(0, -48);
        item.nameText.BestFit = true;
        var badge = Ui.Panel(frame.SceneObject, "NewBadge", new Color(255, 80, 90), 26, 26, 13);
        badge.RaycastTarget = false;
        badge.Rect.AnchoredPosition = new Vector2(48, 66);
        item.newIcon = badge.SceneObject;
        return item;
    }
}
