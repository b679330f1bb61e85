namespace Tumblewick.Campaign.Lottery;

/// <summary>
/// The maker's lottery library as the bridge calls it: it brings its own lottery screen and calls the bridge's
/// proxies back on threads of its own, never on the game's main thread.
/// </summary>
public interface ILotteryLibrary
{
    /// <summary>The library's own login handler (handed back to <see cref="init"/> as it stands).</summary>
    object DefaultLotteryLoginHandler { get; }

    void init(LotteryActivity application, ILotteryConfig config, ILotteryTaskHandler taskHandler, ILotteryLifeCycleCallback lifeCycle,
        ILotteryTaskFilter taskFilter, object loginHandler, ILotteryRuleHandler ruleHandler);
    bool isConfigValid();
    void startLotteryActivity(LotteryActivity activity, string source, bool flag);
    void doGetLotteryFragment(string type, bool forceUpdate, ILotteryConsumer<LotteryFragment> consumer);
    void tryCompleteTask(string taskId);
    void refreshLotteryInfo();
    void gotoRuleActivityByUrl(LotteryActivity activity, string url, string token);
}
