/*
 * Checks how the gold egg chooses its type, when its manager becomes ready, and how its icon
 * collects experience. The light tests put a bare manager on a headless host, while the async ones
 * run the whole home screen through GoldEggWorld.StartAsync. State is mostly read back through
 * Preferences, where the icon keeps its experience as a string and its level as an int. Whatever a
 * start depends on must be stored before the home screen is built, hence the beforeBuild hook.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Minigames.GoldEgg;

namespace Tumblewick.Tests.Minigames;

public class GoldEggManagerTests
{
    /// <summary>
    /// The last row is the highest level whose need still fits in 32 bits; from level 55 on, the
    /// next test expects int.MaxValue, 2147483647.
    /// </summary>
    [Theory]
    [InlineData(1, 14)]
    [InlineData(5, 60)]
    [InlineData(10, 346)]
    [InlineData(54, 1691960064)]
    public void The_egg_level_needs_its_experience(int level, long need) =>
        Assert.Equal(need, GoldEggIcon.CalculateXpToNextLevel(level));

    [Theory]
    [InlineData(55)]
    [InlineData(60)]
    [InlineData(254)]
    [InlineData(400)]
    public void Past_level_54_the_requirement_stays_at_the_largest_32_bit_value(int level) =>
        Assert.Equal(int.MaxValue, GoldEggIcon.CalculateXpToNextLevel(level));

    /// <summary>
    /// "19" and "1.9" both give G19, so the dot makes no difference, and an empty version ends as
    /// G22 like "2.2".
    /// </summary>
    [Theory]
    [InlineData("19", "G19")]
    [InlineData("1.9", "G19")]
    [InlineData("2.2", "G22")]
    [InlineData("", "G22")]
    public void A_context_version_stores_its_egg_type(string version, string stored)
    {
        using var host = new HeadlessHost();
        var m = SceneObject.Create("M").AddComponent<GoldEggManger>();
        m.InitGoldType(version);
        Assert.Equal(stored, Preferences.GetString(GoldEggManger.GoldEggTypeKey));
        Assert.Equal(stored, m.goldEggType.ToString());
        // A null version must leave the stored type alone, whereas the empty string in the last
        // row does store one.
        m.InitGoldType(null);
        Assert.Equal(stored, Preferences.GetString(GoldEggManger.GoldEggTypeKey));
    }

    [Fact]
    public void Without_its_dialog_and_icon_the_manager_is_not_ready_and_once_started_its_type_stays()
    {
        using var host = new HeadlessHost();
        var m = SceneObject.Create("M").AddComponent<GoldEggManger>();
        host.Step();
        Assert.False(m.inited);
        Assert.Null(m.EggExpManger);
        // Calling StartCreate by hand changes nothing while the dialog and icon are missing:
        // inited stays false, and no exception is thrown.
        m.StartCreate();
        Assert.False(m.inited);

        m.InitGoldType("2.2");
        Assert.Equal(GoldEggManger.GoldEggType.G22, m.goldEggType);
    }

    [Fact]
    public async Task A_started_manager_keeps_its_type_for_the_run_and_StartCreate_runs_once()
    {
        await using var w = await GoldEggWorld.StartAsync();
        var m = w.Manager;
        Assert.True(m.inited);
        Assert.Equal(GoldEggManger.GoldEggType.G19, m.goldEggType);
        Assert.Single(m.SceneObject.GetComponents<GoldEggExpManger>());
        Assert.IsType<GoldEggCreatorExp2>(m.EggExpManger!.CurrentCreator);
        // The start has already run StartCreate, so this is a second call; a repeat that added
        // components again would break both Single checks.
        m.StartCreate();
        Assert.Single(m.SceneObject.GetComponents<GoldEggExpManger>());
        Assert.Single(m.SceneObject.GetComponents<GoldEggCreator>());

        // A version that arrives after the start only reaches Preferences: the running manager
        // stays G19 while the stored key becomes G22.
        m.InitGoldType("2.2");
        Assert.Equal(GoldEggManger.GoldEggType.G19, m.goldEggType);
        Assert.Equal("G22", Preferences.GetString(GoldEggManger.GoldEggTypeKey));
    }

    [Fact]
    public async Task The_icon_shows_only_in_Shanghai_after_every_city_change_and_takes_four_fifths_of_the_experience()
    {
        await using var w = await GoldEggWorld.StartAsync();
        var icon = w.Manager.GEggIcon!;
        Assert.True(icon.SceneObject.ActiveSelf);
        // Four fifths of 5 is 4. The same gain while the city is Guangzhou adds nothing, so the
        // total stays at 4, and the next one in Shanghai makes it 8.
        w.Screen.Parts.Level.AddXP(5);
        Assert.Equal("4", Preferences.GetString(GoldEggIcon.EGG_ICON_EXP));

        CityManager.Instance.currentCityName = "Guangzhou";
        // The icon follows the city over the next frames, so the test steps before it looks at the
        // icon or adds experience.
        w.Host.StepFrames(2);
        Assert.False(icon.SceneObject.ActiveSelf);
        w.Screen.Parts.Level.AddXP(5);
        Assert.Equal("4", Preferences.GetString(GoldEggIcon.EGG_ICON_EXP));

        CityManager.Instance.currentCityName = "Shanghai";
        w.Host.StepFrames(2);
        Assert.True(icon.SceneObject.ActiveSelf);
        w.Screen.Parts.Level.AddXP(5);
        Assert.Equal("8", Preferences.GetString(GoldEggIcon.EGG_ICON_EXP));
    }

    [Fact]
    public async Task A_start_in_Guangzhou_hides_the_icon_until_the_player_is_back_in_Shanghai()
    {
        // The city is stored before HomeScreen.Create runs, so the icon has to come up hidden
        // without any city change to react to.
        await using var w = await GoldEggWorld.StartAsync(beforeBuild: () => Preferences.SetString("CURRENT_CITY", "Guangzhou"));
        Assert.Equal("Guangzhou", CityManager.Instance.currentCityName);
        Assert.False(w.Manager.GEggIcon!.SceneObject.ActiveSelf);
        CityManager.Instance.currentCityName = "Shanghai";
        w.Host.StepFrames(2);
        Assert.True(w.Manager.GEggIcon.SceneObject.ActiveSelf);
    }

    [Fact]
    public async Task A_first_run_egg_takes_Shanghai_s_level_and_a_full_egg_keeps_count()
    {
        await using var w = await GoldEggWorld.StartAsync();
        var icon = w.Manager.GEggIcon!;
        Assert.Equal(CityManager.Instance.GetCity("Shanghai").level, Preferences.GetInt(GoldEggIcon.EGG_ICON_LEVEL));
        // 14 is the need of level 1 in the table above, so this also pins Shanghai's starting
        // level.
        Assert.Equal(14, icon.allExp);
        // AddExp takes the amount whole, without the four-fifths cut: 13 of 14 leaves the hammer
        // hidden, 1 more fills the egg, and 30 more brings the stored total to 44 while Progress
        // stays capped at 1.
        icon.AddExp(13);
        Assert.Equal(13f / 14f, icon.Progress, 5);
        Assert.False(icon.hammer!.ActiveSelf);
        icon.AddExp(1);
        Assert.Equal(1f, icon.Progress);
        icon.AddExp(30);
        Assert.Equal("44", Preferences.GetString(GoldEggIcon.EGG_ICON_EXP));
        Assert.Equal(1f, icon.Progress);
    }
}
