namespace Tumblewick.Engine.Hosting;

/// <summary>
/// Process-wide state (singletons, caches) registers a reset here, so that a new host
/// (every test builds one) starts from a clean process.
/// </summary>
public static class StaticState
{
    static readonly List<Action> Resets = new();

    public static void RegisterReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var r in all) r();
    }
}
