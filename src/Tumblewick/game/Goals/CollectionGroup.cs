/*
 * Presents one postcard group as a row of the collection screen. Build lays out the panel, the
 * title, the buff text and the card slots; SetItem then finds the group and its buff through the
 * first card, fills the texts, highlights a complete group and hands one card to each slot. Build
 * has to come first, because the slot array starts empty. SetItem only turns the highlight on, so
 * the row relies on CollectionUI making new rows at each opening.
 */
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Goals;

/// <summary>One postcard group row: its title, its buff's text (white once the group is complete) and its card slots.</summary>
public sealed class CollectionGroup : Behaviour
{
    public const int SlotCount = 5;

    public CollectionItem[] collections = [];
    public Text? titleText;
    public Text? descriptionText;
    public Image? background;

    public void SetItem(List<PostcardSData> list)
    {
        // Slots and cards pair by index, so the counts must match exactly. In a built row this
        // also rules out an empty list before list[0] is read; on a mismatch the texts stay blank.
        if (list.Count != collections.Length)
        {
            Log.Error("配置错误");
            return;
        }
        var data = StaticDataManager.Instance;
        var group = data.getDictData<PostcardGroupSData>(list[0].group);
        var buff = group is null ? null : data.getDictData<BuffSData>(group.buff);
        if (titleText is not null) titleText.Content = group?.title ?? "";
        bool full = CollectionManager.Instance.IsFullCollect(list[0].group);
        if (descriptionText is not null)
        {
            descriptionText.Content = buff?.GetBuffDescription() ?? "";
            if (full) descriptionText.Color = Color.White;
        }
        if (full && background is not null) background.Color = new Color(255, 170, 60);
        for (int i = 0; i < list.Count; i++) collections[i].SetItem(list[i]);
    }

    public static CollectionGroup Build(SceneObject parent)
    {
        var card = Ui.Panel(parent, "CollectionGroup", new Color(255, 236, 214), 620, 260, 24);
        card.RaycastTarget = false;
        var row = card.SceneObject.AddComponent<CollectionGroup>();
        row.background = card;
        row.titleText = Ui.Text(card.SceneObject, "GroupTitle", "", 32, 280, 50, PopupKit.Ink, TextAnchor.MiddleLeft, bold: true);
        row.titleText.Rect.AnchoredPosition = new Vector2(-150, 96);
        row.descriptionText = Ui.Text(card.SceneObject, "BuffText", "", 26, 300, 50, new Color(200, 110, 40), TextAnchor.MiddleRight, bold: true);
        row.descriptionText.Rect.AnchoredPosition = new Vector2(140, 96);
        row.collections = new CollectionItem[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = CollectionItem.Build(card.SceneObject);
            // Centres fall at -240, -120, 0, 120 and 240; slots 112 wide leave gaps of 8.
            slot.SceneObject.Rect.AnchoredPosition = new Vector2(-240 + i * 120, -22);
            row.collections[i] = slot;
        }
        return row;
    }
}
