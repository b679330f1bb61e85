using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.RedPacket;

/// <summary>
/// The red envelope's popup: a draw chance of the phone campaign for a rewarded video, and the claim of it
/// ("red_packet_video"). A claim the server has not accepted yet (offline, refused, failed) is kept, on disk, and
/// asked for again when the network comes back or the next envelope shows; one claim is under way at a time.
/// </summary>
public sealed class RedPacketUI : Behaviour
{
    public const int CountdownSeconds = 3;
    public const string Action = "red_packet_video";
    /// <summary>Claims owed to the player: videos watched whose chance the server has not granted yet.</summary>
    public const string PendingKey = "RED_PACKET_PENDING_CLAIMS";
    public const string NetworkNoticeKey = "promotion_network_crash";
    public const string PendingNoticeKey = "red_packet_claim_pending";

    public bool showCountdown = true;
    /// <summary>The close button's picture, and its sprites: the digits and the cross.</summary>
    public Image? closeImage;
    public string sprite1 = "", sprite2 = "", sprite3 = "", spriteX = "";
    public int countdown;
    /// <summary>What is shown while the popup is open.</summary>
    public SceneObject? panel;

    /// <summary>Asks for a rewarded video: (ad name, on close, on failure).</summary>
    public Action<string, Action, Action> requestVideo = RewardedVideo.Request;

    public bool IsOpen => panel?.ActiveSelf ?? false;
    public bool ClaimUnderWay { get; private set; }
    public static int PendingClaims => Math.Max(0, Preferences.GetInt(PendingKey));

    bool wasReachable = true;

    protected override void Start()
    {
        wasReachable = InternetReachability.IsReachable;
        InvokeRepeating(nameof(WatchNetwork), WatchNetwork, NetworkCheckInterval, NetworkCheckInterval);
    }

    /// <summary>Seconds between two looks at the network while a claim is owed.</summary>
    public const float NetworkCheckInterval = 1f;

    /// <summary>A claim kept while offline goes out once the network is back.</summary>
    void WatchNetwork()
    {
        if (PendingClaims == 0) return;
        bool reachable = InternetReachability.IsReachable;
        if (reachable && !wasReachable) ClaimPending(tellPlayer: false);
        wasReachable = reachable;
    }

    public void OpenPanel()
    {
        panel?.SetActive(true);
        if (!showCountdown || closeImage is null) return;
        CancelInvoke(nameof(CountDown));
        countdown = CountdownSeconds;
        closeImage.Enabled = false;
        closeImage.RaycastTarget = false;
        InvokeRepeating(nameof(CountDown), CountDown, 0f, 1f);
    }

    /// <summary>3, 2, 1 a second apart, then the cross, which takes taps again.</summary>
    void CountDown()
    {
        if (closeImage is null) return;
        closeImage.Enabled = true;
        switch (countdown)
        {
            case 3: closeImage.SpritePath = sprite3; break;
            case 2: closeImage.SpritePath = sprite2; break;
            case 1: closeImage.SpritePath = sprite1; break;
            default:
                if (countdown <= 0)
                {
                    closeImage.SpritePath = spriteX;
                    closeImage.RaycastTarget = true;
                    CancelInvoke(nameof(CountDown));
                }
                break;
        }
        countdown--;
    }

    /// <summary>The close button counts as pressed only once the cross shows (or at once without the countdown).</summary>
    public bool CloseUsable => closeImage is null || closeImage.RaycastTarget;

    public void OnClickClose()
    {
        if (!CloseUsable) return;
        Close();
        StatisticManager.Record(UsageConst.Orvanel_Homepage_Red_Packet_Click, 1);
    }

    public void Close()
    {
        CancelInvoke(nameof(CountDown));
        panel?.SetActive(false);
    }

    public void OnClickAd() => requestVideo(BrisalRewardAdData.Ad_Name_RedPacket, OnVideoClosed, () => { });

    void OnVideoClosed() => StartSequence(AfterVideo());

    IEnumerator<Wait?> AfterVideo()
    {
        yield return Wait.EndOfFrame;
        Preferences.SetInt(PendingKey, PendingClaims + 1);
        ClaimPending(tellPlayer: true);
        Close();
    }

    /// <summary>
    /// Asks for one owed chance, unless one is under way. With <paramref name="tellPlayer"/> (right after the video)
    /// an offline network, a refusal or a failed request is shown as a notice; the claim stays owed in every such case.
    /// </summary>
    public void ClaimPending(bool tellPlayer)
    {
        if (ClaimUnderWay || PendingClaims == 0) return;
        if (!InternetReachability.IsReachable)
        {
            wasReachable = false;
            if (tellPlayer) Notice(NetworkNoticeKey);
            return;
        }
        ClaimUnderWay = true;
        GetReward(ok =>
        {
            ClaimUnderWay = false;
            if (ok)
            {
                Preferences.SetInt(PendingKey, PendingClaims - 1);
                EventManager.Instance.DispatchEvent(EventDefine.HideRedPacket, this);
                ClaimPending(tellPlayer: false);
            }
        }, refused => { if (tellPlayer) Notice(refused ? PendingNoticeKey : NetworkNoticeKey); });
    }

    /// <summary>
    /// The reward request: "red_packet_video" PUT to the my-address, no retries. <paramref name="cb"/> gets whether the
    /// server granted it; <paramref name="failed"/> whether a failure was a refusal (true) or the transfer (false).
    /// Offline nothing is sent and neither is called.
    /// </summary>
    public static void GetReward(Action<bool> cb, Action<bool>? failed = null)
    {
        if (!InternetReachability.IsReachable) return;
        PromotionConst.SetToken();
        var body = new PromotionPutBody { action = Action, ez_tag = PromotionConst.GetEzTag() };
        PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), body)
            .Then(result =>
            {
                if (result.error_code != 0)
                {
                    Log.Warning($"Red packet claim refused: code {result.error_code}.");
                    StatisticManager.Record(UsageConst.Fragment_Luckphone_GetReward_Failed, "code_" + result.error_code);
                    cb(false);
                    failed?.Invoke(true);
                    return;
                }
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetReward_Succeed, "code_0");
                cb(true);
                EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate);
            })
            .Catch(ex =>
            {
                Log.Warning("Red packet claim failed: " + ex.Message);
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetReward_Failed, "msg_" + ex.Message);
                cb(false);
                failed?.Invoke(false);
            });
    }

    static void Notice(string key) =>
        GameSeams.Feedback.OpenNotice(LanguageManger.Instance.GetString(key), "", null, false, null);
}
