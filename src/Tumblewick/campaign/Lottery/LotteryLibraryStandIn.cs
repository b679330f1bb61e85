using System.Collections.Concurrent;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Campaign.Lottery;

/// <summary>
/// Our own stand-in of the maker's lottery library, with its calls and its use of the proxies: the lottery screen
/// lives on a thread of the library's own, and every proxy is called there, as the real library does. Its screen
/// lists the four tasks the game knows, in the library's order, and keeps what the proxies answered for them.
/// </summary>
public sealed class LotteryLibraryStandIn : ILotteryLibrary, IDisposable
{
    /// <summary>The library's task list.</summary>
    public static readonly string[] TaskIds = [Lottery.UNLOCK_LEVEL_6, Lottery.COMPOUND_20, Lottery.TASK_APP_WIDGET, Lottery.WATCH_AD];

    /// <summary>One task row of the screen as the proxies described it.</summary>
    public sealed record Row(string TaskId, string? Title, string? Action);

    readonly BlockingCollection<Action> work = new();
    readonly Thread thread;
    readonly object gate = new();
    int busy;

    ILotteryConfig? config;
    ILotteryTaskHandler? taskHandler;
    ILotteryLifeCycleCallback? lifeCycle;
    ILotteryTaskFilter? taskFilter;
    ILotteryRuleHandler? ruleHandler;
    LotteryActivity? screen;
    List<Row> rows = [];
    readonly List<string> completed = [];

    /// <summary>The fragments the library's server holds for the player, and how many make a phone.</summary>
    public float Fragments { get; set; }
    public int FragmentsForPhone { get; set; } = 10;

    public object DefaultLotteryLoginHandler { get; } = new();
    public bool Initialised { get; private set; }
    public bool IsOpen { get; private set; }
    public string? OpenedFrom { get; private set; }
    public int Refreshes { get; private set; }
    public string? RuleUrl { get; private set; }
    /// <summary>Whether every proxy call so far came on the library's thread.</summary>
    public bool ProxiesOnLibraryThread { get; private set; } = true;

    public IReadOnlyList<Row> Rows { get { lock (gate) return rows.ToArray(); } }
    public IReadOnlyList<string> Completed { get { lock (gate) return completed.ToArray(); } }

    public LotteryLibraryStandIn()
    {
        thread = new Thread(Loop) { IsBackground = true, Name = "lottery-library" };
        thread.Start();
    }

    void Loop()
    {
        foreach (var a in work.GetConsumingEnumerable())
        {
            try { a(); }
            catch (Exception ex) { Log.Exception(ex, "Lottery library"); }
            finally { Interlocked.Decrement(ref busy); }
        }
    }

    void OnLibraryThread(Action a)
    {
        Interlocked.Increment(ref busy);
        work.Add(() =>
        {
            if (Environment.CurrentManagedThreadId != thread.ManagedThreadId) ProxiesOnLibraryThread = false;
            a();
        });
    }

    /// <summary>Waits until the library's thread has done what it was given (for tests).</summary>
    public bool WaitIdle(TimeSpan? timeout = null) =>
        SpinWait.SpinUntil(() => Volatile.Read(ref busy) == 0, timeout ?? TimeSpan.FromSeconds(5));

    public void init(LotteryActivity application, ILotteryConfig config, ILotteryTaskHandler taskHandler, ILotteryLifeCycleCallback lifeCycle,
        ILotteryTaskFilter taskFilter, object loginHandler, ILotteryRuleHandler ruleHandler)
    {
        (this.config, this.taskHandler, this.lifeCycle, this.taskFilter, this.ruleHandler) = (config, taskHandler, lifeCycle, taskFilter, ruleHandler);
        Initialised = true;
    }

    /// <summary>Valid once initialised with a base address that names a host (the bridge refuses plain http to any other than loopback).</summary>
    public bool isConfigValid()
    {
        string url = config?.getBaseUrl() ?? "";
        return Initialised && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Host.Length > 0 &&
               (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
    }

    public void startLotteryActivity(LotteryActivity activity, string source, bool flag) => OnLibraryThread(() =>
    {
        if (IsOpen) return;
        IsOpen = true;
        OpenedFrom = source;
        screen = new LotteryActivity("lottery", () => OnLibraryThread(CloseScreen));
        lifeCycle?.onCreate();
        lifeCycle?.onStart();
        lifeCycle?.onResume();
        LoadRows();
        Log.Info($"Lottery screen open ({source}): " + string.Join(", ", Rows.Select(r => $"{r.TaskId} [{r.Title}] [{r.Action}]")));
    });

    void LoadRows()
    {
        var list = new List<Row>();
        foreach (var id in TaskIds)
            if (taskFilter?.isSupportTask(new LotteryTask(id)) ?? true)
                list.Add(new Row(id, taskHandler?.getTaskTitle(screen!, id), taskHandler?.getTaskAction(screen!, id)));
        lock (gate) rows = list;
    }

    void CloseScreen()
    {
        if (!IsOpen) return;
        lifeCycle?.onPause();
        lifeCycle?.onStop();
        lifeCycle?.onDestroy();
        IsOpen = false;
        screen = null;
    }

    /// <summary>The player taps a task's button on the lottery screen.</summary>
    public void TapTask(string taskId) => OnLibraryThread(() => { if (screen is { } s) taskHandler?.doTask(s, taskId); });

    /// <summary>The player taps the rules on the lottery screen.</summary>
    public void TapRules() => OnLibraryThread(() => { if (screen is { } s) ruleHandler?.goRulePage(s); });

    /// <summary>The player leaves the lottery screen for a while (another screen over it) and comes back.</summary>
    public void LeaveAndReturn(Action? meanwhile = null)
    {
        OnLibraryThread(() => { lifeCycle?.onPause(); lifeCycle?.onStop(); });
        meanwhile?.Invoke();
        OnLibraryThread(() => { lifeCycle?.onStart(); lifeCycle?.onResume(); });
    }

    /// <summary>The player closes the lottery screen.</summary>
    public void Close() => OnLibraryThread(CloseScreen);

    public void doGetLotteryFragment(string type, bool forceUpdate, ILotteryConsumer<LotteryFragment> consumer) =>
        OnLibraryThread(() => consumer.accept(new LotteryFragment(Fragments, FragmentsForPhone)));

    public void tryCompleteTask(string taskId) => OnLibraryThread(() =>
    {
        lock (gate) completed.Add(taskId);
        if (IsOpen) LoadRows();
    });

    public void refreshLotteryInfo() => OnLibraryThread(() =>
    {
        Refreshes++;
        if (IsOpen) LoadRows();
    });

    public void gotoRuleActivityByUrl(LotteryActivity activity, string url, string token) => RuleUrl = url;

    public void Dispose() => work.CompleteAdding();
}
