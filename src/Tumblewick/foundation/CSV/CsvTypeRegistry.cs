using System.Globalization;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Foundation.CSV;

/// <summary>
/// The column types a table's type row may name: the caller's own types (enumerations and types built
/// from the cell text) by simple name, then the standard types by full name, then the six built-in names
/// ("int", "uint", "long", "float", "bool", "string", any letter case).
/// </summary>
public sealed class CsvTypeRegistry
{
    static readonly Dictionary<string, Type> StandardTypes = new(StringComparer.Ordinal)
    {
        ["System.Int32"] = typeof(int),
        ["System.UInt32"] = typeof(uint),
        ["System.Int64"] = typeof(long),
        ["System.Single"] = typeof(float),
        ["System.Double"] = typeof(double),
        ["System.Boolean"] = typeof(bool),
        ["System.String"] = typeof(string),
    };

    static readonly (string Name, Type Type)[] BuiltIn =
    [
        ("uint", typeof(uint)), ("string", typeof(string)), ("int", typeof(int)),
        ("float", typeof(float)), ("bool", typeof(bool)), ("long", typeof(long)),
    ];

    readonly Dictionary<string, Type> ownTypes = new(StringComparer.Ordinal);
    readonly Dictionary<Type, Func<string, object>> factories = new();

    /// <summary>The game's own types that its tables may name.</summary>
    public static CsvTypeRegistry Game { get; } = new CsvTypeRegistry().RegisterEnums(
        typeof(TaskType), typeof(QuestType), typeof(BuffType), typeof(AchievementType), typeof(AchievementRewardType), typeof(ChestType));

    /// <summary>The translation table's types: only the standard and built-in ones.</summary>
    public static CsvTypeRegistry Language { get; } = new();

    public CsvTypeRegistry RegisterEnum<T>() where T : struct, Enum => RegisterEnums(typeof(T));

    // One method for all of the game's enumerations: a generic one is compiled anew for each, at start-up.
    CsvTypeRegistry RegisterEnums(params Type[] enumTypes)
    {
        foreach (var type in enumTypes) ownTypes[type.Name] = type;
        return this;
    }

    /// <summary>A type whose cells are built from their text (the empty text included) by <paramref name="factory"/>.</summary>
    public CsvTypeRegistry Register<T>(Func<string, T> factory) where T : notnull
    {
        ownTypes[typeof(T).Name] = typeof(T);
        factories[typeof(T)] = text => factory(text);
        return this;
    }

    /// <summary>The type a type cell names; fails with "error type:" and the name when there is none.</summary>
    public Type Resolve(string name)
    {
        if (!ownTypes.TryGetValue(name, out var type)) StandardTypes.TryGetValue(name, out type);
        string lower = name.ToLowerInvariant();
        foreach (var (builtIn, t) in BuiltIn)
            if (lower == builtIn) { type = t; break; }
        return type ?? throw new CsvFormatException("error type:" + name);
    }

    /// <summary>Converts one data cell's text to a value of its column's type.</summary>
    public object Convert(Type type, string text)
    {
        const NumberStyles IntegerStyle = NumberStyles.Integer;
        const NumberStyles FloatStyle = NumberStyles.Float;
        var inv = CultureInfo.InvariantCulture;
        if (type == typeof(string)) return text;
        if (type == typeof(bool)) return text == "1";
        bool empty = text.Length == 0;
        if (type == typeof(int)) return empty ? 0 : int.Parse(text, IntegerStyle, inv);
        if (type == typeof(uint)) return empty ? 0u : uint.Parse(text, IntegerStyle, inv);
        if (type == typeof(long)) return empty ? 0L : long.Parse(text, IntegerStyle, inv);
        if (type == typeof(float)) return empty ? 0f : float.Parse(text, FloatStyle, inv);
        if (type == typeof(double)) return empty ? 0d : double.Parse(text, FloatStyle, inv);
        if (type.IsEnum) return ExactEnum.Parse(type, text);
        if (factories.TryGetValue(type, out var factory)) return factory(text);
        throw new CsvFormatException("error type:" + type.Name);
    }
}
