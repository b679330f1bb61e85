/*
 * Announces a newly discovered building in a popup and runs the follow-up when the player
 * dismisses it. OnDiscover listens for MergeDiscover from Start to OnDestroy and passes the
 * building to Open, which fills and animates the popup. Close hides it, then uses the current
 * city's discoverRebuild to choose a full-screen video, timed buffs and A/B triggers, so every way
 * of dismissing the popup should go through Close. Showing and hiding toggles only the inner
 * panel, leaving the listening component's own object active.
 */
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;
using Tumblewick.Game.Tutorial;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>
/// The popup of a newly discovered house level: its name, description and creature; closing it is when the game
/// shows a full-screen video from level 10 on, grants the early reward-flow buffs and fires A/B triggers.
/// </summary>
public sealed class DiscoverUI : Behaviour
{
    public const string FullScreenAdName = "BUILDING_LEVEL_GREATER_THAN_10";
    public const string NativeAdName = "Discover_Native";

    /// <summary>
    /// Holds the shade returned by PopupKit, so switching it hides the dimmed backdrop and the
    /// window together.
    /// </summary>
    public SceneObject? panel;
    public Text? buildingTitle;
    public Text? ContextText;
    public Image? buildingImg;
    public SceneObject? countdownBtn;
    public Text? countdownText;
    public int countdown;
    public BuildingSData? building;
    public int buildingId;

    protected override void Start() => EventManager.Instance.AddEventListener(EventDefine.MergeDiscover, OnDiscover);
    protected override void OnDestroy() => EventManager.Instance.RemoveEventListener(EventDefine.MergeDiscover, OnDiscover);

    public void OnDiscover(object? sender, EventArgs? args)
    {
        // A discovery made while the tutorial is due is dropped, not queued for later.
        if (TutorialManager.ShouldTutorial()) return;
        // Arguments of another type, or without a building, open nothing.
        if ((args as MergeDiscoverArgs)?.building is { } b) Open(b);
    }

    public void Open(BuildingSData b)
    {
        ABTestHelper.Instance.TriggerSplashIconNativeAd();
        // Kept after the popup is filled because OnClickShare needs the building for its share
        // card.
        building = b;
        UsageAnalytics.Record(UsageConst.Orvanel_Newhousepop_Show, b.level);
        if (buildingTitle is not null) buildingTitle.Content = b.GetTitle();
        if (ContextText is not null) ContextText.Content = b.GetCharacter();
        if (buildingImg is not null) buildingImg.SpritePath = BoardArt.Creature(b.group, b.level);
        buildingId = b.id;
        panel?.SetActive(true);
        Log.Info($"Discovery popup opened for level {b.level}.");
        countdownBtn?.SetActive(false);
        if (buildingImg is not null)
        {
            // Reopening within the 0.45 seconds of the last animation would leave two tweens
            // scaling the same picture. The kill finds the earlier one through the SetTarget call
            // below, and the scale then restarts from 0.3.
            Tween.Kill(buildingImg.Rect);
            buildingImg.Rect.Scale = new Vector2(0.3f, 0.3f);
            buildingImg.Rect.TweenScale(1f, 0.45f).SetEase(Ease.OutBack).SetTarget(buildingImg.Rect);
        }
    }

    public void Close()
    {
        // One reading drives the checks on d below, and it comes from the city, not from the
        // building on show. With d = 10 the video branch, the better-box reward and
        // TriggerMysteryBoxIOS are all reached, the first two subject to their A/B checks; with d
        // = 8 the faster-box reward and TriggerMysteryBoxIOS are.
        int d = CityManager.Instance.currentCity.discoverRebuild;
        CancelInvoke();
        Foundation.Seams.FoundationSeams.NativeAds.CloseNativeAd(NativeAdName);
        if (d >= 10)
        {
            Log.Info("Show discovery city ad");
            // The log line above is written before this check, so it does not prove that a video
            // was requested.
            if (ABTestHelper.Instance.UseHawaiiConfig()) RewardedVideo.ShowFullScreen(FullScreenAdName);
        }
        panel?.SetActive(false);
        Log.Info("Discovery popup closed.");
        var ab = ABTestHelper.Instance;
        // Fires at 4, ahead of the counts 6, 8 and 10 whose rewards ask HasRewardFlow.
        if (d == 4) ab.TriggerRewardFlowExp();
        // The pattern binds tighter than &&, so this reads as (d is 6 or 10) && HasRewardFlow();
        // neither count skips the A/B check.
        if (d is 6 or 10 && ab.HasRewardFlow())
        {
            GameSeams.Feedback.ShowMessage(LanguageManger.Instance.GetString("message_handler_mysterybox"), 2.5f, MessageColor.Green, isBuff: true);
            BuffManager.Instance?.AddBetterBoxTime(120);
        }
        if (d == 8 && ab.HasRewardFlow())
        {
            GameSeams.Feedback.ShowMessage(LanguageManger.Instance.GetString("message_handler_bettermode"), 2.5f, MessageColor.Green, isBuff: true);
            BuffManager.Instance?.AddFasterBoxTime(120);
        }
        // These two are thresholds, not exact counts: the first holds from 4 up and the second
        // from 12 up, at each closing.
        if (d > 3) ab.TriggerMysteryBoxIOS();
        if (d > 11) ab.TriggerMysteryDiff();
        var cities = CityManager.Instance;
        // Looks at two named cities whichever one is current, and at discover instead of
        // discoverRebuild. The bounds differ in form: Shanghai needs at least 29, Guangzhou at
        // least 19.
        if (cities.GetCity("Shanghai").discover > 28 || cities.GetCity("Guangzhou").discover >= 19) ab.TriggerRebuild();
    }

    public void OnClickShare()
    {
        UsageAnalytics.Record(UsageConst.Orvanel_Newhousepop_Share_Click);
        // The picture share needs the A/B switch, a remembered building and a live ShareManager;
        // if one is missing, the plain address is shared instead.
        if (ABTestHelper.Instance.HasNewShare() && building is not null && ShareManager.Instance is { } cards)
        {
            cards.ShareDiscover(building);
            return;
        }
        Share.NativeShare(Share.SHARE_URL);
    }

    /// <summary>Builds the popup's look under a canvas.</summary>
    public static DiscoverUI Build(SceneObject root)
    {
        var ui = SceneObject.Create("DiscoverUI", root).AddComponent<DiscoverUI>();
        ui.SceneObject.Rect.Stretch();
        // Escape is routed to Close, so leaving that way runs the same rewards and triggers as the
        // confirm button.
        var (shade, panel) = PopupKit.Popup(ui.SceneObject, "DiscoverPanel", Texts.Get("discovery_dialog_title"), "yellow", 600, 760, null, escape: ui.Close);
        ui.panel = shade;
        var glow = Ui.Panel(panel, "Glow", new Color(255, 236, 180), 300, 300, 150);
        glow.RaycastTarget = false;
        glow.Rect.AnchoredPosition = new Vector2(0, 130);
        // The house icon only fills the space until Open sets the creature's sprite.
        ui.buildingImg = Ui.Image(panel, "BuildingImage", GameArt.Icon("house"), 330, 330);
        ui.buildingImg.PreserveAspect = true;
        ui.buildingImg.RaycastTarget = false;
        ui.buildingImg.Rect.AnchoredPosition = new Vector2(0, 140);
        ui.buildingTitle = Ui.Text(panel, "BuildingTitle", "", 44, 540, 64, PopupKit.Ink, bold: true);
        ui.buildingTitle.Rect.AnchoredPosition = new Vector2(0, -75);
        ui.ContextText = Ui.Text(panel, "ContextText", "", 28, 520, 120, PopupKit.Soft);
        ui.ContextText.Rect.AnchoredPosition = new Vector2(0, -170);
        var ok = Ui.Button(panel, "ConfirmButton", Texts.Get("ui_great"), ui.Close, 240, 92, GameArt.Button("green"));
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(-130, -300);
        var share = Ui.Button(panel, "ShareButton", Texts.Get("discovery_dialog_share"), ui.OnClickShare, 240, 92, GameArt.Button("blue"));
        share.SceneObject.Rect.AnchoredPosition = new Vector2(130, -300);
        var cd = Ui.Button(panel, "CountdownButton", null, ui.Close, 70, 70, GameArt.Button("grey"));
        cd.SceneObject.Rect.AnchoredPosition = new Vector2(264, 344);
        ui.countdownText = Ui.Text(cd.SceneObject, "CountdownText", "X", 34, 70, 70, Color.White, bold: true);
        ui.countdownBtn = cd.SceneObject;
        // Open hides this button again each time; its click also leads to Close.
        cd.SceneObject.SetActive(false);
        return ui;
    }
}
