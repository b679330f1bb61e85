using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// The privacy consent shown at launch until the player accepts, and the start of the basic components
/// (analytics, campaign token, ad managers, campaign context). Until consent is given the music and the
/// local notifications stay silent; declining quits and stores nothing.
/// </summary>
public sealed class GDPR : Behaviour
{
    public const string AcceptedKey = "GDPR_ACCEPTED";
    public const string AcceptedAppWidgetKey = "GDPR_ACCEPTED_APP_WIDGET";
    public const string SlotMachinePath = "DialogCanvas/SlotMachinePhoneUINew";
    public const string SlotMachineEngPath = "DialogCanvas/SlotMachinePhoneUINewEng";
    /// <summary>Frame time between two requests of the campaign context.</summary>
    public const float ContextRetrySeconds = 5f;

    /// <summary>The consent panel.</summary>
    public SceneObject? panel;
    /// <summary>The widget opt-in toggle.</summary>
    public SceneObject? widgetToggle;
    IPromotionContextPanel? slotMachineUINew;
    IPromotionContextPanel? slotMachineUINewEng;
    bool basicComStarted;

    public static bool isAccepted
    {
        get => Preferences.GetInt(AcceptedKey, 0) != 0;
        set => Preferences.SetInt(AcceptedKey, value ? 1 : 0);
    }

    public static bool isAcceptedAppWidget
    {
        get => Preferences.GetInt(AcceptedAppWidgetKey, 1) == 1;
        set => Preferences.SetInt(AcceptedAppWidgetKey, value ? 1 : 0);
    }

    /// <summary>The basic components have been started in this run.</summary>
    public bool BasicComStarted => basicComStarted;
    /// <summary>The running campaign-context sequence, if any.</summary>
    public Sequence? ContextSequence { get; private set; }

    protected override void Start()
    {
        slotMachineUINew = FindPanel(SlotMachinePath);
        slotMachineUINewEng = FindPanel(SlotMachineEngPath);
        if (isAccepted)
        {
            ReportAppStart();
        }
        else
        {
            PlatformSeams.Sound.StopBackgroundMusic();
            PlatformSeams.Sound.Paused = true;
            Notification.ClearNotification();
            panel?.SetActive(true);
            StatisticManager.Record("Orvanel_GDPR_Dialog_Show");
        }
        widgetToggle?.SetActive(false);
        Ondrel.Splash.HideSplash();
    }

    static IPromotionContextPanel? FindPanel(string path) =>
        SceneManager.Active.Find(path)?.Behaviours.OfType<IPromotionContextPanel>().FirstOrDefault();

    protected override void Update()
    {
        if (panel is not { ActiveInHierarchy: true }) return;
        Notification.Inited = false;
        if (PlatformSeams.Sound.IsMusicPlaying) PlatformSeams.Sound.StopBackgroundMusic();
    }

    public void OnAcceptClicked()
    {
        PlatformSeams.BeginIntro();
        isAccepted = true;
        panel?.SetActive(false);
        StatisticManager.Record("Orvanel_GDPR_Dialog_Accept");
        Log.Info("Privacy terms accepted.");
        PlatformSeams.Sound.ResumeBackgroundMusic();
        PlatformSeams.Sound.Paused = false;
        Notification.Inited = true;
        ReportAppStart();
    }

    public void OnDeclineClicked()
    {
        StatisticManager.Record("Orvanel_GDPR_Dialog_Decline");
        PlatformSeams.Quit();
    }

    public void OnClickPrivacyPolicy()
    {
        UsageAnalytics.Record("Orvanel_GDPR_Dialog_Privacy_Policy_Click");
        PolicyWebView.Instance?.OpenURL(StringConst.URL_Privacy_Policy);
    }

    public void OnClickEULA()
    {
        UsageAnalytics.Record("Orvanel_GDPR_Dialog_EULA_Click");
        PolicyWebView.Instance?.OpenURL(StringConst.URL_User_Agreement);
    }

    public void OnAppWidgetChanged(bool IsChecked)
    {
        Log.Info("GDPR widget opt-in " + IsChecked);
        isAcceptedAppWidget = IsChecked;
        StatisticManager.Record("Tool_Agreement_Check", IsChecked ? "open" : "close");
    }

    /// <summary>Places the widget when the player opted in; no start-up step calls it.</summary>
    public void ProcessSetAppWidget()
    {
        if (queryEnableWidget() && isAcceptedAppWidget) AppWidget.GetInstance().SetAppWidget();
    }

    public bool queryEnableWidget() => AppWidget.GetInstance().CanAutoSetWidget();

    /// <summary>The draw panel of the running edition; one built after the start is found on first use.</summary>
    public IPromotionContextPanel GetSlotMachineUI()
    {
        if (PlatformSeams.IsChineseEdition())
            return (slotMachineUINew ??= FindPanel(SlotMachinePath)) ?? IdlePromotionContextPanel.Instance;
        return (slotMachineUINewEng ??= FindPanel(SlotMachineEngPath)) ?? IdlePromotionContextPanel.Instance;
    }

    /// <summary>
    /// The application start report. On the desktop the platform's answer to it, placing the widget and
    /// starting the basic components by name, follows at once.
    /// </summary>
    void ReportAppStart()
    {
        Ondrel.Utility.CheckPermissionsAndInitQuarrowWidget();
        SceneObject.SendMessage(nameof(InitBasicCom));
    }

    /// <summary>The start of the basic components, reached by name. Only with consent stored, and only once.</summary>
    public void InitBasicCom()
    {
        if (!isAccepted) { Log.Warning("InitBasicCom without consent: ignored."); return; }
        if (basicComStarted) return;
        basicComStarted = true;

        try { UsageAnalytics.StartAnalytics(Platforms.Instance.GetPlatform().GetUMengKey(), Ondrel.Utility.GetChannelCode()); }
        catch (Exception ex) { Log.Error("Analytics start failed: " + ex.Message); }
        PlatformSeams.SetCampaignToken();
        if (!PlatformSeams.ShouldTutorial())
        {
            BrisalRewardAdController.BrisalRewardAdManager.Init();
            BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.Init();
            StartSequence(AdvertisementHelper.RequestTuList());
        }
        if (ABTestHelper.Instance.HasPromotionV3()) ContextSequence = StartSequence(WaitForPromotionContext());
        UsageAnalytics.Record("Orvanel_Homepage_Show");
    }

    IEnumerator<Wait?> WaitForPromotionContext()
    {
        while (!PlatformSeams.GoldEgg.inited) yield return null;
        if (PlatformSeams.GoldEgg.IsG22) yield break;
        while (true)
        {
            var ui = GetSlotMachineUI();
            // A request still under way is not doubled.
            if (!ui.isContextInit && !ui.IsContextRequestPending) ui.GetPromotionContext();
            float left = ContextRetrySeconds;
            while (!GetSlotMachineUI().isContextInit && left > 0f)
            {
                yield return null;
                left -= Time.DeltaTime;
            }
            if (GetSlotMachineUI().isContextInit) break;
        }
        while (!GetSlotMachineUI().isSlotIconInit) yield return null;
    }
}
