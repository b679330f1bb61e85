using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Campaign.RedPacket;

/// <summary>
/// Schedules the red envelope: after a delay it polls the ad cache every second and lets the envelope fly once a
/// video of the "RedPacket" space is there. One show sequence runs at a time: a new one replaces the one waiting.
/// </summary>
public sealed class RedPacketManager : Behaviour
{
    public const float FirstShowDelay = 5f;
    public const float PollInterval = 1f;
    static readonly Wait PollWait = Wait.Seconds(PollInterval);

    public static RedPacketManager? Instance;

    static RedPacketManager() => StaticState.RegisterReset(() => Instance = null);

    public RedPacketIcon? redPacketIcon;

    /// <summary>A video of the ad space of "RedPacket" is cached.</summary>
    public Func<bool> hasVideo = () =>
        Ondrel.Instance.ads.HasCache(BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.Ad_Name_RedPacket));

    Sequence? showing;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsAdAvailable() => hasVideo();

    /// <summary>Whether a show sequence is waiting.</summary>
    public bool IsWaitingToShow => showing is { IsDone: false };

    public void DelayShowRedPacket(float delay)
    {
        StopSequence(showing);
        showing = StartSequence(ShowRedPacket(delay));
    }

    IEnumerator<Wait?> ShowRedPacket(float delay)
    {
        yield return Wait.Seconds(delay);
        while (!IsAdAvailable()) yield return PollWait;
        showing = null;
        redPacketIcon?.ShowRedPacket();
    }
}
