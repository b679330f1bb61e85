/*
 * Checks how the application id selects a store flavour and what each flavour then supplies:
 * strategy, tag, ad spaces, file provider and analytics key. Platforms does the selection, either
 * from a given package or from the id the SDK reports. The last tests replace SDK settings to show
 * that analytics keys and the channel switch are read from there. Settings is a record, so a test
 * assigns a changed copy of it.
 */
using Tumblewick.Platform.Stores;

namespace Tumblewick.Tests.Platform;

public class FlavourTests
{
    /// <summary>
    /// These two must stay constants, because attribute arguments such as InlineData accept nothing
    /// else.
    /// </summary>
    const string Oppo = "com.zelmo.games.tumblewick.rat.mouse.form.power.collect.android.nearme.gamecenter";
    const string Vivo = "com.zelmo.games.tumblewick.rat.mouse.form.power.collect.android.vivo";

    /// <summary>
    /// Only the exact package text selects a store flavour. Null, empty, unknown, upper-case and
    /// space-padded texts all give the normal one.
    /// </summary>
    [Theory]
    [InlineData(Vivo, typeof(VivoPlatform), "24", "tallbarn_1.3_exp2", 4837, 4836, "9a3d7f15c6e2b84097d1f3ac")]
    [InlineData(Oppo, typeof(OppoPlatform), "25", "tallbarn_1.3_exp2", 4826, 4825, "2f84c0b7e95a13d6c28e4b07")]
    [InlineData("com.gravelin.zelmo.game.collect.android", typeof(NormalPlatform), "43", "gravelin_1_9_1", 5073, 5074, "7c19d4e2a8b36f0c5d71e9a4")]
    [InlineData("", typeof(NormalPlatform), "43", "gravelin_1_9_1", 5073, 5074, "7c19d4e2a8b36f0c5d71e9a4")]
    [InlineData(null, typeof(NormalPlatform), "43", "gravelin_1_9_1", 5073, 5074, "7c19d4e2a8b36f0c5d71e9a4")]
    [InlineData("com.example.sideloaded", typeof(NormalPlatform), "43", "gravelin_1_9_1", 5073, 5074, "7c19d4e2a8b36f0c5d71e9a4")]
    [InlineData("COM.ZELMO.GAMES.TUMBLEWICK.RAT.MOUSE.FORM.POWER.COLLECT.ANDROID.VIVO", typeof(NormalPlatform), "43", "gravelin_1_9_1", 5073, 5074, "7c19d4e2a8b36f0c5d71e9a4")]
    [InlineData(Vivo + " ", typeof(NormalPlatform), "43", "gravelin_1_9_1", 5073, 5074, "7c19d4e2a8b36f0c5d71e9a4")]
    public void A_package_selects_its_flavour_exactly_and_the_normal_one_otherwise(
        string? package, Type flavour, string strategy, string tag, int rewardSpace, int fullScreenSpace, string analyticsKey)
    {
        using var world = new PlatformWorld();
        var p = Platforms.Instance.GetPlatformByPackage(package);
        Assert.IsType(flavour, p);
        Assert.Equal(strategy, p.GetStrategy());
        Assert.Equal(tag, p.GetEzTag());
        Assert.Equal(-1, p.GetPromotionId());
        // A flavour has one rewarded and one full-screen space, whatever the ad name; even the
        // empty name gets them.
        foreach (var name in new[] { "", "MysteryUpgrade", "VideoGoldEgg", "RedPacket" })
        {
            Assert.Equal(rewardSpace, p.GetRewardAdTU(name));
            Assert.Equal(fullScreenSpace, p.GetFullScreenVideoTU(name));
        }
        // The provider is compared with the flavour's own package and not with the input, so the
        // fallback rows hold as well.
        Assert.Equal(p.GetPackage() + ".fileprovider", p.GetFileProvider());
        Assert.Equal(analyticsKey, p.GetUMengKey());
    }

    [Fact]
    public void The_running_flavour_follows_the_application_id_the_sdk_reports_and_every_enum_is_registered()
    {
        using var world = new PlatformWorld();
        // The id must be replaced before GetPlatform is called, since that call reads it to choose
        // the flavour.
        world.Sdk.Settings = world.Sdk.Settings with { ApplicationId = Oppo };
        Assert.IsType<OppoPlatform>(Platforms.Instance.GetPlatform());
        Assert.Equal(Oppo, Platforms.Instance.androidPackage);
        Assert.Contains(world.LogLines, l => l == "ADPlatform, package=" + Oppo);
        // Walking over the enum's values makes this fail when a new value is added without
        // registering a platform for it.
        foreach (PlatformEnum e in Enum.GetValues<PlatformEnum>())
            Assert.NotNull(Platforms.Instance.GetPlatformByEnum(e));
        // C# lets any integer be cast to an enum, so 7 reaches the lookup as an unregistered value
        // and must throw instead of returning null.
        var ex = Assert.Throws<InvalidOperationException>(() => Platforms.Instance.GetPlatformByEnum((PlatformEnum)7));
        Assert.Equal("platform is null", ex.Message);
    }

    [Fact]
    public void The_analytics_keys_are_build_settings_that_can_be_replaced()
    {
        using var world = new PlatformWorld();
        // The new dictionary replaces the whole metadata. It holds no VIVO entry, so that
        // flavour's key comes back as empty text and not as null.
        world.Sdk.Settings = world.Sdk.Settings with
        {
            MetaData = new Dictionary<string, string> { ["UMENG_APPKEY_NORMAL"] = "0123456789abcdef01234567" },
        };
        Assert.Equal("0123456789abcdef01234567", new NormalPlatform().GetUMengKey());
        Assert.Equal("", new VivoPlatform().GetUMengKey());
    }

    /// <summary>
    /// The comparison is case-sensitive: the lower-case form of the blocked channel keeps the
    /// wheel, as does an empty channel. The GDPR switch stays on for each of these channels.
    /// </summary>
    [Theory]
    [InlineData("0020TA", false)]
    [InlineData("0020ta", true)]
    [InlineData("", true)]
    [InlineData("0110C4", true)]
    public void The_lucky_wheel_is_off_only_for_one_exact_channel(string channel, bool enabled)
    {
        using var world = new PlatformWorld();
        world.Sdk.Settings = world.Sdk.Settings with { ChannelCode = channel };
        Assert.Equal(enabled, ChannelCheckHelper.EnableLuckyWheel());
        Assert.True(ChannelCheckHelper.EnableGdpr());
    }
}
