using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Game;

namespace Tumblewick.Campaign.RedPacket;

/// <summary>
/// The red envelope floating across the home screen: in from the top right, swaying and bobbing, then out to the
/// left; a tap opens the popup. After a flight or a reward it rests 45 s. One flight at a time.
/// </summary>
public sealed class RedPacketIcon : Behaviour
{
    public const float RestDelay = 45f;

    public bool isColdingRedPacket;
    public RedPacketUI? redPacketUI;
    /// <summary>The flight's points in canvas units.</summary>
    public Vector2 start, middleL, middleR, bottom, end;

    /// <summary>The envelope is on its way across the screen.</summary>
    public bool IsFlying { get; private set; }

    protected override void Start()
    {
        RedPacketManager.Instance?.DelayShowRedPacket(RedPacketManager.FirstShowDelay);
        EventManager.Instance.AddEventListener(EventDefine.HideRedPacket, OnHideRedPacket);
        // Hidden until the first flight.
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveEventListener(EventDefine.HideRedPacket, OnHideRedPacket);

    /// <summary>Hidden with the switch off; else shown exactly when not resting and outside the first-run tutorial.</summary>
    public void UpdateRedPacket()
    {
        if (!CampaignSeams.HasRedPocket())
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(!isColdingRedPacket && !GameSeams.Tutorial.IsInTutorial);
    }

    /// <summary>The flight. A claim still owed from an earlier video is asked for first.</summary>
    public void ShowRedPacket()
    {
        isColdingRedPacket = false;
        UpdateRedPacket();
        if (!CampaignSeams.HasRedPocket()) return;
        redPacketUI?.ClaimPending(tellPlayer: false);
        if (IsFlying) return;
        IsFlying = true;
        Log.Info("The red envelope takes off.");
        var r = SceneObject.Rect;
        r.Position = start;
        r.Rotation = 0f;
        r.TweenMove(middleR, 1.5f).SetEase(Ease.Linear);
        r.TweenRotate(-10f, 0.5f, RotateMode.Full).SetEase(Ease.Linear).SetDelay(1.5f);
        r.TweenRotate(10f, 1f, RotateMode.Full).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(2f);
        r.TweenMoveY(bottom.Y, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetDelay(1.5f);
        r.TweenMoveX(middleL.X, 3f).SetEase(Ease.InOutQuad).SetLoops(4, LoopType.Yoyo).SetDelay(1.5f)
            .OnComplete(() => r.TweenMoveX(end.X, 6f).SetEase(Ease.Linear).OnComplete(() =>
            {
                Land();
                EventManager.Instance.DispatchEvent(EventDefine.HideRedPacket, this);
            }));
    }

    /// <summary>Stops the flight and puts the envelope back at the start.</summary>
    void Land()
    {
        Tween.Kill(SceneObject.Rect);
        SceneObject.Rect.Position = start;
        SceneObject.Rect.Rotation = 0f;
        IsFlying = false;
    }

    /// <summary>The end of a flight or a reward: the envelope goes and comes back after its rest.</summary>
    public void OnHideRedPacket(object? sender, EventArgs? args)
    {
        if (IsFlying) Land();
        isColdingRedPacket = true;
        UpdateRedPacket();
        RedPacketManager.Instance?.DelayShowRedPacket(RestDelay);
    }

    public void OnClickRedPacket() => redPacketUI?.OpenPanel();
}
