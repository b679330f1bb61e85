/*
 * Decides when the rebuild hints are shown and keeps their state in public flags, which
 * RebuildView and CitySwitchView read to draw them. Start, a merge discovery and a city change
 * each run DailyCheck, which may lead to ShowBubble and its timed Hint. RebuildDialog drives the
 * rest by sending method names to the object. What has been shown is remembered per city in
 * Preferences, so it outlasts a restart.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Game.Board;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Cities;

/// <summary>
/// The hints that point at the rebuild button: a daily bubble while the button shows, and once per city a
/// bubble on the other city's switch button after the player declined to rebuild. Lives on the object "Rebuild".
/// </summary>
public sealed class RebuildBubble : Behaviour
{
    /// <summary>
    /// Both the dialog's messages and CitySwitchView's search find the component by this name, so
    /// the object must carry it.
    /// </summary>
    public const string ObjectName = "Rebuild";
    /// <summary>
    /// The city name is appended to both keys. This one stores the day of the last daily bubble as
    /// text, the next one stores 1 once the city's bubble has been used.
    /// </summary>
    public const string REBUILD_BUBBLE_DATE = "REBUILD_BUBBLE_DATE";
    public const string CITY_REBUILD_BUBBLE_SHOWN = "CITY_REBUILD_BUBBLE_SHOWN";

    public bool rebuildBubbleShown;
    public string rebuildBubbleText = "";
    public bool shanghaiRebuildBubbleShown, guangzhouRebuildBubbleShown;
    /// <summary>Whether the rebuild button is showing (the board manager's).</summary>
    public Func<bool> rebuildButtonActive = () => MergeManager._instance?.rebuildButtonShown ?? false;

    protected override void Start()
    {
        StartSequence(DailyCheck());
        EventManager.Instance.AddEventListener(EventDefine.MergeDiscover, OnDiscover);
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
    }

    protected override void OnDestroy()
    {
        // The same two methods that Start added; left registered, they would start sequences on a
        // destroyed component.
        EventManager.Instance.RemoveEventListener(EventDefine.MergeDiscover, OnDiscover);
        EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
    }

    void OnDiscover(object? sender, EventArgs? args) => StartSequence(DailyCheck());

    public void OnCityChange(object? sender, EventArgs? args) => StartSequence(DailyCheck());

    IEnumerator<Wait?> DailyCheck()
    {
        // The button's state and the current city are read 0.2 seconds after the event, so the
        // check judges what holds by then.
        yield return Wait.Seconds(0.2f);
        // Tested before the day is stored, so a day on which the button is still hidden is not
        // used up and a later discovery can show the bubble.
        if (!rebuildButtonActive()) yield break;
        string today = DateCodec.FormatDay(Clock.Now);
        string key = REBUILD_BUBBLE_DATE + CityManager.Instance.currentCityName;
        if (Preferences.GetString(key, "") == today) yield break;
        // Two discoveries on one day: the first stores the day and shows the bubble, the second
        // finds the same text and stops.
        Preferences.SetString(key, today);
        ShowBubble(10f);
    }

    public void ShowBubble(float seconds)
    {
        // Ends an earlier Hint, whose timer would otherwise cut the new one short: shown at 0 and
        // again at 8 seconds, the bubble would vanish at 10 instead of 18. The new Hint must
        // therefore start after this call.
        StopAllSequences();
        StartSequence(Hint(seconds));
        StatisticManager.Record("Orvanel_Homepage_Rebuild_Bubble_Show");
    }

    IEnumerator<Wait?> Hint(float seconds)
    {
        rebuildBubbleText = TextFormat.Format("点击重新建设{0}", RebuildDialog.ChineseCityName(CityManager.Instance.currentCityName));
        rebuildBubbleShown = true;
        yield return Wait.Seconds(seconds);
        rebuildBubbleShown = false;
    }

    public void OnBubbleClick()
    {
        StatisticManager.Record("Orvanel_Homepage_Rebuild_Bubble_Click");
        BubbleDisable();
    }

    public void BubbleDisable()
    {
        // Also drops a DailyCheck still waiting, so it cannot raise the bubble just after the
        // dialog has opened.
        StopAllSequences();
        rebuildBubbleShown = false;
    }

    public void ShowCityRebuildBubble()
    {
        // The hint goes to the city not being played: in Shanghai it points at Guangzhou, and in
        // any other city at Shanghai.
        string other = CityManager.Instance.currentCityName == "Shanghai" ? "Guangzhou" : "Shanghai";
        if (Preferences.GetInt(CITY_REBUILD_BUBBLE_SHOWN + other, 0) != 0) return;
        StartSequence(CityBubble(other));
        // Stored as soon as the bubble starts, not after its ten seconds, so quitting in between
        // still counts as shown.
        Preferences.SetInt(CITY_REBUILD_BUBBLE_SHOWN + other, 1);
    }

    IEnumerator<Wait?> CityBubble(string city)
    {
        bool shanghai = city == "Shanghai";
        StatisticManager.Record(shanghai ? "Orvanel_Homepage_Rebuild_Shanghai_Bubble_Show" : "Orvanel_Homepage_Rebuild_Guangzhou_Bubble_Show");
        SetCityBubble(shanghai, true);
        yield return Wait.Seconds(10f);
        SetCityBubble(shanghai, false);
    }

    void SetCityBubble(bool shanghai, bool shown)
    {
        if (shanghai) shanghaiRebuildBubbleShown = shown; else guangzhouRebuildBubbleShown = shown;
    }

    public void DisableCityRebuildBubble()
    {
        StopAllSequences();
        shanghaiRebuildBubbleShown = false;
        guangzhouRebuildBubbleShown = false;
    }

    /// <summary>
    /// Records the click and hides the bubble; changing the city is not done here.
    /// </summary>
    public void OnShanghaiRebuildBubbleClicked()
    {
        StatisticManager.Record("Orvanel_Homepage_Rebuild_Shanghai_Bubble_Click");
        StopAllSequences();
        shanghaiRebuildBubbleShown = false;
    }

    public void OnGuangzhouRebuildBubbleClicked()
    {
        StatisticManager.Record("Orvanel_Homepage_Rebuild_Guangzhou_Bubble_Click");
        StopAllSequences();
        guangzhouRebuildBubbleShown = false;
    }
}
