using Tumblewick.Engine.Diagnostics;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Platform;

/// <summary>The desktop program's start of the platform services: the SDK over its data folder, and the video overlay.</summary>
public static class PlatformBootstrap
{
    /// <summary>Connects a desktop SDK keeping its files in <paramref name="dataFolder"/>; the caller disposes it at exit.</summary>
    public static DesktopSdk StartSdk(string dataFolder)
    {
        var sdk = new DesktopSdk(new DesktopSdkOptions(dataFolder));
        Ondrel.Connect(sdk);
        Ondrel.LogUtil.SetFilePath(dataFolder);
        Log.Info($"SDK stand-in: domain {sdk.Settings.ServerDomain}, channel {sdk.Settings.ChannelCode}, version {sdk.Settings.VersionName}");
        return sdk;
    }

    /// <summary>Puts the video overlay (and, for --debug-video, the debug entry) into the scene loaded first.</summary>
    public static void AddToFirstScene(bool debugVideo)
    {
        VideoOverlayView.Ensure();
        if (debugVideo) Engine.Scene.SceneObject.Create("RewardedVideoDebug").AddComponent<RewardedVideoDebugEntry>();
    }
}
