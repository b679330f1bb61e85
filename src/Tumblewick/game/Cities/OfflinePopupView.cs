/*
 * Shows the offer that OfflineEarning has worked out and passes the player's choice back to it.
 * Create makes both objects, Build lays out the window once, and LateUpdate copies the visibility,
 * amounts and texts while the offer stands. No coins are counted or paid here: the collect button
 * calls Hide and the video button calls OnVideoDoubleIncome, and the window disappears when
 * windowShown turns false.
 */
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Board;
using Tumblewick.Game.Economy;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Cities;

/// <summary>The offline-earnings popup: what the houses earned while away, collected once or doubled for a video.</summary>
public sealed class OfflinePopupView : Behaviour
{
    public OfflineEarning Earning { get; private set; } = null!;
    SceneObject shade = null!;
    Text content = null!, amount = null!, doubleAmount = null!;
    Image creature = null!;

    public static OfflinePopupView Create(SceneObject root)
    {
        var view = SceneObject.Create("OfflinePopupView", root).AddComponent<OfflinePopupView>();
        view.Earning = SceneObject.Create("OfflineEarning", root).AddComponent<OfflineEarning>();
        view.Build(root);
        return view;
    }

    void Build(SceneObject root)
    {
        // No close action is passed, so the window offers just two choices, collecting or
        // doubling; a city switch can also close it from OfflineEarning.
        var (s, panel) = Popup(root, "OfflineEarningWindow", Texts.Get("offline_earning_dialog_title"), "purple", 600, 720, null);
        shade = s;
        var glow = Ui.Panel(panel, "Glow", new Color(255, 226, 150), 260, 260, 130);
        glow.Rect.AnchoredPosition = new Vector2(0, 120);
        glow.RaycastTarget = false;
        // A first picture to fill the icon; LateUpdate swaps it when the window shows.
        creature = Icon(glow.SceneObject, BoardArt.Creature("Shanghai", 1), 220);
        creature.Rect.AnchoredPosition = new Vector2(0, 6);
        var pill = Ui.Panel(panel, "AmountPill", new Color(255, 244, 220), 360, 76, 38);
        pill.Rect.AnchoredPosition = new Vector2(0, -40);
        pill.RaycastTarget = false;
        Icon(pill.SceneObject, GameArt.Icon("coin"), 62).Rect.AnchoredPosition = new Vector2(-130, 0);
        amount = Label(pill.SceneObject, "Amount", "0", 46, 240, 70, new Color(230, 130, 20), new Vector2(24, 0));
        content = Label(panel, "OfflineIncomeText", "", 26, 520, 80, Ink, new Vector2(0, -122), bold: false);
        var (doubleButton, doubleCaption) = IconButton(panel, "DoubleButton", "orange", "video",
            "", () => Earning.OnVideoDoubleIncome(), 400, 96, new Vector2(0, -222), 34);
        // The button's caption doubles as the label for the doubled amount, so it is kept and
        // refilled in LateUpdate.
        doubleAmount = doubleCaption;
        _ = doubleButton;
        var collect = Ui.Button(panel, "CollectButton", Texts.Get("offline_earning_dialog_confirm_btn"), () => Earning.Hide(), 240, 72,
            GameArt.Button("green"), fontSize: 30);
        collect.SceneObject.Rect.AnchoredPosition = new Vector2(0, -318);
    }

    protected override void LateUpdate()
    {
        // Set before the early return, otherwise a closed offer would stay on screen.
        shade.SetActive(Earning.windowShown);
        if (!Earning.windowShown) return;
        // The city's best house greets the player back.
        var cities = CityManager.Instance;
        // The level is held to 1 to 20 before it picks a picture: a city without houses that
        // reports 0 gets picture 1, and a level of 23 would get picture 20.
        string face = BoardArt.Creature(cities.currentCityName, Math.Clamp(cities.GetMaxBuildingLevel(), 1, 20));
        if (creature.SpritePath != face) creature.SpritePath = face;
        // Formatted from coinsToAdd directly, which is set in the same step as windowShown. The
        // two texts below are filled after an end-of-frame wait, so they can arrive slightly later
        // than this number.
        amount.Content = CurrencyManager.GetSuffix(Earning.coinsToAdd);
        content.Content = Earning.offlineIncomeText;
        doubleAmount.Content = TextFormat.Format(Texts.Get("ui_double"), Earning.DoubleIncomeText);
    }
}
