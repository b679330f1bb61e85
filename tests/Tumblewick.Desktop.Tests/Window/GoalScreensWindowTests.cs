/*
 * Opens each goal screen by a start flag and judges it from pixels in the last frame's screenshot.
 * GoalShots seeds the preferences, runs the program and loads the picture. Dimming is relative:
 * the same strip is compared with a home-screen shot that is cached for later callers.
 */
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The goal screens (discovery, tasks, achievements, collection) in a real window under Xvfb.</summary>
public sealed class GoalScreensWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static Rect W(float centreX, float centreY, float width, float height) => GoalShots.W(centreX, centreY, width, height);
    static double Brightness(PngImage png, Rect r) => GoalShots.Brightness(png, r);
    PngImage Shoot(string name, IReadOnlyDictionary<string, int> prefs, params string[] extra) => GoalShots.Shoot(display, output, name, prefs, extra);
    PngImage PlayedHome() => GoalShots.PlayedHome(display, output);
    static readonly Dictionary<string, int> Played = GoalShots.Played;

    [Theory]
    [InlineData("discover", "yellow")]
    [InlineData("tasks", "blue")]
    [InlineData("achievements", "purple")]
    [InlineData("collection", "pink")]
    public void A_goal_screen_opens_over_the_dimmed_home_screen(string screen, string header)
    {
        // A copy, because Played also seeds the shared home shot; keys added to it would leak into
        // later runs.
        var prefs = new Dictionary<string, int>(Played);
        if (screen == "collection")
            foreach (int id in new[] { 101, 102, 103, 104, 105, 106, 107 }) prefs["Shanghai_collection_" + id] = 1;
        var png = Shoot(screen, prefs, "--open", screen);
        var home = PlayedHome();
        // Already window pixels, unlike W's canvas units: the bottom 50 rows of a window 1440 *
        // 450 / 720 = 900 high.
        var corner = new Rect(0, 850, 450, 50);
        Assert.True(Brightness(png, corner) < Brightness(home, corner) * 0.8, "the home screen is dimmed");
        // W maps this to 250 by 187.5 window pixels, about 46,900 in area, so 8000 asks for
        // roughly a sixth.
        int panel = png.Count(W(0f, 0f, 400f, 300f), c => c.R > 235 && c.G > 228 && c.B > 215);
        var band = Tumblewick.Foundation.Art.PanelArt.ButtonColors[header];
        int headerPixels = png.Count(new Rect(0, 0, 450, 450), c => PngImage.Distance(c, band) < 40);
        output.WriteLine($"{screen}: {panel} light pixels in the panel, {headerPixels} of the {header} header");
        Assert.True(panel > 8000, "a light panel");
        Assert.True(headerPixels > 4000, "the coloured header");
    }
}
