using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Storage;
using Tumblewick.Game.Cities;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The lucky wheel, the mystery box's upgrade dialog and a gift balloon in the real window under Xvfb.</summary>
public sealed class RewardsWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float K = 450f / 720f; // window pixels per canvas unit

    /// <summary>A rectangle given in canvas units (origin at the centre, y upwards), in window pixels.</summary>
    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    static int Near(PngImage png, Rect r, string hex, int tolerance = 40)
    {
        var c = Color.FromHex(hex);
        return png.Count(r, p => PngImage.Distance(p, c) <= tolerance);
    }

    /// <summary>A Shanghai board at player level 6 that has discovered up to level 9, no tutorial.</summary>
    static string SavedCity(string work)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        var store = new PreferencesStore(Path.Combine(data, "preferences.json"));
        var city = new City { level = 6, discover = 9, discoverRebuild = 9 };
        for (int i = 0; i < City.SlotCount; i++) city.buildings[i] = new Building();
        int[] levels = [9, 8, 7, 6, 5, 4];
        for (int i = 0; i < levels.Length; i++) city.buildings[i + 6] = new Building { id = 10000 + levels[i], isUnpacked = true };
        store.SetString("ShanghaiCURRENT_CITY_DATA", SavedCities.ToJson(city));
        store.SetString("ShanghaiCOINS", "5000");
        store.SetInt("LEVLE_AD_GRID" + "Shanghai", 20);
        store.SetInt("ShouldMergeTutorial", 0);
        store.SetInt("NoTutorial", 1);
        store.SetInt("GDPR_ACCEPTED", 1);
        store.Save();
        return data;
    }

    PngImage Run(string label, params string[] args)
    {
        var work = DesktopProgram.NewWorkFolder(label);
        var shot = Path.Combine(work, label + ".png");
        var run = DesktopProgram.Run(display.Name, work, Timeout, [.. args, "--lang", "zh", "--data", SavedCity(work), "--screenshot", shot]);
        output.WriteLine($"Screenshot ({label}): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    [Fact]
    public void The_turntable_opens_on_its_free_spin_page_over_the_dimmed_home_screen()
    {
        var png = Run("turntable", "--open", "turntable", "--frames", "60");
        // The wheel's red rim and its pointer, the green free-spin button under it.
        int rim = Near(png, W(0, 40, 560, 560), "#E0483E");
        output.WriteLine($"rim: {rim}");
        Assert.True(rim > 6000, "wheel rim");
        Assert.True(Near(png, W(40, -330, 300, 70), "#5BCB4E") > 3000, "free-spin button");
        // The pink header of the window.
        Assert.True(Near(png, W(0, 452, 500, 60), "#FF7EB3") > 5000, "window header");
    }

    [Fact]
    public void An_opened_mystery_box_shows_its_creature_and_the_video_upgrade()
    {
        var png = Run("mystery", "--open", "mystery", "--frames", "60");
        Assert.True(Near(png, W(0, 312, 500, 60), "#A46CF0") > 5000, "purple header");
        Assert.True(Near(png, W(40, -210, 280, 70), "#5BCB4E") > 3000, "video button");
        // The dimmed board around the panel: the city's sky is darker than it is on an open home screen.
        var corner = png.Count(W(-330, -600, 40, 100), p => p.R + p.G + p.B < 3 * 150);
        Assert.True(corner > 600, "dimmed home screen");
    }

    [Fact]
    public void A_gift_balloon_drifts_in_over_the_board()
    {
        var gift = Run("gift", "--open", "gift", "--frames", "100");
        var plain = Run("nogift", "--frames", "100");
        // The coin gift's golden balloon and orange box, somewhere over the board.
        var area = W(0, 100, 720, 900);
        int with = Near(gift, area, "#FFC531", 30) + Near(gift, area, "#FF9F2E", 30);
        int without = Near(plain, area, "#FFC531", 30) + Near(plain, area, "#FF9F2E", 30);
        output.WriteLine($"gift colours: {with} with the gift, {without} without");
        Assert.True(with > without + 2500, "gift balloon");
    }
}
