namespace Tumblewick.Engine.Hosting;

/// <summary>
/// Process-wide state (singletons, caches, hooks) registers a reset here, so that a new host (every test builds
/// one) starts from a clean process. Register it beside the state, in the static constructor of the type that
/// declares it: <c>static Foo() => StaticState.RegisterReset(() => current = null);</c>. The constructor runs before
/// the state is first touched, so a reset is registered whenever there is something to reset.
/// A guard test (StaticStateGuardTests) fails for every writable static that no reset puts back.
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

    /// <summary>
    /// Runs every reset, then every wiring registered to follow them; one that throws does not stop the others,
    /// and the failures are thrown together at the end.
    /// </summary>
    public static void ResetAll()
    {
        Action[] all, after;
        lock (Resets) { all = Resets.ToArray(); after = AfterResets.ToArray(); }
        List<Exception>? failures = null;
        foreach (var r in all.Concat(after))
        {
            try { r(); }
            catch (Exception ex) { (failures ??= new()).Add(ex); }
        }
        if (failures is not null) throw new AggregateException("A reset of process-wide state failed.", failures);
    }
}
