/*
 * Plays one round of the knight game inside the composed program, from opening it on the home
 * screen through a swipe, a death, a refused revive and the way back home. Calls go through the
 * same wiring and input reader as the program, with a fake SDK underneath. The sound set and the
 * shop button are checked along the way, because the game must take both over while open and give
 * them back when closed.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Sound;
using Tumblewick.Game;
using Tumblewick.Minigames.Knight;
using Tumblewick.Platform.Sdk;
using Tumblewick.Sdk.Fake;
using Tumblewick.Tests.Foundation;

namespace Tumblewick.Tests.Minigames.Knight;

public sealed class KnightCompositionTests
{
    [Fact]
    public void The_program_composition_puts_the_knight_game_on_the_home_screen_and_it_plays_through_the_ui()
    {
        // The home builder the game wires is no static the host resets: it is put back for the tests after this one.
        var foundationHome = FoundationScene.HomeBuilder;
        try { PlayThroughTheUi(); }
        finally { FoundationScene.HomeBuilder = foundationHome; }
    }

    /// <summary>
    /// A method of its own, so that the log capture and the host are disposed before the caller's
    /// finally block puts the home builder back.
    /// </summary>
    static void PlayThroughTheUi()
    {
        using var host = new HeadlessHost();
        Log.ToConsole = false;
        using var log = new LogCapture();
        Ondrel.Connect(new FakeSdk());
        // A player past the first-run tutorial, so the board takes presses of its own.
        Engine.Storage.Preferences.SetInt("NoTutorial", 1);
        // Load comes last because it builds the home screen from what the two calls before it have
        // set up.
        GameStart.Wire();
        KnightInstall.Install();
        FoundationScene.Load();
        host.Run(0.2f);

        var knight = KnightUIManager.Current;
        Assert.NotNull(knight);
        Assert.False(knight.knightEntrance!.ActiveSelf);
        Assert.NotNull(KnightRewardPresenter.Instance);
        var canvas = knight.SceneObject.GetComponent<Canvas>()!;
        Assert.True(canvas.SortingOrder > 0, "above the board and its HUD");

        // The entrance is hidden at this point, so the handler is called directly instead of
        // clicking a button.
        knight.OnClickOpenBtn();
        host.Step();
        Assert.Equal(SoundManagerOld.SoundSet.HamsterKnight, SoundManagerOld._instance!.mCurrentSoundSet);
        // The board underneath takes no press while the game is open.
        var shopButton = host.Scene.FindFirst<Tumblewick.Game.Board.HomeScreen>()!.Buttons["shop"].SceneObject;
        host.Click(shopButton);
        Assert.False(host.Scene.FindFirst<Tumblewick.Game.Cities.CitiesView>()!.ShopWindow.Shop.shown);

        // A mouse swipe to the right, through the real reader.
        host.Input.MoveTo(100, 500);
        // Press, move and release each get a frame of their own, so the reader sees a drag of 50
        // units and not a single jump.
        host.Input.Press();
        host.Step();
        host.Input.MoveTo(150, 500);
        host.Step();
        host.Input.Release();
        host.Step();
        Assert.True(knight.gameUi.hamsterKnightGameCore.gamePlaying);

        // With no further swipes the first monster comes after 1 s and reaches the knight about
        // 3.2 s later, so 5 s is enough for a death and the revive page.
        host.Run(5f);
        Assert.NotNull(knight.resultUi.CurrentPage?.GetComponent<KnightReviveUI>());
        Assert.Equal(SoundManagerOld.SoundSet.None, SoundManagerOld._instance.mCurrentSoundSet);
        // No video is ready in the fake SDK, so the revive page stays up and shows its toast; the
        // Abandon button is then found on that same page.
        host.Click(knight.resultUi.CurrentPage!.FindDeep("ReviveButton")!);
        host.Step();
        Assert.True(knight.resultUi.CurrentPage!.GetComponent<KnightToastDialog>()!.Text.ActiveSelf, "the no-video toast");
        host.Click(knight.resultUi.CurrentPage!.FindDeep("AbandonButton")!);
        Assert.NotNull(knight.resultUi.CurrentPage?.GetComponent<KnightLoseUI>());
        host.Click(knight.resultUi.CurrentPage!.FindDeep("BackHomeButton")!);
        Assert.False(knight.IsOpen);
        Assert.Equal(SoundManagerOld.SoundSet.Main, SoundManagerOld._instance.mCurrentSoundSet);
        // The same click that did nothing during the game now opens the shop, which shows that the
        // open game was what held it back.
        host.Click(shopButton);
        Assert.True(host.Scene.FindFirst<Tumblewick.Game.Cities.CitiesView>()!.ShopWindow.Shop.shown);

        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
