/*
 * Runs the switch between the two cities as seen on the home screen, holding its state in plain
 * fields for the buttons, bubble and welcome picture. A tap goes through OnBtnClicked to
 * ChangeCity, which deselects the present city and starts the ShowWelcome sequence. That sequence
 * raises welcomeTarget, waits, hands the new name to CityManager, which saves the old city and
 * loads the new one, and then lowers the target again. Update moves welcomeAlpha towards the
 * target frame by frame, and SwitchPending reads the same target.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Cities;

/// <summary>
/// The pair of city buttons: a tap on the other city fades in its welcome picture, switches the city after
/// 1.1 seconds and fades the picture out; a second tap in that time cancels the pending switch.
/// </summary>
public sealed class CityChangeUI : Behaviour
{
    public const string Shanghai = "Shanghai", Guangzhou = "Guangzhou";
    public const string FullScreenAdName = "Change_City_FullscreenAds";
    public const string CITY_UNLOCK_BUBBLE_SHOWED = "CITY_UNLOCK_BUBBLE_SHOWED";
    public const string GUANGZHOU_NEW_TASK_SHOWED = "GUANGZHOU_NEW_TASK_SHOWED";
    /// <summary>
    /// Longer than FadeSeconds, so the picture is fully opaque after about 0.3 seconds and covers
    /// the screen state for some 0.8 seconds before the city changes.
    /// </summary>
    public const float WelcomeSeconds = 1.1f;
    const float FadeSeconds = 0.3f;

    /// <summary>
    /// A copy of CityManager's name, taken in Start and renewed at the end of a switch; ChangeCity
    /// uses it to know which button to deselect.
    /// </summary>
    public string currentCityName = "";

    // What the buttons and the welcome picture show.
    public bool shanghaiSelected = true, guangzhouSelected;
    public bool shanghaiButtonEnabled, guangzhouButtonEnabled = true;
    public bool guangzhouBubbleShown;
    /// <summary>The welcome sprite's path, its opacity and where the fade is heading.</summary>
    public string welcomeSprite = "";
    public float welcomeAlpha;
    /// <summary>
    /// Either 0 or 1. It also serves as the pending flag, so changing when it is set changes how
    /// long the board is blocked.
    /// </summary>
    float welcomeTarget;

    /// <summary>From the tap until the new city is shown: the board takes no input meanwhile.</summary>
    public bool SwitchPending => welcomeTarget > 0f;

    protected override void Start()
    {
        EventManager.Instance.AddEventListener(EventDefine.MergeDiscover, OnDiscover);
        currentCityName = CityManager.Instance.currentCityName;
        // Both buttons are set from the manager's city, since the field defaults assume Shanghai
        // while the stored city may be Guangzhou.
        CitySelectEffect(Shanghai, currentCityName == Shanghai);
        CitySelectEffect(Guangzhou, currentCityName != Shanghai);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveEventListener(EventDefine.MergeDiscover, OnDiscover);

    void OnDiscover(object? sender, EventArgs? args) { }

    protected override void Update()
    {
        // The exact comparison of floats works because Min and Max below end precisely on the
        // target and never pass it.
        if (welcomeAlpha == welcomeTarget) return;
        // The share of a full fade due this frame: a frame of 0.06 seconds gives 0.2, so five such
        // frames complete it.
        float step = Time.DeltaTime / FadeSeconds;
        welcomeAlpha = welcomeTarget > welcomeAlpha ? MathF.Min(welcomeTarget, welcomeAlpha + step) : MathF.Max(welcomeTarget, welcomeAlpha - step);
    }

    public void OnBtnClicked(string cityName)
    {
        // Drops a switch still waiting in ShowWelcome before a new one starts. Tapping Guangzhou
        // and then Shanghai within the wait leaves only the Shanghai sequence, whose assignment
        // CityManager ignores because that city is still current. The bubble's 60-second timer is
        // stopped as well.
        StopAllSequences();
        int rebuildLevel;
        string rebuildEvent;
        if (cityName == Shanghai)
        {
            StatisticManager.Record("Orvanel_Shanghai_Change_Click");
            rebuildLevel = 20;
            rebuildEvent = "Orvanel_Homepage_Rebuild_Shanghai_Button_Click";
        }
        else
        {
            StatisticManager.Record("Orvanel_Guangzhou_Change_Click");
            guangzhouBubbleShown = false;
            rebuildLevel = 30;
            rebuildEvent = "Orvanel_Homepage_Rebuild_Guangzhou_Button_Click";
        }
        // Affects statistics only and needs an exact match of the level; the switch below goes
        // ahead either way.
        if (ABTestHelper.Instance.HasRebuild() && CityManager.Instance.currentCity.discoverRebuild == rebuildLevel)
            StatisticManager.Record(rebuildEvent);
        ChangeCity(cityName);
    }

    public void OnShanghaiBtnClicked() => OnBtnClicked(Shanghai);
    public void OnGuangzhouBtnClicked() => OnBtnClicked(Guangzhou);

    public void ChangeCity(string cityName)
    {
        Log.Info($"City switch to {cityName} starts.");
        AdvertisementHelper.ShowFullScreenWithColdTime(FullScreenAdName);
        // Only the old city is deselected here. The new one is selected after the wait, so neither
        // button shows as selected in between.
        CitySelectEffect(currentCityName, false);
        StartSequence(ShowWelcome(cityName));
    }

    IEnumerator<Wait?> ShowWelcome(string cityName)
    {
        StatisticManager.Record(cityName == Shanghai ? "Orvanel_Shanghai_Welcome_Show" : "Orvanel_Guangzhou_Welcome_Show");
        welcomeSprite = StaticDataExtensions.GetWelcomeSpritePath(cityName);
        welcomeTarget = 1f;
        yield return Wait.Seconds(WelcomeSeconds);
        // The setter does the real work before it returns: it saves the old city, loads the new
        // one and dispatches CityChange. The target is still 1 meanwhile, so listeners to that
        // event find SwitchPending true.
        CityManager.Instance.currentCityName = cityName;
        currentCityName = cityName;
        Log.Info($"City switched to {cityName}.");
        CitySelectEffect(cityName, true);
        // Comes last, because it ends SwitchPending and lets the board take input again; Update
        // then fades the picture out.
        welcomeTarget = 0f;
    }

    public void OnBubbleClicked()
    {
        StopAllSequences();
        if (currentCityName != Shanghai) return;
        StatisticManager.Record("Orvanel_Guangzhou_Bubble_Click");
        ChangeCity(Guangzhou);
        // The timer that would have hidden the bubble was stopped above, so it is hidden by hand.
        guangzhouBubbleShown = false;
    }

    public void OnShanghaiRebuildBubbleClicked()
    {
        // The bubble is reached by object name and method name; nameof keeps the latter right when
        // the method is renamed.
        SceneManager.Active.SendMessage(RebuildBubble.ObjectName, nameof(RebuildBubble.OnShanghaiRebuildBubbleClicked));
        ChangeCity(Shanghai);
    }

    public void OnGuangzhouRebuildBubbleClicked()
    {
        SceneManager.Active.SendMessage(RebuildBubble.ObjectName, nameof(RebuildBubble.OnGuangzhouRebuildBubbleClicked));
        ChangeCity(Guangzhou);
    }

    /// <summary>
    /// Selected and enabled are kept opposite, so the city in use cannot be tapped. Any name other
    /// than Shanghai is treated as Guangzhou.
    /// </summary>
    public void CitySelectEffect(string cityName, bool isSelect)
    {
        if (cityName == Shanghai)
        {
            shanghaiSelected = isSelect;
            shanghaiButtonEnabled = !isSelect;
        }
        else
        {
            guangzhouSelected = isSelect;
            guangzhouButtonEnabled = !isSelect;
        }
    }

    /// <summary>
    /// Changes the enabled flag alone; the next CitySelectEffect for that city overwrites it.
    /// </summary>
    public void ChangeCityEnable(string cityName, bool isEnable)
    {
        if (cityName == Shanghai) shanghaiButtonEnabled = isEnable; else guangzhouButtonEnabled = isEnable;
    }

    public void ChangeCityChangeBtnEnable(string cityName, bool isEnable) => ChangeCityEnable(cityName, isEnable);

    public void ShowCityChangeBubble() => StartSequence(CityChangeBubble());

    IEnumerator<Wait?> CityChangeBubble()
    {
        // Stored before the city is checked, so the bubble counts as shown even when the player is
        // already in Guangzhou and nothing appears.
        Preferences.SetInt(CITY_UNLOCK_BUBBLE_SHOWED, 1);
        if (CityManager.Instance.currentCityName != Shanghai) yield break;
        guangzhouBubbleShown = true;
        StatisticManager.Record("Orvanel_Guangzhou_Bubble_Show");
        yield return Wait.Seconds(60f);
        guangzhouBubbleShown = false;
    }

    /// <summary>
    /// Read from Preferences, so the answer outlasts the session; a missing key counts as not
    /// shown.
    /// </summary>
    public bool HasBubbleShowed() => Preferences.GetInt(CITY_UNLOCK_BUBBLE_SHOWED, 0) == 1;

    public bool HasNewTaskNoticeShowed() => Preferences.GetInt(GUANGZHOU_NEW_TASK_SHOWED, 0) == 1;

    /// <summary>
    /// Needs a stored flag of 1 for each name in AllCities; a missing flag counts as not purchased.
    /// </summary>
    public bool IsAllCityPurchased() => CityManager.AllCities.All(CityManager.Instance.isCityPurchased);
}
