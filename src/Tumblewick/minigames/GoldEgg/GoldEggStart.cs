using Tumblewick.Campaign;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Events;
using Tumblewick.Platform;
using Tumblewick.Platform.Compliance;
using HomeScreen = Tumblewick.Game.Board.HomeScreen;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Puts the gold egg into the program: its seams, and its parts on every home screen built.</summary>
public static class GoldEggStart
{
    /// <summary>
    /// The board feeds the egg icon, the start-up waiter and the campaign's phone entry read the manager, and every
    /// home screen gets the egg icon, the phone entry, the dialog and the manager.
    /// </summary>
    public static void Install()
    {
        var seams = new GoldEggSeams();
        GameSeams.GoldEgg = seams;
        PlatformSeams.GoldEgg = seams;
        CampaignSeams.GoldEgg = seams;
        PhonePromotionView.Install();
        HomeScreen.Created += OnHomeCreated;
    }

    /// <summary>Adds the egg icon to the home screen's top bar, the dialog on the windows layer and the manager.</summary>
    public static GoldEggManger Attach(HomeScreen screen)
    {
        var bar = screen.SceneObject.Find("TopBar") ?? screen.SceneObject;
        GoldEggIconView.Build(bar);
        GoldEggView.BuildDialog(GoldEggManger.GoldEggType.G19);
        var manager = SceneObject.Create("GoldEggManger").AddComponent<GoldEggManger>();
        manager.dialogSource = GoldEggView.BuildDialog;
        return manager;
    }

    static void OnHomeCreated(HomeScreen screen) => Attach(screen);

    /// <summary>Opens the egg screen over the home screen as the full egg icon does (for <c>--open goldegg</c>).</summary>
    public static void OpenScreen()
    {
        if (GoldEggManger.Instance is not { inited: true } manager || manager.GEggIcon is not { } icon) return;
        manager.OnGoldenEggClick(icon, new GoldenEggArgs { GeggIcon = icon });
    }
}
