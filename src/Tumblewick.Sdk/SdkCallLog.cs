/*
 * Formats each call into one line and guards the list with a lock; All returns a copied snapshot.
 */
namespace Tumblewick.Sdk;

/// <summary>A thread-safe list of the calls a stand-in received, as "Name(arg, arg)" lines.</summary>
public sealed class SdkCallLog
{
    readonly List<string> calls = new();

    public void Add(string name, params object?[] args)
    {
        string line = args.Length == 0 ? name : $"{name}({string.Join(", ", args.Select(a => a?.ToString() ?? "null"))})";
        lock (calls) calls.Add(line);
    }

    public IReadOnlyList<string> All { get { lock (calls) return calls.ToArray(); } }

    public int Count(string name)
    {
        // The added "(" stops Count("start") from counting "startTimer(5)", while "start" and
        // "start(0, 5)" both match.
        lock (calls) return calls.Count(c => c == name || c.StartsWith(name + "(", StringComparison.Ordinal));
    }

    public void Clear() { lock (calls) calls.Clear(); }
}
