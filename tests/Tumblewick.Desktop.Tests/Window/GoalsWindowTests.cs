/*
 * Takes two screenshots through GoalShots, one with only GDPR_ACCEPTED stored and one from
 * PlayedHome, and judges the first against the second. The small wrappers pass the display and the
 * output helper on, so the test itself holds just regions and limits.
 */
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The first-run tutorial over the board in a real window under Xvfb.</summary>
public sealed class GoalsWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static Rect W(float centreX, float centreY, float width, float height) => GoalShots.W(centreX, centreY, width, height);
    static double Brightness(PngImage png, Rect r) => GoalShots.Brightness(png, r);
    PngImage Shoot(string name, IReadOnlyDictionary<string, int> prefs, params string[] extra) => GoalShots.Shoot(display, output, name, prefs, extra);
    PngImage PlayedHome() => GoalShots.PlayedHome(display, output);
    static int White(PngImage png, Rect r) => GoalShots.White(png, r);

    [Fact]
    public void A_new_player_sees_the_dimmed_board_and_the_tutorials_tip()
    {
        var tutorial = Shoot("tutorial", new Dictionary<string, int> { ["GDPR_ACCEPTED"] = 1 });
        var home = PlayedHome();
        var top = new Rect(0, 0, 450, 60);
        // The limit is relative to the other screenshot: if the strip there averages 200, it must
        // average below 160 here.
        Assert.True(Brightness(tutorial, top) < Brightness(home, top) * 0.8, "the screen is dimmed");
        int tip = White(tutorial, W(0f, 0f, 560f, 150f));
        output.WriteLine($"tip box: {tip} white pixels");
        Assert.True(tip > 9000, "the tip box");
    }
}
