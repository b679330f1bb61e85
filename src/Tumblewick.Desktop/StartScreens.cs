/*
 * Turns a screen name from --open into one action and has the home screen run it a moment later.
 * Open chooses the action and hands it to home.Invoke; the four names that need the city view go
 * through OpenCityScreen when that action runs. Names are expected in the lower-case form that
 * DesktopOptions.Parse has checked against its Screens list.
 */
using Tumblewick.Foundation;

namespace Tumblewick.Desktop;

/// <summary>Opens the screen the command line names over the home screen, once the first frame has started everything.</summary>
public static class StartScreens
{
    public static void Open(FoundationScene scene, string? screen)
    {
        if (screen is null) return;
        var home = scene.Home;
        // Only picks a delegate; nothing opens yet. The arms written as lambdas look up their
        // Current object or active scene when they run, by which time it may have been set up, and
        // the ones using "?." do nothing if it is still missing. The last arm passes on names
        // without an arm of their own, such as "quest" or "share", to GoalScreens.
        Action open = screen switch
        {
            "settings" => home.OpenSettings,
            "notice" => home.OpenNotice,
            "goodnews" => home.OpenGoodNews,
            "toast" => home.ShowToast,
            "banner" => home.ShowBanner,
            "rate" => home.OpenRate,
            "intro" => home.PlayIntro,
            "shop" or "double" or "city" or "rebuild" => () => OpenCityScreen(screen),
            "turntable" => Tumblewick.Minigames.Turntable.TurntableStart.OpenAtStart,
            "mystery" => Tumblewick.Minigames.Rewards.RewardsStart.OpenMysteryAtStart,
            "gift" => Tumblewick.Minigames.Rewards.RewardsStart.OpenGiftAtStart,
            "automerge" => () => Engine.Scene.SceneManager.Active.FindFirst<Game.Board.AutoMerge>()?.ShowDialog(),
            "extraslot" => () => Engine.Scene.SceneManager.Active.FindFirst<Game.Board.ADUpgradeSlotDialog>()?.Open(),
            "save-failed" => () => Tumblewick.Foundation.Dialogs.SaveFailureNotice.Open(Engine.Storage.SaveProblem.DiskFull),
            "older-panel" => () => Tumblewick.Campaign.LuckyPhone.OlderPanelStart.OpenAtStart(),
            "check-in" => Tumblewick.Campaign.Sign.PromotionDailyCheckView.OpenAtStart,
            "red-packet" => Tumblewick.Campaign.RedPacket.RedPacketInstall.OpenAtStart,
            "knight" => () => Tumblewick.Minigames.Knight.KnightUIManager.Current?.OnClickOpenBtn(),
            "appwall" => () => Tumblewick.Campaign.AppWall.AppWallManger.Current?.ShowAppWallWhenReady(),
            "goldegg" => Tumblewick.Minigames.GoldEgg.GoldEggStart.OpenScreen,
            "luckyphone" => () => Tumblewick.Campaign.LuckyPhone.SlotMachineUINew.OpenRunning(),
            "calendar" => () => Tumblewick.Campaign.LuckyPhone.SlotMachineUINew.OpenCalendarRunning(),
            _ => () => Tumblewick.Game.Goals.GoalScreens.Current?.Open(screen),
        };
        // After the first frame, when every screen has run its start step.
        home.Invoke("OpenAtStart", open, 0.05f);
    }

    static void OpenCityScreen(string screen)
    {
        // Without a CitiesView in the active scene the request is dropped silently.
        if (Engine.Scene.SceneManager.Active.FindFirst<Game.Cities.CitiesView>() is not { } cities) return;
        switch (screen)
        {
            case "shop": cities.ShopWindow.Open(); break;
            case "double": cities.Buffs.Popup.Show(); break;
            case "city":
                // Goes through the button's own click handler with the city that is not current:
                // Shanghai leads to Guangzhou, and any other name to Shanghai.
                var switcher = cities.CitySwitch.Switcher;
                switcher.OnBtnClicked(switcher.currentCityName == "Shanghai" ? "Guangzhou" : "Shanghai");
                break;
            case "rebuild": cities.Rebuild.Dialog.Open(); break;
        }
    }
}
