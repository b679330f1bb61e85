/*
 * Builds the reward banner's object tree under a given parent and hands its parts to a
 * KnightRewardPresenter. Build works from the outside in: a holder, a mask that clips, a tilted
 * content node, then the band, icon, mark and level badge inside it. The mask is switched off
 * last, so the finished banner stays hidden until the mask is activated.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.Knight;

/// <summary>The layout of the reward banner: a tilted gold band with the reward's icon, the x2 mark and the hamster level.</summary>
public static class KnightRewardPresenterView
{
    /// <summary>The band's tilt: it slides along (1, 0.256).</summary>
    const float Tilt = 14.36f;

    public static KnightRewardPresenter Build(SceneObject parent)
    {
        var holder = Ui.Fill(parent, "KnightRewardBanner");
        var mask = Ui.Fill(holder, "Mask");
        mask.AddComponent<RectMask>();
        var content = Ui.Node(mask, "Banner", 720, 170);
        // The arctangent of 0.256 is about 14.36 degrees, so the band lies along its own sliding
        // direction, and its children tilt with it.
        content.Rect.Rotation = Tilt;
        var slash = Ui.Panel(content, "Slash", new Color(255, 197, 49, 235), 720, 170);
        slash.Rect.AnchorMin = new Vector2(0f, 0f);
        slash.Rect.AnchorMax = new Vector2(1f, 1f);
        // The band takes no pointer hits, so it does not block buttons beneath it.
        slash.RaycastTarget = false;
        var edge = Ui.Panel(slash.SceneObject, "Edge", new Color(224, 142, 11, 255), 720, 12);
        edge.Rect.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0, 12), new Vector2(0.5f, 0f));
        // Anchors from (0, 0) to (1, 0) tie the darker strip to the band's whole bottom side.
        edge.Rect.AnchorMin = new Vector2(0f, 0f);
        edge.Rect.AnchorMax = new Vector2(1f, 0f);
        edge.RaycastTarget = false;
        var image = Ui.Image(content, "Icon", KnightArt.Coin, 140, 140);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var sign = Ui.Text(content, "DoubleSign", "x2", 56, 120, 70, new Color(255, 59, 48), bold: true);
        sign.Rect.AnchoredPosition = new Vector2(110, -30);
        sign.OutlineColor = Color.White;
        sign.OutlineWidth = 3f;
        var level = Ui.Panel(content, "LevelText", new Color(255, 111, 145), 64, 44, 22);
        level.Rect.AnchoredPosition = new Vector2(-80, 50);
        level.RaycastTarget = false;
        var levelLabel = Ui.Text(level.SceneObject, "Label", "", 30, 64, 44, Color.White, bold: true);

        // The presenter sits on the holder, outside the mask, so hiding the mask leaves the
        // presenter's own object active.
        var presenter = holder.AddComponent<KnightRewardPresenter>();
        presenter.mask = mask;
        presenter.content = content;
        presenter.slash = slash.Rect;
        presenter.image = image;
        presenter.doubleSign = sign.SceneObject;
        presenter.levelText = level.SceneObject;
        presenter.levelLabel = levelLabel;
        mask.SetActive(false);
        return presenter;
    }
}
