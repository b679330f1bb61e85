using Tumblewick.Engine.Input;
using Tumblewick.Engine.Scene;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Campaign;

/// <summary>Escape closes a campaign screen, unless a video plays over it.</summary>
internal static class EscapeKey
{
    public static bool Pressed() =>
        GameInput.Source.WasKeyPressed(Key.Escape)
        && SceneManager.Active.Find(VideoOverlayView.ObjectName)?.GetComponent<VideoOverlayView>() is not { IsShowing: true };
}
