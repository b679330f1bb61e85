/*
 * Connects the game to the ILotteryLibrary found in CampaignSeams when the single instance is
 * built. The constructor publishes a first LotteryState, adds a LotteryPump that republishes on
 * each frame, then hands the library its proxies. Questions about the base address and the tasks'
 * support, title and action read the published record, while taps, rule requests and fragment
 * results are posted to the main thread, where DoTask, GoRulePage and the Preferences writes run.
 * Fragment counts end up in Preferences, and the static getters read them from there.
 */
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.Lottery;

/// <summary>
/// The bridge to the maker's lottery library: creates it, opens its screen, and answers its questions through the
/// callback proxies. The library calls the proxies on threads of its own: a question that needs an answer at once is
/// answered from what the main thread publishes every frame (<see cref="LotteryState"/>), and everything a callback
/// does to the game (preferences, the widget, usage events, the library calls that follow) is handed to the main
/// thread, so a library thread never touches game state and never waits for the main thread.
/// Entered only as <c>Lottery.GetInstance().startLotteryActivity("main_entry")</c>, on the main thread.
/// </summary>
public sealed class Lottery
{
    /// <summary>
    /// These ids are compared with the ones the library passes in, so they must match its task list
    /// exactly; DoTask also sends them as the usage event's "type".
    /// </summary>
    public const string UNLOCK_LEVEL_6 = "unlock_level_6";
    public const string COMPOUND_20 = "compound_20";
    public const string TASK_APP_WIDGET = "earnings_tools";
    public const string WATCH_AD = "watch_ad";

    public const string MainEntry = "main_entry";
    public const string FragmentTypeMobile = "mobile";
    public const int NativeAdId = 4662;
    public const int RewardAdId = 5073;
    public const string BasePath = "/game/luckydraw/brovek/";
    public const string RulesPath = "/game/luckydraw/brovek/lucky-draw-2/rules?name=brovek_rules";

    /// <summary>
    /// Keys of stored preferences: renaming one loses sight of what players already have saved.
    /// This one has the same text as LotteryVersionHelper.Key, through which the value is written.
    /// </summary>
    public const string LAST_LOTTERY_VERSION = "LAST_LOTTERY_VERSION";
    public const string LOTTERY_LAST_ENTER_TIMESTAMP_ = "LOTTERY_LAST_ENTER_TIMESTAMP_";
    public const string LOTTERY_MOBILE_FRAGMENT_COUNT = "LOTTERY_MOBILE_FRAGMENT_COUNT";
    public const string LOTTERY_MOBILE_FRAGMENT_MAX = "LOTTERY_MOBILE_FRAGMENT_MAX";

    /// <summary>Merges a day that fulfil "compound_20".</summary>
    public const int CompoundCount = 20;

    static Lottery? instance;

    /// <summary>
    /// A static reset drops the instance, so the next GetInstance builds a new bridge with whatever
    /// library CampaignSeams holds by then.
    /// </summary>
    static Lottery() => StaticState.RegisterReset(() => instance = null);

    readonly LotteryActivity mActivity;
    readonly LotteryActivity mApp;
    readonly ILotteryLibrary mLottery;
    readonly object mDefaultLotteryLoginHandler;
    readonly LotteryLifeCycleCallback lifeCycle;

    /// <summary>Which fetch of the phone fragments is used (the A/B helper's group by default).</summary>
    internal Func<LotteryVersion> phoneGroup = () => ABTestHelper.Instance.GetNewLotteryPhoneGroup();

    /// <summary>
    /// Written on the main thread and read on the library's. The record is immutable and swapped
    /// whole, so a reader gets one consistent set of values, and volatile makes the newest
    /// reference visible without a lock.
    /// </summary>
    volatile LotteryState published = LotteryState.Empty;
    /// <summary>
    /// Starts as text no real domain equals, so the first Publish builds baseUrl even when there is
    /// no domain.
    /// </summary>
    string publishedDomain = "\0";
    string baseUrl = "";

    Lottery()
    {
        mActivity = LotteryActivity.Game;
        mApp = mActivity.getApplicationContext();
        mLottery = CampaignSeams.LotteryLibrary;
        mDefaultLotteryLoginHandler = mLottery.DefaultLotteryLoginHandler;
        // Must come before init, so that a question asked as soon as the library has the proxies
        // finds real values rather than LotteryState.Empty.
        Publish();
        SceneObject.Create("@LotteryPump").AddComponent<LotteryPump>().bridge = this;
        lifeCycle = new LotteryLifeCycleCallback(this);
        mLottery.init(mApp, new LotteryConfig(this), new LotteryTaskHandler(this), lifeCycle, new LotteryTaskFilter(this),
            mDefaultLotteryLoginHandler, new LotteryRuleHandler(this));
    }

    /// <summary>The bridge, created on the first call (on the main thread).</summary>
    public static Lottery GetInstance() => instance ??= new Lottery();

    /// <summary>The last published state (what the library's questions see).</summary>
    public LotteryState State => published;

    public static float MobileFragmentCount => Preferences.GetFloat(LOTTERY_MOBILE_FRAGMENT_COUNT);
    public static int MobileFragmentMax => Preferences.GetInt(LOTTERY_MOBILE_FRAGMENT_MAX);

    /// <summary>Opens the lottery screen when the library's configuration is valid; the version and the entry time are stored either way.</summary>
    public void startLotteryActivity(string source)
    {
        // Runs the task manager's date check before Publish reads the day's merge progress; the
        // result itself is not used.
        TaskManager.Instance.IsDateChange();
        Publish();
        // The validity check may ask LotteryConfig for the base address, which is why Publish has
        // to come first.
        if (mLottery.isConfigValid()) mLottery.startLotteryActivity(mActivity, source, false);
        else Log.Warning("Lottery: the library's configuration is not valid; its screen does not open.");
        LotteryVersionHelper.LastVersion = LotteryVersion.V_2_0;
        // The key ends in the day, so each day has its own entry and a later visit on the same day
        // overwrites the earlier time.
        Preferences.SetString(LOTTERY_LAST_ENTER_TIMESTAMP_ + DateCodec.FormatDay(Clock.Now), DateCodec.FormatDateTime(Clock.Now));
    }

    /// <summary>Publishes what the library's questions are answered from. Main thread.</summary>
    internal void Publish()
    {
        string domain = Ondrel.Utility.GetDomain() ?? "";
        // Publish runs every frame, so the address is wrapped again only when the domain has
        // changed.
        if (domain != publishedDomain)
        {
            publishedDomain = domain;
            baseUrl = PromotionConst.UrlWrap(domain + BasePath);
        }
        var widget = AppWidget.GetInstance();
        // With no current city the rebuild level counts as 0, which leaves "unlock_level_6"
        // unfulfilled.
        published = new LotteryState(
            CityManager.Instance.currentCity is { } city ? city.discoverRebuild : 0,
            TaskManager.Instance.GetProgressByType(TaskType.MergeHouse),
            widget.IsWidgetSetted(),
            widget.CanAutoSetWidget(),
            ChannelCheckHelper.EnableGdpr(),
            baseUrl);
    }

    /// <summary>Whether the player has fulfilled the task, by the published state.</summary>
    public static bool IsTaskReadyToComplete(string taskId, LotteryState s) => taskId switch
    {
        UNLOCK_LEVEL_6 => s.DiscoverRebuild > 5,
        COMPOUND_20 => s.MergesToday >= CompoundCount,
        TASK_APP_WIDGET => s.WidgetSet,
        _ => true,
    };

    /// <summary>
    /// Only the widget task is conditional: it needs both EnableGdpr and CanAutoSetWidget. Unknown
    /// ids count as supported.
    /// </summary>
    public static bool IsSupportTask(string taskId, LotteryState s) => taskId != TASK_APP_WIDGET || (s.EnableGdpr && s.CanAutoSetWidget);

    /// <summary>
    /// The merge count is capped for display, so 23 merges read "20/20" and 7 read "7/20". An
    /// unknown id gives null.
    /// </summary>
    public static string? TaskTitle(string taskId, LotteryState s) => taskId switch
    {
        UNLOCK_LEVEL_6 => "解锁6级仓鼠",
        COMPOUND_20 => string.Format(System.Globalization.CultureInfo.InvariantCulture, "合成仓鼠20次({0}/20)", Math.Min(s.MergesToday, CompoundCount)),
        TASK_APP_WIDGET => "开启收益小工具",
        WATCH_AD => "看创意视频",
        _ => null,
    };

    public static string? TaskAction(string taskId, LotteryState s)
    {
        // Uses the same readiness rule as DoTask, so the label and the tap agree as long as the
        // state has not changed. "watch_ad" has a title but gets null here.
        bool ready = IsTaskReadyToComplete(taskId, s);
        return taskId switch
        {
            UNLOCK_LEVEL_6 => ready ? "领取" : "去解锁",
            COMPOUND_20 => ready ? "领取" : "去合成",
            TASK_APP_WIDGET => ready ? "领取" : "开启",
            _ => null,
        };
    }

    /// <summary>A tap on a task of the lottery screen, on the main thread, by the game's state now.</summary>
    void DoTask(LotteryActivity activity, string taskId)
    {
        // The tap was posted from the library's thread and the state may have moved on since the
        // last frame, so it is published again before readiness is judged.
        Publish();
        bool ready = IsTaskReadyToComplete(taskId, published);
        switch (taskId)
        {
            // The guard covers both ids. With "unlock_level_6", level 5 stops here, while level 6
            // passes on to the completion case below.
            case UNLOCK_LEVEL_6 or COMPOUND_20 when !ready:
                activity.finish();                 // back to the game to do the task
                return;
            case TASK_APP_WIDGET when !ready:
                AppWidget.GetInstance().SetAppWidget();
                return;
            // Reached only when the task is ready, because the guarded cases above return first.
            // The usage event is recorded right after the request, without waiting for the
            // library's outcome. Any other id, "watch_ad" included, matches no case and does
            // nothing.
            case UNLOCK_LEVEL_6 or COMPOUND_20 or TASK_APP_WIDGET:
                mLottery.tryCompleteTask(taskId);
                StatisticManager.Record(UsageConst.FRAGMENT_LUCKPHONE_TASK_DONE, new Dictionary<string, string> { ["type"] = taskId });
                return;
        }
    }

    /// <summary>The player's phone fragments, by the lottery-phone group: from the library (3) or the campaign server (1).</summary>
    void doGetLotteryFragment(string type, bool forceUpdate)
    {
        // A group other than these two fetches nothing and leaves the stored counts alone. The
        // type and forceUpdate arguments matter only to the library branch.
        switch (phoneGroup())
        {
            case LotteryVersion.V_2_0:
                if (mLottery.isConfigValid()) mLottery.doGetLotteryFragment(type, forceUpdate, new GetLotteryFragmentCallback());
                break;
            case LotteryVersion.V_1_3:
                if (!InternetReachability.IsReachable) return;
                // The token is set before the request address is built.
                PromotionConst.SetToken();
                PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl())
                    .Then(info =>
                    {
                        // An error code keeps the previously stored count and maximum, as does a
                        // failed request, which is only logged.
                        if (info.error_code != 0) return;
                        Preferences.SetFloat(LOTTERY_MOBILE_FRAGMENT_COUNT, info.GetTotalPieceValue());
                        // On this path the maximum is always 10; the library path stores the
                        // record's own minimum claim number instead.
                        Preferences.SetInt(LOTTERY_MOBILE_FRAGMENT_MAX, 10);
                    })
                    .Catch(ex => Log.Warning("Lottery: the fragment request failed: " + ex.Message));
                break;
        }
    }

    void GoRulePage()
    {
        // Already on the main thread, so the domain is read directly instead of from the published
        // state.
        string url = PromotionConst.UrlWrap((Ondrel.Utility.GetDomain() ?? "") + RulesPath);
        Log.Info($"Lottery.LotteryRuleHandler.goRulePage, url={url}");
        mLottery.gotoRuleActivityByUrl(mActivity, url, PromotionConst.GetToken());
    }

    sealed class LotteryConfig(Lottery bridge) : ILotteryConfig
    {
        public string getBaseUrl() => bridge.published.BaseUrl;
        public int getNativeAdId() => NativeAdId;
        public int getRewardAdId() => RewardAdId;
    }

    sealed class LotteryTaskFilter(Lottery bridge) : ILotteryTaskFilter
    {
        public bool isSupportTask(LotteryTask task)
        {
            // Reading the id can throw, as LotteryTask does for a null id. The failure is caught
            // here and the task is offered anyway, so one bad record does not break the library's
            // listing.
            try
            {
                string id = task.getTask_id();
                Log.Info($"Lottery.LotteryTaskFilter.isSupportTask, taskId={id}");
                return IsSupportTask(id, bridge.published);
            }
            catch (Exception ex)
            {
                Log.Warning($"Lottery.LotteryTaskFilter.isSupportTask.error, {ex.Message}");
                return true;
            }
        }
    }

    sealed class LotteryTaskHandler(Lottery bridge) : ILotteryTaskHandler
    {
        public void doTask(LotteryActivity activity, string taskId)
        {
            Log.Info($"Lottery.LotteryTaskHandler.doTask, taskId={taskId}");
            // Returns to the library at once; the activity is captured so that DoTask can later
            // finish that very screen.
            MainThread.Post(() => bridge.DoTask(activity, taskId));
        }

        public string? getTaskTitle(LotteryActivity context, string taskId) => TaskTitle(taskId, bridge.published);
        public string? getTaskAction(LotteryActivity context, string taskId) => TaskAction(taskId, bridge.published);
        public string? getTaskCompleteAction(LotteryActivity context, string taskId) => null;
    }

    sealed class LotteryLifeCycleCallback(Lottery bridge) : ILotteryLifeCycleCallback
    {
        /// <summary>
        /// Read and written only inside posted actions, so it stays on the main thread and needs no
        /// lock.
        /// </summary>
        public bool lastIsWidgetSetted;

        public void onCreate() => MainThread.Post(() => lastIsWidgetSetted = AppWidget.GetInstance().IsWidgetSetted());
        public void onStart() { }

        /// <summary>
        /// Refreshes the library when the widget's state differs from the one last seen. If it was
        /// unset at onCreate and is set on return, one refresh follows, and the next resume with no
        /// change does nothing. The first check mirrors IsSupportTask: where the widget task is not
        /// offered, there is nothing to refresh.
        /// </summary>
        public void onResume() => MainThread.Post(() =>
        {
            var widget = AppWidget.GetInstance();
            if (!ChannelCheckHelper.EnableGdpr() || !widget.CanAutoSetWidget()) return;
            bool now = widget.IsWidgetSetted();
            if (now == lastIsWidgetSetted) return;
            lastIsWidgetSetted = now;
            bridge.mLottery.refreshLotteryInfo();
        });

        public void onPause() { }
        /// <summary>
        /// Fetches the fragments again each time the screen stops, so the stored counts catch up
        /// with what was won there.
        /// </summary>
        public void onStop() => MainThread.Post(() => bridge.doGetLotteryFragment(FragmentTypeMobile, true));
        public void onDestroy() { }
    }

    sealed class LotteryRuleHandler(Lottery bridge) : ILotteryRuleHandler
    {
        public void goRulePage(LotteryActivity context) => MainThread.Post(bridge.GoRulePage);
    }

    sealed class GetLotteryFragmentCallback : ILotteryConsumer<LotteryFragment>
    {
        /// <summary>
        /// Reads the record on the calling thread and posts only the two plain values. If either
        /// getter throws, nothing is stored, so count and maximum never come from different
        /// records.
        /// </summary>
        public void accept(LotteryFragment record)
        {
            float count;
            int max;
            try
            {
                count = record.getUser_get_num();
                max = record.getMin_claim_num();
            }
            catch (Exception ex)
            {
                Log.Warning($"Lottery.GetLotteryFragmentCallback.error, {ex.Message}");
                return;
            }
            MainThread.Post(() =>
            {
                Preferences.SetFloat(LOTTERY_MOBILE_FRAGMENT_COUNT, count);
                Preferences.SetInt(LOTTERY_MOBILE_FRAGMENT_MAX, max);
                Log.Info($"Lottery.GetLotteryFragmentCallback, MobileFragmentCount={MobileFragmentCount}, MobileFragmentMax={MobileFragmentMax}");
            });
        }
    }
}
