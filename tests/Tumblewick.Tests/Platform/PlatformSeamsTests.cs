/*
 * Installs the four bridges in FoundationSeams and checks that calls through them arrive at the
 * fake SDK or give the same answers as the platform's own services. The world has to exist first,
 * because creating it connects the fake whose Calls list is read.
 */
using Tumblewick.Foundation.Seams;
using Tumblewick.Platform;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Tests.Platform;

public class PlatformSeamsTests
{
    [Fact]
    public void The_foundation_reaches_the_platform_services_through_the_bridges()
    {
        using var world = new PlatformWorld();
        // These are static slots, so what is assigned here stays in place after the test ends.
        FoundationSeams.ABSwitches = new FoundationBridges.Switches();
        FoundationSeams.Sdk = new FoundationBridges.SdkUtility();
        FoundationSeams.Usage = new FoundationBridges.Usage();
        FoundationSeams.Store = new FoundationBridges.Store();

        FoundationSeams.Usage.Record("Orvanel_Homepage_Settings_Click");
        FoundationSeams.Sdk.OpenRdauActiveRecord();

        Assert.Contains(world.Sdk.Calls, c => c.Method == "record" && c.Path == "Orvanel_Homepage_Settings_Click");
        Assert.Contains(world.Sdk.Calls, c => c.Method == "openRdauActiveRecord");
        Assert.False(FoundationSeams.ABSwitches.UseNewTaskMode);
        Assert.Equal(Ondrel.Utility.GetChannelCode(), FoundationSeams.Sdk.GetChannelCode());
        Assert.Equal(Platforms.Instance.GetPlatform().GetPackage(), FoundationSeams.Store.GetPackage());
    }
}
