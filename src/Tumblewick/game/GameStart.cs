using Tumblewick.Foundation;
using Tumblewick.Foundation.Seams;
using Tumblewick.Game.Goals;
using Tumblewick.Platform.Device;

namespace Tumblewick.Game;

/// <summary>Connects the core game to the foundation and the platform services at program start.</summary>
public static class GameStart
{
    /// <summary>
    /// The foundation reaches the core game through its seam and shows the board as its home screen;
    /// the board's dialogs and sounds go through the foundation's; a golden box asks the network state.
    /// </summary>
    public static void Wire()
    {
        FoundationSeams.Game = new CoreGameSeam();
        FoundationScene.HomeBuilder = Board.HomeScreen.BuildForFoundation;
        Cities.CitiesView.Install();
        GameHooks.Feedback = new FoundationFeedback();
        GameHooks.IsNetworkReachable = () => Reachability.Current != NetworkReachability.NotReachable;
        GameHooks.SendKeyAction = Campaign.Client.PromotionKeyAction.SendAction;
        Campaign.Client.PromotionResetReport.Install();
        GameHooks.ShowFullScreenVideo = RewardedVideo.ShowFullScreen;
        GoalsStart.Wire();
    }
}
