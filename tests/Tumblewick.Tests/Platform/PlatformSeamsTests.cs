using Tumblewick.Foundation.Seams;
using Tumblewick.Platform;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Tests.Platform;

public class PlatformSeamsTests
{
    [Fact]
    public void The_foundation_reaches_the_platform_services_once_wired()
    {
        using var world = new PlatformWorld();
        PlatformSeams.Wire();

        FoundationSeams.Usage.Record("Orvanel_Homepage_Settings_Click");
        FoundationSeams.Sdk.OpenRdauActiveRecord();

        Assert.Contains(world.Sdk.Calls, c => c.Method == "record" && c.Path == "Orvanel_Homepage_Settings_Click");
        Assert.Contains(world.Sdk.Calls, c => c.Method == "openRdauActiveRecord");
        Assert.False(FoundationSeams.ABSwitches.UseNewTaskMode);
        Assert.Equal(Ondrel.Utility.GetChannelCode(), FoundationSeams.Sdk.GetChannelCode());
        Assert.Equal(Platforms.Instance.GetPlatform().GetPackage(), FoundationSeams.Store.GetPackage());
        Assert.EndsWith("/index.html", Tumblewick.Foundation.Settings.FoundationSettings.PrivacyPolicyUrl);
        Assert.EndsWith("/useragreement.html", Tumblewick.Foundation.Settings.FoundationSettings.UserAgreementUrl);
    }
}
