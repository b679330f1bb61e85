using Tumblewick.Engine.Ui;

namespace Tumblewick.Desktop.Tests.Composition;

public class CompositionTests
{
    [Fact]
    public void A_first_start_shows_the_consent_on_top_and_accepting_it_reaches_the_button()
    {
        using var game = new ComposedGame(["--lang", "zh"], returningPlayer: false);
        game.Host.Run(1f);
        var top = Layers.Topmost;
        Assert.True(top?.SceneObject.Path.Contains("GDPR") == true, string.Join(",", Layers.OpenScreens().Select(m => m.SceneObject.Path)));
        Assert.True(game.Host.Click("AcceptButton"));
        game.Host.Step();
        Assert.Equal(1, game.Host.Prefs.GetInt("GDPR_ACCEPTED", 0));
    }
}
