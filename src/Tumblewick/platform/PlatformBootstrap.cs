using Tumblewick.Platform.Ads;

namespace Tumblewick.Platform;

/// <summary>The platform's objects in the first scene: the video overlay.</summary>
public static class PlatformBootstrap
{
    /// <summary>Puts the video overlay (and, for --debug-video, the debug entry) into the scene loaded first.</summary>
    public static void AddToFirstScene(bool debugVideo)
    {
        VideoOverlayView.Ensure();
        if (debugVideo) Engine.Scene.SceneObject.Create("RewardedVideoDebug").AddComponent<RewardedVideoDebugEntry>();
    }
}
