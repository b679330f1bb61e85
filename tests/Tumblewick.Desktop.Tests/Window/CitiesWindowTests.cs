using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Storage;
using Xunit.Abstractions;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The house shop, the city switch and the offline-earnings popup in the real window under Xvfb.</summary>
public sealed class CitiesWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    const float K = 450f / 720f; // window pixels per canvas unit
    /// <summary>Heights of the two city buttons' centres (canvas units above the centre).</summary>
    const float ShanghaiY = 469f, GuangzhouY = 405f;

    /// <summary>A rectangle given in canvas units (origin at the centre, y upwards), in window pixels.</summary>
    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    static int Near(PngImage png, Rect r, string hex, int tolerance = 40)
    {
        var c = Color.FromHex(hex);
        return png.Count(r, p => PngImage.Distance(p, c) <= tolerance);
    }

    /// <summary>
    /// A saved Shanghai board whose opened houses reach level 10 (so ten levels are discovered), every slot usable,
    /// with the given coins; <paramref name="more"/> adds keys of its own.
    /// </summary>
    static string SavedCity(string work, long coins, Action<PreferencesStore>? more = null, int spawnLevel = 1)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        var store = new PreferencesStore(Path.Combine(data, "preferences.json"));
        var city = new City { level = 6, spawnLevel = spawnLevel };
        for (int i = 0; i < City.SlotCount; i++) city.buildings[i] = new Building();
        int[] levels = [10, 8, 7, 6, 5, 4, 3, 2, 1];
        for (int i = 0; i < levels.Length; i++) city.buildings[i + 6] = new Building { id = 10000 + levels[i], isUnpacked = true };
        store.SetString("ShanghaiCURRENT_CITY_DATA", city.ToJson());
        store.SetString("ShanghaiCOINS", coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetInt("LEVLE_AD_GRID" + "Shanghai", 20);
        store.SetInt("ShouldMergeTutorial", 0);
        store.SetInt("GDPR_ACCEPTED", 1);
        more?.Invoke(store);
        store.Save();
        return data;
    }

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
    public void A_tap_on_guangzhou_welcomes_the_player_and_switches_the_city()
    {
        var work = DesktopProgram.NewWorkFolder("cities-switch");
        var data = SavedCity(work, 1000);
        var welcome = Run(work, "welcome", "--frames", "40", "--lang", "zh", "--open", "city", "--data", data);
        // Guangzhou's welcome picture in the middle: its pale green sky and its orange ribbon.
        Assert.True(Near(welcome, W(0, 130, 560, 160), "#CFF5DD", 30) > 8000, "welcome picture");
        Assert.True(Near(welcome, W(0, -93, 280, 40), "#FF7A3D") > 1500, "welcome ribbon");

        var later = DesktopProgram.NewWorkFolder("cities-switched");
        var after = Run(later, "guangzhou", "--frames", "150", "--lang", "zh", "--open", "city", "--data", SavedCity(later, 1000));
        // Guangzhou's button is now the selected (orange) one, Shanghai's the pink tappable one.
        Assert.True(Near(after, W(280, GuangzhouY, 130, 50), "#FF9F2E") > 1200, "guangzhou selected");
        Assert.True(Near(after, W(280, ShanghaiY, 130, 50), "#FF7EB3") > 1200, "shanghai tappable");
    }

    [Fact]
    public void A_second_tap_within_the_welcome_keeps_the_player_in_shanghai()
    {
        var work = DesktopProgram.NewWorkFolder("cities-cancel");
        var data = SavedCity(work, 1000);
        var shot = Path.Combine(work, "cancel.png");
        var run = DesktopProgram.Start(display.Name, work, "--frames", "300", "--lang", "zh", "--data", data, "--screenshot", shot);
        var x = new Xdotool(display.Name);
        var window = x.FindWindow("Pellavine", Timeout);
        Assert.True(run.WaitForOutput("First frame drawn", Timeout), run.OutputSoFar);
        Thread.Sleep(600);
        var guangzhou = W(280, GuangzhouY, 2, 2);
        var shanghai = W(280, ShanghaiY, 2, 2);
        x.Click(window, (int)guangzhou.X, (int)guangzhou.Y);
        Thread.Sleep(300);
        x.Click(window, (int)shanghai.X, (int)shanghai.Y);
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());
        var png = PngImage.Load(shot);
        Assert.True(Near(png, W(280, ShanghaiY, 130, 50), "#FF9F2E") > 1200, "shanghai still selected");
        var log = File.ReadAllText(Path.Combine(data, "tumblewick.log"));
        Assert.Contains("City switch to Guangzhou starts.", log);
        Assert.Contains("City switch to Shanghai starts.", log);
        Assert.DoesNotContain("City switched to Guangzhou.", log);
        var prefs = new PreferencesStore(Path.Combine(data, "preferences.json"));
        Assert.Equal("Shanghai", prefs.GetString("CURRENT_CITY", "Shanghai"));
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
