using Tumblewick.Game;
using Tumblewick.Game.View;

namespace Tumblewick.Minigames.Rewards;

/// <summary>Puts the board rewards into the program: the upgrade dialog of mystery and free boxes, and the gift balloons.</summary>
public static class RewardsStart
{
    /// <summary>
    /// Auto-merge asks the upgrade dialog whether it shows; every home screen built from now on gets the dialog
    /// (it opens on the board's box-opened event) and the gift balloons.
    /// </summary>
    public static void Wire()
    {
        GameHooks.MysteryDialog = MysteryDialogSeam.Instance;
        HomeScreen.Created += Attach;
    }

    public static void Attach(HomeScreen screen)
    {
        MysteryUIView.Create();
        GiftUIView.Create(screen.SceneObject, screen.SceneObject.Find("ExtraSlotPanel"));
    }
}
