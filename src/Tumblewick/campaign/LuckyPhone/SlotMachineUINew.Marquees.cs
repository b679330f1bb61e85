using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Campaign.Winners;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.LuckyPhone;

// The panel's two moving lines: the participants marquee (each participant about 2.3 s, pass after pass) and the
// winners ticker, polled every 8 s while the panel is shown.
public sealed partial class SlotMachineUINew
{
    /// <summary>Seconds between two winners requests.</summary>
    public const float WinnersPollSeconds = 8f;
    /// <summary>Seconds of a participant's slide in, stay and slide out.</summary>
    public const float NoticeSlide = 0.3f, NoticeStay = 2f;

    /// <summary>The winners ticker.</summary>
    public CircleText? CircleText;

    Sequence? marqueeSequence;

    /// <summary>The participants marquee is running.</summary>
    public bool IsMarqueeRunning => marqueeSequence is { IsDone: false };

    public void GetParticipants()
    {
        if (!Acts || !InternetReachability.IsReachable) return;
        PromotionRequest.Get<Participants>(PromotionConst.GetParticipantsUrl())
            .Then(answer =>
            {
                if (answer.error_code != 0)
                {
                    StatisticManager.Record(UsageConst.Fragment_Luckphone_GetParticipants_Failed, "code_" + answer.error_code);
                    return;
                }
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetParticipants_Succeed, "code_0");
                if (IsDestroyed) return;
                participantsList = answer.participants_list ?? [];
                // A second answer (the panel opened again) starts the marquee afresh instead of running two.
                marqueeSequence?.Stop();
                if (noticeText is not null) Tween.KillAllOf(noticeText.SceneObject, complete: false);
                marqueeSequence = StartSequence(ShowRewardUsers());
            })
            .Catch(ex =>
            {
                Log.Warning("Campaign participants request failed: " + ex.Message);
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetParticipants_Failed, "msg_" + ex.Message);
            });
    }

    /// <summary>Each participant slides up into the line, stays 2 s and slides out; the passes repeat until the list is emptied.</summary>
    public IEnumerator<Wait?> ShowRewardUsers()
    {
        while (participantsList is { Count: > 0 })
        {
            string format = LanguageManger.Instance.GetString("promotion_congratulation_on");
            for (int i = 0; participantsList is { } list && i < list.Count; i++)
            {
                var who = list[i];
                if (noticeText is not null)
                {
                    noticeText.Content = TextFormat.Format(format, who.user, who.reward);
                    var rect = noticeText.Rect;
                    rect.AnchoredPosition = new System.Numerics.Vector2(rect.AnchoredPosition.X, -30f);
                    rect.TweenAnchorPosY(0f, NoticeSlide);
                }
                yield return Wait.Seconds(NoticeStay);
                noticeText?.Rect.TweenAnchorPosY(30f, NoticeSlide);
                yield return Wait.Seconds(NoticeSlide);
            }
        }
    }

    void StartWinnersPoll() => StartSequence(RandomCircleText());

    /// <summary>Every 8 s, once the panel shows, the ticker asks for the winners (online only).</summary>
    IEnumerator<Wait?> RandomCircleText()
    {
        while (true)
        {
            yield return Wait.Seconds(WinnersPollSeconds);
            while (!IsShown) yield return null;
            if (InternetReachability.IsReachable) CircleText?.GetWinners();
        }
    }

    void StopMarquees()
    {
        marqueeSequence?.Stop();
        marqueeSequence = null;
        if (noticeText is not null) noticeText.Content = "";
        CircleText?.Reset();
    }
}
