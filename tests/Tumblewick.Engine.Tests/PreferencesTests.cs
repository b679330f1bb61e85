using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Engine.Tests;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_restart_of_the_host_and_are_written_within_a_second()
    {
        var dir = Directory.CreateTempSubdirectory("prefs");
        var file = Path.Combine(dir.FullName, "prefs.json");
        using (var host = new HeadlessHost(preferencesFile: file))
        {
            Preferences.SetInt("COLD", 3);
            Preferences.SetFloat("F", 1.5f);
            Preferences.SetString("ShanghaiCURRENT_CITY_DATA", "{\"exp\":\"1\"} 上海");
            host.Step(0.5f);
            Assert.False(File.Exists(file));
            host.Step(0.6f);
            host.Step(0.6f);
            Assert.True(File.Exists(file));
        }
        using (new HeadlessHost(preferencesFile: file))
        {
            Assert.Equal(3, Preferences.GetInt("COLD"));
            Assert.Equal(1.5f, Preferences.GetFloat("F"));
            Assert.Equal("{\"exp\":\"1\"} 上海", Preferences.GetString("ShanghaiCURRENT_CITY_DATA"));
            Assert.Equal(0, Preferences.GetInt("F"));
        }
    }

    [Fact]
    public void A_damaged_file_is_set_aside_not_lost()
    {
        var dir = Directory.CreateTempSubdirectory("prefs");
        var file = Path.Combine(dir.FullName, "prefs.json");
        File.WriteAllText(file, "{ not json");
        using var host = new HeadlessHost(preferencesFile: file);
        Assert.False(Preferences.HasKey("x"));
        Assert.NotNull(host.Prefs.SetAsidePath);
        Assert.Equal("{ not json", File.ReadAllText(host.Prefs.SetAsidePath!));
        Preferences.SetInt("x", 1);
        host.Pause();
        Assert.Equal(1, new PreferencesStore(file).GetInt("x"));
    }
}
