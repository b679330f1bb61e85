/*
 * Exercises the composed game as a player would, on a headless host with the fake SDK.
 * Constructing a ComposedGame fills the seams, loads the first scene and runs half a second, so
 * each test starts from a settled home screen or, for a first start, from the consent. The tests
 * then open screens, click or press back, run the host so the change takes effect, and read
 * Layers.Topmost, which is null when no window or popup is open. Seams, layers and the active
 * scene are process-wide, which is why the class belongs to the in-process collection.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Seams;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;
using Tumblewick.Minigames.Rewards;
using Tumblewick.Minigames.Turntable;

namespace Tumblewick.Desktop.Tests.Composition;

/// <summary>What a player reaches in the composition the desktop program builds (headless, with the fake SDK).</summary>
[Collection(InProcess.Name)]
public class CompositionTests
{
    [Fact]
    public void Every_seam_a_player_reaches_is_filled_by_the_composition()
    {
        using var game = new ComposedGame(["--lang", "zh"]);
        // The concrete types are checked, not just that something is set, so a seam still holding
        // a placeholder fails.
        Assert.IsType<CoreGameSeam>(FoundationSeams.Game);
        Assert.IsType<Game.Board.HomeScreen>(game.Scene!.Home.SceneObject.GetComponent<Game.Board.HomeScreen>());
        Assert.IsType<FoundationFeedback>(GameSeams.Feedback);
        Assert.IsType<GoalHooks>(GameSeams.Tutorial);
        Assert.IsType<GoalHooks>(GameSeams.Progress);
        Assert.Same(MysteryDialogSeam.Instance, GameSeams.MysteryDialog);
        Assert.IsType<Platform.Compliance.ComplianceServices>(FoundationSeams.Compliance);
        Assert.EndsWith("/index.html", FoundationSeams.PrivacyPolicyUrl);
        Assert.IsNotType<Tumblewick.Sdk.Null.NullSdk>(Platform.Sdk.Ondrel.getNativeCore());
        Assert.IsType<Tumblewick.Sdk.Desktop.DesktopShareSheet>(Platform.PlatformSeams.ShareSheet);
        Assert.NotNull(GoalScreens.Current);
        Assert.NotNull(TurntableManager.instance);
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("zh", true)]
    [InlineData("zh", false)]
    public void Building_the_first_scene_leaves_every_picture_to_its_first_draw(string language, bool returningPlayer)
    {
        using var game = new ComposedGame(["--lang", language], returningPlayer);
        // The count was taken after the scene was built but before the host ran a frame.
        Assert.Equal(0, game.TexturesBeforeFirstFrame);
        // Shows that the counter does work: once frames have run, textures have been made, so the
        // 0 above means something.
        Assert.True(game.Host.Renderer.TexturesMade > 0);
    }

    [Fact]
    public void A_first_start_shows_the_consent_on_top_and_its_accept_button_takes_the_click()
    {
        using var game = new ComposedGame(["--lang", "zh"], returningPlayer: false);
        game.Host.Run(1f);
        Assert.Equal("ComplianceCanvas/GDPR/Panel", Layers.Topmost?.SceneObject.Path);
        Assert.True(game.Host.Click("AcceptButton"));
        // The result of the click is read only after one more frame has run.
        game.Host.Step();
        Assert.Equal(1, game.Host.Prefs.GetInt("GDPR_ACCEPTED", 0));
        Assert.Null(Layers.Topmost);
    }

    /// <summary>Opens one window or popup of the composed home screen.</summary>
    static void Open(ComposedGame game, string screen)
    {
        // Looked up on each call, so the views come from the scene that is active now.
        var cities = SceneManager.Active.FindFirst<CitiesView>()!;
        var home = game.Scene!.Home;
        switch (screen)
        {
            case "shop": cities.ShopWindow.Open(); break;
            case "settings": home.OpenSettings(); break;
            case "turntable": TurntableManager.instance!.Show(); break;
            case "double": cities.Buffs.Popup.Show(); break;
            case "rebuild": cities.Rebuild.Dialog.Open(); break;
            case "offline": cities.Offline.Earning.windowShown = true; break;
            case "betterbox": cities.BetterBoxPanel.Show(false); break;
            case "automerge": SceneManager.Active.FindFirst<AutoMerge>()!.ShowDialog(); break;
            case "extraslot": SceneManager.Active.FindFirst<ADUpgradeSlotDialog>()!.Open(); break;
            case "notice": home.OpenNotice(); break;
            case "rate": home.OpenRate(); break;
            // Names without a case of their own, such as tasks, quest or postcard, go to the goal
            // screens. Open has to return true, so a misspelt name fails with that name as the
            // message.
            default: Assert.True(GoalScreens.Current!.Open(screen), screen); break;
        }
    }

    /// <summary>
    /// Scene object names, looked up by exact text. Renaming a button in the game makes the lookup
    /// throw instead of silently shortening the list.
    /// </summary>
    static readonly string[] HudButtons =
        ["shopButton", "quickshopButton", "tasksButton", "achievementsButton", "ShanghaiButton", "GuangzhouButton", "collectionButton", "SettingsButton"];

    [Theory]
    [InlineData("shop")]
    [InlineData("tasks")]
    [InlineData("achievements")]
    [InlineData("collection")]
    [InlineData("settings")]
    [InlineData("turntable")]
    [InlineData("quest")]
    [InlineData("discover")]
    [InlineData("postcard")]
    [InlineData("double")]
    [InlineData("rebuild")]
    [InlineData("offline")]
    [InlineData("betterbox")]
    [InlineData("automerge")]
    [InlineData("extraslot")]
    [InlineData("notice")]
    [InlineData("rate")]
    public void Every_window_and_popup_covers_the_side_goal_and_city_buttons_and_takes_their_clicks(string screen)
    {
        using var game = new ComposedGame(["--lang", "zh"]);
        // ToList finds all the buttons now, while the plain home screen is showing, so the same
        // objects are checked before and after the screen opens.
        var buttons = HudButtons.Select(n => SceneManager.Active.Find(n) ?? throw new Xunit.Sdk.XunitException("no " + n)).ToList();
        // Nothing covers them on the plain home screen.
        foreach (var b in buttons.Where(b => b.ActiveInHierarchy))
            Assert.True(IsUnder(b, HitAt(b)), $"{b.Name} is covered before anything opens, by {HitAt(b)?.Path} (topmost {Layers.Topmost?.SceneObject.Path})");

        Open(game, screen);
        // Gives the screen time to appear before the pointer is tested against it.
        game.Host.Run(0.5f);
        var top = Layers.Topmost;
        Assert.NotNull(top);
        Assert.True(top.Layer is UiLayer.Windows or UiLayer.Popups, $"{screen} is on {top.Layer}");
        int pressed = 0;
        // The listeners are added only after the screen is open, and they share one counter, so a
        // click that gets through to any of the buttons is noticed at the end.
        foreach (var b in buttons) b.GetComponent<Button>()!.OnClick.AddListener(() => pressed++);
        foreach (var b in buttons.Where(b => b.ActiveInHierarchy))
        {
            // The raycast is tested before the click, because the click may close the screen and
            // uncover the button.
            Assert.False(IsUnder(b, HitAt(b)), $"{b.Name} takes the pointer through {screen}");
            // A click there lands on the screen on top (it may close it: then it opens again for the next button).
            game.Host.Click(b);
            game.Host.Run(0.3f);
            // The screen is reopened only when nothing is left on top. If the click left it open,
            // opening it again would be a second call on a visible screen.
            if (Layers.Topmost is null)
            {
                Open(game, screen);
                game.Host.Run(0.5f);
            }
        }
        // Checked after all the clicks. The raycast shows what lies under the pointer, while this
        // shows that no button actually reacted.
        Assert.Equal(0, pressed);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("tasks")]
    [InlineData("achievements")]
    [InlineData("collection")]
    [InlineData("settings")]
    [InlineData("turntable")]
    [InlineData("quest")]
    [InlineData("double")]
    [InlineData("rebuild")]
    [InlineData("automerge")]
    [InlineData("notice")]
    [InlineData("rate")]
    public void Escape_closes_the_window_or_popup_on_top(string screen)
    {
        using var game = new ComposedGame(["--lang", "en"]);
        Open(game, screen);
        game.Host.Run(0.5f);
        Assert.NotNull(Layers.Topmost);
        game.Host.PressBack();
        // A full second is run so that a closing screen is gone before the check.
        game.Host.Run(1f);
        Assert.Null(Layers.Topmost);
    }

    [Fact]
    public void Escape_over_a_popup_on_a_window_closes_the_popup_first_and_with_nothing_open_does_nothing()
    {
        using var game = new ComposedGame(["--lang", "en"]);
        Open(game, "shop");
        game.Host.Run(0.5f);
        // Opened while the shop is still showing, so there is one screen on each of two layers and
        // the popup is the topmost.
        Open(game, "notice");
        game.Host.Run(0.5f);
        Assert.Equal(UiLayer.Popups, Layers.Topmost?.Layer);
        game.Host.PressBack();
        game.Host.Run(1f);
        // One press closes one screen: the shop must still be there after the popup has gone.
        Assert.Equal(UiLayer.Windows, Layers.Topmost?.Layer);
        game.Host.PressBack();
        game.Host.Run(1f);
        Assert.Null(Layers.Topmost);

        // With nothing open, a further press must leave the layers empty and must not ask the
        // program to quit.
        game.Host.PressBack();
        game.Host.Run(1f);
        Assert.Null(Layers.Topmost);
        Assert.False(game.Host.Loop.QuitRequested);
    }

    /// <summary>
    /// Casts at the window point of the object and returns whatever is hit there, which may be
    /// another object or null.
    /// </summary>
    static SceneObject? HitAt(SceneObject o) => UiSystem.Raycast(UiTestDriver.WindowPointOf(o), out _);

    static bool IsUnder(SceneObject button, SceneObject? hit)
    {
        // A hit often lands on a child of the button, such as its label, so the parents are walked
        // upwards until the button is met. A null hit gives false.
        for (var o = hit; o is not null; o = o.Parent)
            if (o == button) return true;
        return false;
    }
}
