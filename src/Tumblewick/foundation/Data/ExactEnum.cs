/*
 * Looks names up in a per-enum map, built at the first Parse for that type and reused afterwards.
 */
using System.Collections.Concurrent;

namespace Tumblewick.Foundation.Data;

/// <summary>Enumeration members matched by their exact name (letter case included, no numbers, no spaces).</summary>
public static class ExactEnum
{
    static readonly ConcurrentDictionary<Type, Dictionary<string, object>> Members = new();

    public static T Parse<T>(string name) where T : struct, Enum => (T)Parse(typeof(T), name);

    public static object Parse(Type enumType, string name)
    {
        var members = Members.GetOrAdd(enumType, t =>
            Enum.GetNames(t).ToDictionary(n => n, n => Enum.Parse(t, n), StringComparer.Ordinal));
        // Enum.Parse alone would accept "1"; here it misses the map and throws ArgumentException,
        // which Parser.MakeItem rewraps with row and cell.
        return members.TryGetValue(name, out var value)
            ? value
            : throw new ArgumentException($"'{name}' names no member of {enumType.Name}.", nameof(name));
    }
}
