using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Storage;
using Xunit.Abstractions;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>Windows and popups over the home screen's side and city buttons, in the real window under Xvfb.</summary>
public sealed class LayersWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    const float K = 450f / 720f; // window pixels per canvas unit

    /// <summary>A rectangle given in canvas units (origin at the centre, y upwards), in window pixels.</summary>
    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    /// <summary>The side buttons (shop, quick buy, tasks, achievements) and the two city buttons.</summary>
    static readonly (string Name, Rect Area)[] Buttons =
    [
        ("shop", W(-280, 500, 80, 80)), ("quick buy", W(-140, 500, 80, 80)), ("tasks", W(0, 500, 80, 80)),
        ("achievements", W(140, 500, 80, 80)), ("Shanghai", W(280, 469, 120, 44)), ("Guangzhou", W(280, 405, 120, 44)),
    ];

    /// <summary>The share of an area's pixels that look as they do in <paramref name="reference"/>.</summary>
    static double Unchanged(PngImage png, PngImage reference, Rect r)
    {
        int same = 0, n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++, n++)
                if (PngImage.Distance(png[x, y], reference[x, y]) < 30) same++;
        return same / (double)n;
    }

    /// <summary>How colourful an area is: the mean spread between a pixel's strongest and weakest channel.</summary>
    static double Colourfulness(PngImage png, Rect r)
    {
        long sum = 0; int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++)
            {
                var c = png[x, y];
                sum += Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
                n++;
            }
        return sum / (double)n;
    }

    /// <summary>A saved Shanghai board a returning player left (no tutorial, consent given).</summary>
    static string SavedCity(string work)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        var store = new PreferencesStore(Path.Combine(data, "preferences.json"));
        var city = new City { level = 6, spawnLevel = 1 };
        for (int i = 0; i < City.SlotCount; i++) city.buildings[i] = new Building();
        int[] levels = [6, 5, 4, 3, 2, 1];
        for (int i = 0; i < levels.Length; i++) city.buildings[i + 6] = new Building { id = 10000 + levels[i], isUnpacked = true };
        store.SetString("ShanghaiCURRENT_CITY_DATA", city.ToJson());
        store.SetString("ShanghaiCOINS", "1000");
        store.SetInt("LEVLE_AD_GRID" + "Shanghai", 20);
        store.SetInt("ShouldMergeTutorial", 0);
        store.SetInt("GDPR_ACCEPTED", 1);
        store.Save();
        return data;
    }

    PngImage Shot(string work, string name, string data, params string[] args)
    {
        var shot = Path.Combine(work, name + ".png");
        var run = DesktopProgram.Run(display.Name, work, Timeout, [.. args, "--frames", "90", "--lang", "zh", "--data", data, "--screenshot", shot]);
        output.WriteLine($"Screenshot ({name}): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    [Fact]
    public void The_shop_the_auto_merge_dialog_and_the_offline_popup_cover_the_side_and_city_buttons()
    {
        var work = DesktopProgram.NewWorkFolder("layers");
        var data = SavedCity(work);
        var home = Shot(work, "home", data);
        var shots = new List<(string, PngImage)>
        {
            ("shop", Shot(work, "shop", data, "--open", "shop")),
            ("automerge", Shot(work, "automerge", data, "--open", "automerge")),
        };
        // The offline popup: the last stop moved fifteen minutes back.
        var prefs = new PreferencesStore(Path.Combine(data, "preferences.json"));
        var stop = DateCodec.ParseDateTime(prefs.GetString("LAST_STOP_TIME" + "Shanghai", ""));
        Assert.NotNull(stop);
        prefs.SetString("LAST_STOP_TIME" + "Shanghai", DateCodec.FormatDateTime(stop.Value.AddMinutes(-15)));
        prefs.Save();
        shots.Add(("offline", Shot(work, "offline", data)));

        foreach (var (name, area) in Buttons)
        {
            double bare = Colourfulness(home, area);
            Assert.True(bare > 20, $"the {name} button shows on the home screen ({bare:F0})");
            foreach (var (screen, png) in shots)
            {
                // Dimmed under the shade or hidden under the panel: hardly a pixel of the button is left as it was.
                double left = Unchanged(png, home, area);
                output.WriteLine($"{name} under {screen}: {left:P0} unchanged");
                Assert.True(left < 0.2, $"the {name} button shows through the {screen} ({left:P0} unchanged)");
            }
        }
    }

    [Fact]
    public void A_tap_on_a_city_button_under_the_shop_does_not_switch_the_city()
    {
        var work = DesktopProgram.NewWorkFolder("layers-click");
        var data = SavedCity(work);
        var run = DesktopProgram.Start(display.Name, work, "--frames", "300", "--lang", "zh", "--open", "shop", "--data", data);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        run.Expect("House shop opened.");
        var guangzhou = Buttons[5].Area;
        x.Click(window, (int)(guangzhou.X + guangzhou.Width / 2), (int)(guangzhou.Y + guangzhou.Height / 2));
        var result = run.WaitForExit(Timeout);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("City switch to Guangzhou starts.", result.Output);
        Assert.Equal("Shanghai", new PreferencesStore(Path.Combine(data, "preferences.json")).GetString("CURRENT_CITY", "Shanghai"));
    }
}
