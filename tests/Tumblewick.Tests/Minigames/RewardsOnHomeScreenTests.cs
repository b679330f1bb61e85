/*
 * Runs the mystery dialog, the gifts and the wheel on the assembled home screen instead of in
 * isolation. Compose installs the features through static hooks, creates the screen and steps a
 * few frames so that their components exist. The tests then click real scene objects or press
 * Escape and compare the managers' state with what is visible in the scene. This covers the
 * wiring, the handling of the back key and the layer order.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Ui;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Minigames.Rewards;
using Tumblewick.Minigames.Turntable;

namespace Tumblewick.Tests.Minigames;

public class RewardsOnHomeScreenTests
{
    /// <summary>The home screen as the desktop program composes it: the city features, then the rewards and the wheel.</summary>
    static (HeadlessHost Host, HomeScreen Screen) Compose()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost();
        // The features are installed and wired before the screen is created, and the three frames
        // afterwards give the new components time to start.
        CitiesView.Install();
        GameSeams.MysteryDialog = MysteryDialogSeam.Instance;
        RewardsStart.Wire();
        TurntableStart.Wire();
        var screen = HomeScreen.Create();
        host.StepFrames(3);
        return (host, screen);
    }

    [Fact]
    public void The_composed_home_screen_fills_the_dialog_seam_and_opens_the_wheel_from_its_entries()
    {
        var (host, screen) = Compose();
        using var _ = host;
        Assert.Same(MysteryDialogSeam.Instance, GameSeams.MysteryDialog);
        Assert.NotNull(MysteryUI.instance);
        Assert.NotNull(GiftUI.instance);
        var wheel = TurntableManager.instance!;
        var window = host.Scene.Find("TurntableCanvas/TurntableWindow")!;
        Assert.False(window.ActiveSelf);

        // The free spin entry opens the wheel with the single-turn button, while the regular entry
        // further down offers five turns. The window is closed in between, so the second opening
        // has to switch the buttons over.
        host.Click(screen.SceneObject.FindDeep("FreeSpinButton")!);
        host.Step();
        Assert.True(wheel.shown);
        Assert.True(wheel.turnOneButtonShown);
        Assert.True(window.ActiveSelf);
        host.Click(window.Find("Panel/CloseButton")!);
        host.Step();
        Assert.False(window.ActiveSelf);

        host.Click(screen.SceneObject.FindDeep("TurntableButton")!);
        host.Step();
        Assert.True(wheel.turnFiveButtonShown);
        Assert.False(wheel.turnOneButtonShown);
        // This time the wheel is closed with Escape instead of its button, and it must end up
        // hidden all the same.
        host.Input.PressKey(Key.Escape);
        host.Step();
        Assert.False(wheel.shown);
    }

    [Fact]
    public void Escape_leaves_the_wheel_open_while_it_turns_as_its_close_button_does()
    {
        var (host, screen) = Compose();
        using var _ = host;
        var wheel = TurntableManager.instance!;
        host.Click(screen.SceneObject.FindDeep("FreeSpinButton")!);
        host.Step();
        // Starting a round disables the close button. Escape must respect that as well, or the
        // wheel would vanish in the middle of a turn.
        wheel.turnOneRound();
        host.Step();
        Assert.False(wheel.CloseButtonInteractable);
        host.Input.PressKey(Key.Escape);
        host.Step();
        Assert.True(wheel.shown);
        Assert.Same(host.Scene.Find("TurntableCanvas/TurntableWindow"), Layers.Topmost?.SceneObject);
    }

    [Fact]
    public void A_mystery_box_tapped_on_the_board_shows_the_dialog_over_the_home_screen_and_escape_closes_it()
    {
        var (host, screen) = Compose();
        using var _ = host;
        // The cap is set above the level 4 creature that comes out of the box, so the dialog has
        // an upgrade to offer and its button is visible.
        CityManager.Instance.currentCity.discoverRebuild = 6;
        RewardsStart.OpenMysteryAtStart();
        host.StepFrames(3);
        var dialog = MysteryUI.instance!;
        Assert.True(dialog.panelShown);
        Assert.Equal(4, dialog.house!.buildingLevel);
        var panel = host.Scene.Find("MysteryCanvas/MysteryPanel")!;
        Assert.True(panel.ActiveSelf);
        Assert.True(panel.FindDeep("UpgradeButton")!.ActiveSelf);
        host.Input.PressKey(Key.Escape);
        host.Step();
        Assert.False(dialog.panelShown);
        Assert.False(panel.ActiveSelf);
        // Escape counts as closing without the video: level 4 is counted once, at index 3.
        Assert.Equal(1, CityManager.Instance.currentCity.BuildingGot[3]);
    }

    [Fact]
    public void The_gifts_fly_below_the_home_screen_dialogs_and_windows()
    {
        var (host, screen) = Compose();
        using var _ = host;
        var home = screen.SceneObject;
        // Siblings with a lower index are drawn first, so the gift layer must come before both
        // panels for flying gifts to pass beneath them.
        Assert.True(home.Find("GiftLayer")!.SiblingIndex < home.Find("ExtraSlotPanel")!.SiblingIndex);
        Assert.True(home.Find("GiftLayer")!.SiblingIndex < home.Find("ShopWindow")!.SiblingIndex);
    }
}
