using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Tutorial;

/// <summary>
/// The first-run tutorial: a dimmed screen with a window onto the element of each step, a tip box and a pointing
/// finger lead a new player through the step list until its end; progress is saved at the steps that ask for it.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const string ShouldMergeTutorialKey = "ShouldMergeTutorial";
    public const string TutorialIndexKey = "TutorialIndex";
    public const string NoTutorialKey = "NoTutorial";
    const string CityRecordKey = "ShanghaiCURRENT_CITY_DATA";

    public static TutorialManager? _instance;

    static TutorialManager() => StaticState.RegisterReset(() => _instance = null);

    public bool isInTutorial = true;
    public int index;
    public Vector2 tipsStartPos;
    public List<TutorialData> tutorialDatas = new();

    // Scene parts (set by the view; each may be absent).
    /// <summary>The window onto the highlighted element; the dimming is laid around it.</summary>
    public SceneObject? touchAreaOverlay;
    /// <summary>Four dim rectangles around the window: left, right, bottom, top.</summary>
    public SceneObject[] dimParts = [];
    public SceneObject? overlayCanvasParent;
    public SceneObject? normalTipsObj;
    public SceneObject? tipsRect;
    public SceneObject? tipsObj;
    public Text? tipsText;
    public SceneObject? finger;
    public SceneObject? okButton;

    SceneObject? fromPlaceholder, toPlaceholder;
    Sequence? pointing;

    /// <summary>True exactly while the first-run tutorial is due or running.</summary>
    public static bool ShouldTutorial() => Preferences.GetInt(ShouldMergeTutorialKey, 0) == 1;

    public static int GetTutorialIndex() => Preferences.GetInt(TutorialIndexKey, -1);

    /// <summary>The current step, or null.</summary>
    public TutorialData? CurrentStep => index >= 0 && index < tutorialDatas.Count ? tutorialDatas[index] : null;

    protected override void Awake()
    {
        if (!Preferences.HasKey(CityRecordKey)) Preferences.SetInt(ShouldMergeTutorialKey, 1);
        if (Preferences.GetInt(NoTutorialKey, 0) == 1) Preferences.SetInt(ShouldMergeTutorialKey, 0);
    }

    protected override void Start()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        ABTestHelper.Instance.TriggerHaptic();
        if (!ShouldTutorial())
        {
            isInTutorial = false;
            SceneObject.SetActive(false);
            return;
        }
        index = GetTutorialIndex();
        tipsObj?.SetActive(true);
        if (tipsRect is not null) tipsStartPos = tipsRect.Rect.AnchoredPosition;
        Invoke(nameof(Next), Next, 0.1f);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void OnOkClick()
    {
        StatisticManager.Record(UsageConst.Orvanel_Luckphone_Continue_Click);
        Next();
    }

    /// <summary>Leaves the current step: ends the tutorial, or saves when the step asks and sets the next one up.</summary>
    public void Next()
    {
        if (!isInTutorial) return;
        if (index + 2 >= tutorialDatas.Count)
        {
            End();
            return;
        }
        if (index >= 0 && CurrentStep is { shouldSave: true } step)
        {
            Preferences.SetInt(TutorialIndexKey, index);
            if (step.usageRecord.Length > 0) UsageAnalytics.Record(step.usageRecord);
        }
        index++;
        if (tutorialDatas[index].alreadyDone?.Invoke() == true)
        {
            Next();
            return;
        }
        SetUpStep(tutorialDatas[index]);
        Log.Info($"Tutorial step {index} ({tutorialDatas[index].type}) set up.");
        if (tutorialDatas[index].type is TutorialType.click or TutorialType.drag)
        {
            StopSequence(pointing);
            pointing = StartSequence(Pointing(index is 6 or 8 ? 0.31f : 0f));
        }
    }

    void End()
    {
        isInTutorial = false;
        Preferences.SetInt(ShouldMergeTutorialKey, 0);
        StopAllSequences();
        if (finger is not null) Tween.Kill(finger.Rect);
        SceneObject.SetActive(false);
        if (tutorialDatas.Count > 8 && tutorialDatas[8].usageRecord.Length > 0) UsageAnalytics.Record(tutorialDatas[8].usageRecord);
        try
        {
            BrisalRewardAdController.BrisalRewardAdManager.Init();
            BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.Init();
            SequenceRunner.Start(AdvertisementHelper.RequestTuList());
        }
        catch (Exception ex)
        {
            Log.Error("Starting the video managers after the tutorial failed: " + ex.Message);
        }
        Ended?.Invoke();
    }

    /// <summary>Raised once when the tutorial ends.</summary>
    public event Action? Ended;

    void SetUpStep(TutorialData step)
    {
        bool pointed = step.type is TutorialType.click or TutorialType.drag;
        normalTipsObj?.SetActive(step.type == TutorialType.tips);
        finger?.SetActive(pointed);
        if (tipsText is not null) tipsText.Content = LanguageManger.isChineseVersion ? step.tips : step.tipsEn;
        ABTestHelper.Instance.TriggerSplashIconNativeAd();
        if (ABTestHelper.Instance.HasNativeAd() && tipsRect is not null)
            tipsRect.Rect.AnchoredPosition = index == 6 ? tipsStartPos + new Vector2(0, 120) : tipsStartPos;
        if (step.targetClick?.Invoke() is { } clickable) clickable.AddComponent<TutorialClick>();
        if (step.tutorialId.Length > 0 && TutorialObj.FindTutorialById(step.tutorialId) is { } marker)
            marker.SceneObject.AddComponent<TutorialClick>();
        // A step without a pointer dims the whole screen; the window opens with the pointing sequence.
        if (!pointed) SetWindow(null);
        StepChanged?.Invoke();
    }

    /// <summary>Raised after each step is set up (the view places the tip box).</summary>
    public event Action? StepChanged;

    IEnumerator<Wait?> Pointing(float wait)
    {
        if (wait > 0f) yield return Wait.Seconds(wait);
        else yield return null;
        var step = CurrentStep;
        if (step is null) yield break;
        var target = step.target?.Invoke();
        var from = step.from?.Invoke();
        var to = step.to?.Invoke();
        touchAreaOverlay?.SetActive(true);
        fromPlaceholder?.Destroy();
        toPlaceholder?.Destroy();
        fromPlaceholder = from is null ? null : Placeholder("FromPlaceholder", from);
        toPlaceholder = to is null ? null : Placeholder("ToPlaceholder", to);
        SetWindow(Bounds(target, from, to));
        if (finger is null || touchAreaOverlay is null) yield break;
        Tween.Kill(finger.Rect);
        var aim = touchAreaOverlay.Rect.CanvasCenter - new Vector2(0, index == 9 ? 65 : 0);
        bool arrived = false;
        Tween.To(() => finger.Rect.Position, p => finger.Rect.Position = p, aim, 0.3f, Vector2.Lerp)
            .SetEase(Ease.InOutCubic).SetTarget(finger.Rect).OnComplete(() => arrived = true);
        yield return Wait.Until(() => arrived);
        Log.Info($"Tutorial step {index}: the finger points at its target.");
        Tween.Kill(finger.Rect);
        finger.Rect.Scale = Vector2.One;
        if (step.type == TutorialType.click)
            finger.Rect.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(finger.Rect);
        else if (fromPlaceholder is not null && toPlaceholder is not null)
        {
            finger.Rect.Position = fromPlaceholder.Rect.Position;
            Tween.To(() => finger.Rect.Position, p => finger.Rect.Position = p, toPlaceholder.Rect.Position, 1f, Vector2.Lerp)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart).SetTarget(finger.Rect);
        }
    }

    /// <summary>An inactive marker in the overlay layer at an element's centre, for the finger's slide.</summary>
    SceneObject Placeholder(string name, SceneObject element)
    {
        var o = SceneObject.Create(name, overlayCanvasParent ?? SceneObject);
        o.Rect.SetSize(1, 1);
        o.Rect.Position = element.Rect.CanvasCenter;
        o.SetActive(false);
        return o;
    }

    /// <summary>The smallest canvas rectangle around the elements (min, max); null when there is none.</summary>
    static (Vector2 Min, Vector2 Max)? Bounds(params SceneObject?[] elements)
    {
        (Vector2 Min, Vector2 Max)? box = null;
        foreach (var e in elements)
        {
            if (e is null) continue;
            foreach (var c in e.Rect.GetWorldCorners())
                box = box is { } b ? (Vector2.Min(b.Min, c), Vector2.Max(b.Max, c)) : (c, c);
        }
        return box;
    }

    /// <summary>Opens the window onto a canvas rectangle and lays the dimming around it; null dims everything.</summary>
    void SetWindow((Vector2 Min, Vector2 Max)? box)
    {
        const float W = 720f, H = 1440f, Pad = 10f;
        var (min, max) = box is { } b ? (b.Min - new Vector2(Pad), b.Max + new Vector2(Pad)) : (new Vector2(W / 2, -10), new Vector2(W / 2, -10));
        if (touchAreaOverlay is not null)
        {
            touchAreaOverlay.SetActive(box is not null);
            touchAreaOverlay.Rect.SetSize(max.X - min.X, max.Y - min.Y);
            touchAreaOverlay.Rect.Position = (min + max) / 2f;
        }
        if (dimParts.Length < 4) return;
        Place(dimParts[0], new Vector2(-W, -H), new Vector2(min.X, 2 * H));
        Place(dimParts[1], new Vector2(max.X, -H), new Vector2(2 * W, 2 * H));
        Place(dimParts[2], new Vector2(min.X, -H), new Vector2(max.X, min.Y));
        Place(dimParts[3], new Vector2(min.X, max.Y), new Vector2(max.X, 2 * H));
    }

    static void Place(SceneObject o, Vector2 min, Vector2 max)
    {
        o.Rect.SetSize(MathF.Max(0f, max.X - min.X), MathF.Max(0f, max.Y - min.Y));
        o.Rect.Position = (min + max) / 2f;
    }

    /// <summary>The canvas rectangle of the window now (for the view and tests); empty while everything is dimmed.</summary>
    public (Vector2 Min, Vector2 Max) WindowRect
    {
        get
        {
            if (touchAreaOverlay is not { ActiveSelf: true } o) return (Vector2.Zero, Vector2.Zero);
            var c = o.Rect.GetWorldCorners();
            return (c[0], c[2]);
        }
    }

    /// <summary>Waits two seconds, then shows the continue button and fades it in.</summary>
    public IEnumerator<Wait?> ShowOkButton()
    {
        yield return Wait.Seconds(2f);
        if (okButton is null) yield break;
        okButton.SetActive(true);
        if (okButton.GetComponent<Image>() is { } img)
        {
            img.Color = img.Color with { A = 0 };
            img.TweenFade(1f, 0.5f);
        }
    }
}
