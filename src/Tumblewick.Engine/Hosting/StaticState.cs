namespace Tumblewick.Engine.Hosting;

/// <summary>
/// Process-wide state (singletons, caches) registers a reset here, so that a new host
/// (every test builds one) starts from a clean process.
/// </summary>
public static class StaticState
{
    static readonly List<Action> Resets = new();
    static readonly List<Action> AfterResets = new();

    public static void RegisterReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>
    /// Runs after every reset, once all state is back to its defaults: a test assembly wires the fakes it plays
    /// against here, so that each host starts with them.
    /// </summary>
    public static void RegisterAfterReset(Action wire)
    {
        lock (Resets) AfterResets.Add(wire);
    }

    public static void ResetAll()
    {
        Action[] all, after;
        lock (Resets) { all = Resets.ToArray(); after = AfterResets.ToArray(); }
        foreach (var r in all) r();
        foreach (var w in after) w();
    }
}
