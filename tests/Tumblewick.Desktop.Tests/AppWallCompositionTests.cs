using Tumblewick.Campaign.AppWall;
using Tumblewick.Engine.Hosting;
using Tumblewick.Platform;
using Tumblewick.Sdk.Desktop;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class AppWallCompositionTests
{
    [Fact]
    public void The_program_gives_the_app_wall_its_stand_ins_and_both_reward_listeners()
    {
        using var host = new HeadlessHost();
        string dir = Path.Combine(Path.GetTempPath(), "tw-appwall-composition-" + Guid.NewGuid().ToString("N")[..8]);
        DesktopComposition.UseDesktopDevices(dir);
        Assert.IsType<DesktopAppWallSdk>(PlatformSeams.AppWallData);
        Assert.IsType<DesktopPackageManager>(PlatformSeams.Packages);
        var options = DesktopOptions.Parse(["--data", dir], out _)!;
        DesktopComposition.FillSeams(options, () => { });
        // The count is exact, so a listener that is missing or registered twice fails here.
        Assert.Equal(2, AppWallManger.RewardListenerCount);
    }
}
