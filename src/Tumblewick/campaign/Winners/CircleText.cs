using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.Winners;

/// <summary>
/// The one-line winners ticker: a masked phone number from the campaign's winners list slides across the line in 8 s.
/// The list is shared by every ticker of the process and starts with built-in numbers; an empty list announces nothing.
/// </summary>
public sealed class CircleText : Behaviour
{
    public const string CloseKey = "circle_close";
    public static readonly Vector2 StartPosition = new(331f, 0f), EndPosition = new(-650f, 0f);
    public const float RunSeconds = 8f;

    public static readonly string[] Contexts = ["{0}抽中手机一台！"];
    public static readonly string[] ContextsEng = ["{0} got a mobile phone"];

    static readonly string[] BuiltInPhones =
    [
        "********820", "********576", "********818", "********897", "********416", "********919",
        "********698", "********579", "********469", "********640", "********276",
    ];

    /// <summary>The phones to announce: the built-in ones until a good winners answer replaces them.</summary>
    public static List<string> phoneList { get; private set; } = [.. BuiltInPhones];

    static CircleText() => StaticState.RegisterReset(() => phoneList = [.. BuiltInPhones]);

    /// <summary>The moving text.</summary>
    public Text? ContextText;
    /// <summary>The shown line (the text's masked frame).</summary>
    public SceneObject? marquee;
    Tween? textTweener;
    public bool isInAction;

    /// <summary>Fetches the winners (online only), then announces one.</summary>
    public void GetWinners()
    {
        if (!InternetReachability.IsReachable) return;
        PromotionRequest.Get<PromotionWinnerList>(PromotionConst.GetWinnersUrl())
            .Then(answer =>
            {
                if (answer.error_code == 0) phoneList = answer.winner_list.Select(w => w.phone ?? "").ToList();
                else Log.Info($"Winners list refused with code {answer.error_code}.");
                if (!IsDestroyed) RandomShow();
            })
            .Catch(ex =>
            {
                Log.Warning("Winners list request failed: " + ex.Message);
                if (!IsDestroyed) RandomShow();
            });
    }

    public void RandomShow()
    {
        if (phoneList.Count == 0) return;
        var formats = LanguageManger.isChineseVersion ? Contexts : ContextsEng;
        string format = formats[Math.Min(Rand.Range(0, Contexts.Length), formats.Length - 1)];
        string phone = phoneList[Rand.Range(0, phoneList.Count)];
        Show(string.Format(format, phone));
    }

    public void Show(string text)
    {
        if (ContextText is null) return;
        textTweener?.Kill();
        isInAction = true;
        ContextText.Content = text;
        (marquee ?? SceneObject).SetActive(true);
        ContextText.Rect.AnchoredPosition = StartPosition;
        textTweener = ContextText.Rect.TweenAnchorPos(EndPosition, RunSeconds).SetEase(Ease.Linear);
    }

    public void Close()
    {
        (marquee ?? SceneObject).SetActive(false);
        Preferences.SetInt(CloseKey, 1);
        isInAction = false;
    }

    public void Reset()
    {
        (marquee ?? SceneObject).SetActive(false);
        if (ContextText is null) return;
        Tween.KillAllOf(ContextText.SceneObject, complete: false);
        textTweener = null;
        ContextText.Rect.AnchoredPosition = StartPosition;
    }
}
