using Tumblewick.Game.Board;

namespace Tumblewick.Campaign.RedPacket;

/// <summary>Puts the red envelope on every home screen built from now on; it stays hidden while its switch is off.</summary>
public static class RedPacketInstall
{
    public static void Wire() => HomeScreen.Created += Attach;

    public static void Attach(HomeScreen screen) => RedPacketView.Create(screen.SceneObject, screen.SceneObject.Find("ExtraSlotPanel"));

    /// <summary>
    /// The command line's "--open red-packet": the switch on for this run and the envelope's flight at once, video
    /// or not (the popup then offers the video as usual).
    /// </summary>
    public static void OpenAtStart()
    {
        CampaignSeams.HasRedPocket = () => true;
        RedPacketManager.Instance?.redPacketIcon?.ShowRedPacket();
    }
}
