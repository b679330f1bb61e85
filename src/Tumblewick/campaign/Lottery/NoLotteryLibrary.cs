/*
 * Lets Lottery run without null checks when there is no library, since every command here has an
 * empty body.
 */
namespace Tumblewick.Campaign.Lottery;

/// <summary>No lottery library: its configuration is never valid, so no screen opens and nothing is fetched.</summary>
internal sealed class NoLotteryLibrary : ILotteryLibrary
{
    public static readonly NoLotteryLibrary Instance = new();
    /// <summary>
    /// A real object, because the Lottery constructor reads it and passes it to init.
    /// </summary>
    public object DefaultLotteryLoginHandler { get; } = new();
    public void init(LotteryActivity application, ILotteryConfig config, ILotteryTaskHandler taskHandler, ILotteryLifeCycleCallback lifeCycle,
        ILotteryTaskFilter taskFilter, object loginHandler, ILotteryRuleHandler ruleHandler) { }
    /// <summary>
    /// Makes Lottery log a warning instead of opening the screen.
    /// </summary>
    public bool isConfigValid() => false;
    public void startLotteryActivity(LotteryActivity activity, string source, bool flag) { }
    /// <summary>
    /// The consumer is never called, so stored fragment counts stay unchanged.
    /// </summary>
    public void doGetLotteryFragment(string type, bool forceUpdate, ILotteryConsumer<LotteryFragment> consumer) { }
    public void tryCompleteTask(string taskId) { }
    public void refreshLotteryInfo() { }
    public void gotoRuleActivityByUrl(LotteryActivity activity, string url, string token) { }
}
