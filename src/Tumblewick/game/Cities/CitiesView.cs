using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Shops;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Game.Cities;

/// <summary>
/// Puts the city features on the home screen: buffs and the double-income popup, the quick shop, the house shop,
/// the city switch with its welcome, the rebuild button and dialog, the offline-earnings popup and the TV ad.
/// </summary>
public sealed class CitiesView : Behaviour
{
    public DoubleIncomeView Buffs { get; private set; } = null!;
    public QuickShopView QuickShop { get; private set; } = null!;
    public ShopWindowView ShopWindow { get; private set; } = null!;
    public CitySwitchView CitySwitch { get; private set; } = null!;
    public RebuildView Rebuild { get; private set; } = null!;
    public OfflinePopupView Offline { get; private set; } = null!;
    public TvAd TvAd { get; private set; } = null!;
    /// <summary>The panels a reward shows when it grants the better-box or faster-box buff.</summary>
    public BetterBox BetterBoxPanel { get; private set; } = null!;
    public FasterBox FasterBoxPanel { get; private set; } = null!;

    /// <summary>Attaches the features to every home screen built from now on.</summary>
    public static void Install() => HomeScreen.Created += screen => Attach(screen);

    public static CitiesView Attach(HomeScreen screen)
    {
        ShopManager.Instance.Init();
        NewBuffManager.Instance.Init();
        var root = screen.SceneObject;
        var view = root.AddComponent<CitiesView>();
        view.Buffs = DoubleIncomeView.Create(root, new Vector2(150, -182));
        if (root.FindDeep("AutoMergeButton")?.GetComponent<Engine.Ui.Button>() is { } autoMerge) view.Buffs.AttachAutoMerge(autoMerge);
        view.QuickShop = QuickShopView.Attach(screen.Buttons["quickshop"]);
        view.Rebuild = RebuildView.Create(root, new Vector2(-240, 350));
        // The city buttons take the place of the single city button, above the welcome picture.
        var city = screen.Buttons["city"].SceneObject;
        city.SetActive(false);
        view.CitySwitch = CitySwitchView.Create(root, new Vector2(280, -220));
        view.ShopWindow = ShopWindowView.Create(root);
        screen.Buttons["shop"].OnClick.RemoveAllListeners();
        screen.Buttons["shop"].OnClick.AddListener(view.ShopWindow.Open);
        view.Offline = OfflinePopupView.Create(root);
        // The home TV ad: in the scene whatever its switch says; hidden while it is off, its daily check still
        // follows the city changes.
        view.TvAd = TvAdView.Build(root);
        view.TvAd.SceneObject.Rect.Place(new Vector2(0.5f, 1f), new Vector2(-250, -370), new Vector2(170, 260));
        Layers.Place(view.TvAd.SceneObject, UiLayer.Hud);
        view.BetterBoxPanel = BuffPanelView.Create<BetterBox>(root, Texts.Get("ui_better_boxes"),
            Texts.Get("ui_the_boxes_that_drop_are_better"), Foundation.Art.GameArt.Box("mystery"));
        view.FasterBoxPanel = BuffPanelView.Create<FasterBox>(root, Texts.Get("ui_faster_boxes"),
            Texts.Get("ui_boxes_drop_faster"), Foundation.Art.GameArt.Icon("speed"));
        return view;
    }
}
