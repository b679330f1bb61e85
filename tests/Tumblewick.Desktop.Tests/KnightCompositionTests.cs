/*
 * Starts the desktop program with the knight game open and plays one round through pointer input
 * alone: swipe, lose, try to revive, give up, go home. Each step works on the state the one before
 * it left, so the order of the clicks is part of the test. Along the way it checks the current
 * sound set and whether the board's shop button responds, and at the end that no error was logged.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Sound;
using Tumblewick.Minigames.Knight;
using Tumblewick.Platform.Sdk;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Desktop.Tests;

/// <summary>The knight game as the desktop program composes it, on a headless host with the fake SDK.</summary>
[Collection(InProcess.Name)]
public sealed class KnightCompositionTests
{
    [Fact]
    public void Open_knight_opens_the_game_over_the_board_and_it_plays_through_the_ui()
    {
        using var host = new HeadlessHost();
        Log.ToConsole = false;
        var errors = new List<string>();
        // The sink collects error messages under a lock, so log calls from more than one thread
        // cannot corrupt the list.
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Error) lock (errors) errors.Add(e.Message); });
        Ondrel.Connect(new FakeSdk());
        // A player who accepted the privacy terms and is past the first-run tutorial.
        Preferences.SetInt("GDPR_ACCEPTED", 1);
        Preferences.SetInt("NoTutorial", 1);
        var options = DesktopOptions.Parse(["--open", "knight"], out var error)!;
        Assert.Equal("", error);
        DesktopComposition.FillSeams(options, () => { });
        DesktopComposition.LoadFirstScene(options);
        host.Run(0.3f);

        var knight = KnightUIManager.Current;
        Assert.NotNull(knight);
        Assert.True(knight.gameUi.IsOpen, "--open knight opens the play screen");
        Assert.False(knight.knightEntrance!.ActiveSelf);
        Assert.NotNull(KnightRewardPresenter.Instance);
        Assert.True(knight.SceneObject.GetComponent<Canvas>()!.SortingOrder > 0, "above the board and its HUD");
        Assert.Equal(SoundManagerOld.SoundSet.HamsterKnight, SoundManagerOld._instance!.mCurrentSoundSet);

        // The board underneath takes no press while the game is open.
        var cities = host.Scene.FindFirst<Game.Cities.CitiesView>()!;
        // The same button is clicked twice in this test: here it must do nothing, and after the
        // game closes it must open the shop. The second click proves that the first was held back
        // by the game and not by a dead button.
        var shopButton = host.Scene.FindFirst<Game.Board.HomeScreen>()!.Buttons["shop"].SceneObject;
        host.Click(shopButton);
        Assert.False(cities.ShopWindow.Shop.shown);

        // A mouse swipe to the right, through the real reader, starts the game.
        host.Input.MoveTo(100, 500);
        // Press, move and release each get a frame of their own, so the reader sees the pointer go
        // down at x = 100, held at 150, and then let go: 50 to the right with y unchanged.
        host.Input.Press();
        host.Step();
        host.Input.MoveTo(150, 500);
        host.Step();
        host.Input.Release();
        host.Step();
        Assert.True(knight.gameUi.hamsterKnightGameCore.gamePlaying);

        // With no further input the round is over within these five seconds, and the revive page
        // is the current one.
        host.Run(5f);
        var page = knight.resultUi.CurrentPage!;
        Assert.NotNull(page.GetComponent<KnightReviveUI>());
        Assert.Equal(SoundManagerOld.SoundSet.None, SoundManagerOld._instance.mCurrentSoundSet);
        // This click leaves the page in place and only shows the toast, which is why the same page
        // object can still be searched for AbandonButton.
        host.Click(page.FindDeep("ReviveButton")!);
        host.Step();
        Assert.True(page.GetComponent<KnightToastDialog>()!.Text.ActiveSelf, "the no-video toast");
        host.Click(page.FindDeep("AbandonButton")!);
        Assert.NotNull(knight.resultUi.CurrentPage?.GetComponent<KnightLoseUI>());
        host.Click(knight.resultUi.CurrentPage!.FindDeep("BackHomeButton")!);
        Assert.False(knight.IsOpen);
        Assert.Equal(SoundManagerOld.SoundSet.Main, SoundManagerOld._instance.mCurrentSoundSet);
        host.Click(shopButton);
        Assert.True(cities.ShopWindow.Shop.shown);

        Assert.Empty(errors);
    }
}
