using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Minigames.Rewards;

/// <summary>
/// The look of the upgrade dialog on the popup layer: a dimmed shade that takes every press, a white panel with the
/// creature in a glow, its level in a star, its name, the offer and the video button (or the cap button).
/// </summary>
public sealed class MysteryUIView : Behaviour
{
    /// <summary>The popups layer: above the home screen and its windows, below the tutorial and the video overlay.</summary>
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Popups);

    public MysteryUI Dialog { get; private set; } = null!;
    SceneObject shade = null!, levelCircle = null!, upgradeBtn = null!, maxLvBtn = null!;
    Text header = null!, title = null!, offer = null!, level = null!;
    Image creature = null!;

    /// <summary>Builds the dialog (hidden) on its own canvas in the active scene.</summary>
    public static MysteryUIView Create()
    {
        var canvas = Ui.Canvas("MysteryCanvas", SortingOrder).SceneObject;
        var view = canvas.AddComponent<MysteryUIView>();
        view.Dialog = canvas.AddComponent<MysteryUI>();
        view.Build(canvas);
        return view;
    }

    void Build(SceneObject root)
    {
        var (s, panel) = Popup(root, "MysteryPanel", Texts.Get("mystery_upgrade_dialog_title"), "purple", 580, 720, () => Dialog.OnCloseClick());
        shade = s;
        header = panel.Find("Header/Title")!.GetComponent<Text>()!;

        var glow = Ui.Image(panel, "Glow", Game.Board.BoardArt.Glow, 340, 340);
        glow.Rect.AnchoredPosition = new Vector2(0, 120);
        glow.RaycastTarget = false;
        creature = Ui.Image(panel, "BuildingImg", GameArt.MonstersAtlas + "/sh_01", 250, 250);
        creature.Rect.AnchoredPosition = new Vector2(0, 120);
        creature.PreserveAspect = true;
        creature.RaycastTarget = false;
        levelCircle = Ui.Image(panel, "LevelCircle", GameArt.Icon("star"), 104, 104).SceneObject;
        levelCircle.Rect.AnchoredPosition = new Vector2(-170, 220);
        levelCircle.GetComponent<Image>()!.RaycastTarget = false;
        level = Label(levelCircle, "LevelText", "1", 38, 90, 60, White, new Vector2(0, -4));
        level.OutlineColor = new Color(170, 90, 10);
        level.OutlineWidth = 3f;

        title = Label(panel, "BuildingTitle", "", 40, 500, 60, Ink, new Vector2(0, -40));
        offer = Label(panel, "UpgradeText", "", 32, 500, 50, new Color(160, 80, 220), new Vector2(0, -100));

        var (video, _) = IconButton(panel, "UpgradeButton", "green", "video", Texts.Get("mystery_upgrade_dialog_btn"),
            () => Dialog.OnUpgradeClick(), 380, 104, new Vector2(0, -210), 34);
        upgradeBtn = video.SceneObject;
        var max = Ui.Button(panel, "MaxLvButton", Texts.Get("mystery_upgrade_dialog_maxlv"), () => Dialog.OnCloseClick(), 440, 96,
            GameArt.Button("blue"), fontSize: 26);
        max.SceneObject.Rect.AnchoredPosition = new Vector2(0, -210);
        maxLvBtn = max.SceneObject;
    }

    protected override void LateUpdate()
    {
        var d = Dialog;
        if (shade.ActiveSelf != d.panelShown) shade.SetActive(d.panelShown);
        if (!d.panelShown) return;
        header.Content = Texts.Get(d.chestType == ChestType.free ? "mystery_upgrade_dialog_free_title" : "mystery_upgrade_dialog_title");
        levelCircle.SetActive(d.resultShown);
        creature.SceneObject.SetActive(d.resultShown);
        if (d.buildingImg is { } icon && creature.SpritePath != icon) creature.SpritePath = icon;
        title.Content = d.buildingTitle;
        level.Content = d.levelText;
        offer.Content = d.upgradeText;
        offer.SceneObject.SetActive(d.upgradeBtnShown);
        upgradeBtn.SetActive(d.upgradeBtnShown);
        maxLvBtn.SetActive(d.maxLvBtnShown);
    }
}
