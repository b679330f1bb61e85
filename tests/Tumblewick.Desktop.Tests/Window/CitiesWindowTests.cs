using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Storage;
using Xunit.Abstractions;
using Tumblewick.Foundation;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The house shop and the offline-earnings popup in the real window under Xvfb.</summary>
public sealed class CitiesWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;

    static Rect W(float centreX, float centreY, float width, float height) => SavedCities.W(centreX, centreY, width, height);
    static int Near(PngImage png, Rect r, string hex, int tolerance = 40) => SavedCities.Near(png, r, hex, tolerance);
    static string SavedCity(string work, long coins, Action<PreferencesStore>? more = null, int spawnLevel = 1) =>
        SavedCities.SavedCity(work, coins, more, spawnLevel);

    PngImage Run(string work, string name, params string[] args)
    {
        var shot = Path.Combine(work, name + ".png");
        var run = DesktopProgram.Run(display.Name, work, Timeout, [.. args, "--screenshot", shot]);
        output.WriteLine($"Screenshot ({name}): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    [Fact]
    public void The_shop_lists_buyable_unlockable_and_locked_houses_under_a_ready_gift()
    {
        var work = DesktopProgram.NewWorkFolder("cities-shop");
        // Spawn level 2: the rows start at level 2, so the video offer (levels 4 to 6) is on one of the visible rows.
        var data = SavedCity(work, 50_000, s => s.SetString("ShopNextGiftTime" + "Shanghai", DateCodec.FormatTicks(DateTime.Now.AddHours(-1))), spawnLevel: 2);
        var png = Run(work, "shop", "--frames", "50", "--lang", "zh", "--open", "shop", "--data", data);
        // The orange header, the green take-it button of the gift and the green buy buttons of the first rows.
        Assert.True(Near(png, W(0, 515, 600, 80), "#FF9F2E") > 8000, "shop header");
        Assert.True(Near(png, W(60, 332, 240, 70), "#5BCB4E") > 2500, "free gift button");
        int buy = Near(png, W(200, 0, 170, 700), "#5BCB4E");
        output.WriteLine($"green in the buy column: {buy}");
        Assert.True(buy > 6000, "buy buttons");
        // One of the rows of levels 4 to 6 offers its house for a video, in blue.
        Assert.True(Near(png, W(200, -265, 170, 400), "#3FA8F4") > 1500, "video offer");
    }

    [Fact]
    public void Reopening_after_fifteen_minutes_away_shows_the_offline_earnings_popup()
    {
        var work = DesktopProgram.NewWorkFolder("cities-offline");
        var data = SavedCity(work, 1000);
        Run(work, "first", "--frames", "30", "--lang", "zh", "--data", data);
        var file = Path.Combine(data, "preferences.json");
        var prefs = new PreferencesStore(file);
        var stop = DateCodec.ParseDateTime(prefs.GetString("LAST_STOP_TIME" + "Shanghai", ""));
        Assert.NotNull(stop);
        // Fifteen minutes away: the stop time written at quit, moved back.
        prefs.SetString("LAST_STOP_TIME" + "Shanghai", DateCodec.FormatDateTime(stop.Value.AddMinutes(-15)));
        prefs.Save();

        var png = Run(work, "offline", "--frames", "150", "--lang", "zh", "--data", data);
        Assert.True(Near(png, W(0, 312, 560, 80), "#A46CF0") > 8000, "purple popup header");
        Assert.True(Near(png, W(0, -222, 380, 86), "#FF9F2E") > 5000, "double button");
        Assert.True(Near(png, W(0, -318, 220, 66), "#5BCB4E") > 2500, "collect button");
    }
}
