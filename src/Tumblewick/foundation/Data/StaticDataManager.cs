using System.Collections;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.CSV;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Foundation.Data;

/// <summary>
/// Loads the seven static tables once (at the first access) and answers lookups by record type and id.
/// A missing, unparsable or empty table fails the creation; the next access tries the whole load again.
/// The program checks them all before anything else starts (<see cref="LoadFailure"/>): a game without its tables
/// would empty every slot it cannot look up.
/// </summary>
public sealed class StaticDataManager : TSingleton<StaticDataManager>
{
    /// <summary>The tables in load order, with their record types.</summary>
    public static readonly IReadOnlyList<(string Name, Type Record)> Tables =
    [
        ("achievement", typeof(AchievementSData)),
        ("building", typeof(BuildingSData)),
        ("task", typeof(TaskSData)),
        ("postcard", typeof(PostcardSData)),
        ("postcardGroup", typeof(PostcardGroupSData)),
        ("buff", typeof(BuffSData)),
        ("quest", typeof(QuestSData)),
    ];

    readonly Dictionary<string, IDictionary> _dictStaticData = new(StringComparer.Ordinal);
    readonly Dictionary<Type, string> tablePath = new();
    bool inited;

    StaticDataManager() => Init();

    public bool IsInited => inited;

    public void Init()
    {
        if (inited) return;
        _dictStaticData.Clear();
        tablePath.Clear();
        LoadCSV<AchievementSData>("achievement");
        LoadCSV<BuildingSData>("building");
        LoadCSV<TaskSData>("task");
        LoadCSV<PostcardSData>("postcard");
        LoadCSV<PostcardGroupSData>("postcardGroup");
        LoadCSV<BuffSData>("buff");
        LoadCSV<QuestSData>("quest");
        inited = true;
    }

    /// <summary>The text resource at <paramref name="path"/>, parsed; a missing resource is an error.</summary>
    public static Content LoadCSV(string path, CsvTypeRegistry? types = null)
    {
        var text = Assets.LoadText(path) ?? throw new FileNotFoundException($"Table resource not found: {path}", path);
        return Parser.Run(text, ',', types);
    }

    /// <summary>
    /// Loads the seven tables and the translation table; null when they all load, else one line that says which
    /// table failed and why, for the player and the log.
    /// </summary>
    public static string? LoadFailure()
    {
        try
        {
            _ = Instance;
            Content text;
            try { text = LoadCSV(LanguageConfig.CSV_FILE_PATH, CsvTypeRegistry.Language); }
            catch (CsvFormatException ex) { throw new CsvFormatException("Table translate: " + ex.Message, ex); }
            var translate = DataParser.ParseCSVToDict<TranslateData>(typeof(TranslateData), text, "translate");
            if (translate.Count == 0) throw new CsvFormatException("Table translate has no rows.");
            return null;
        }
        catch (Exception ex) when (ex is CsvFormatException or FileNotFoundException or IOException or UnauthorizedAccessException)
        {
            string why = ex.Message.ReplaceLineEndings(" ");
            return $"The game's data tables could not be loaded ({why}); reinstall the game. No progress was changed.";
        }
    }

    public void LoadCSV<T>(string pathID) where T : StaticData, new()
    {
        Content content;
        try { content = LoadCSV("CSV/" + pathID); }
        catch (CsvFormatException ex) { throw new CsvFormatException($"Table {pathID}: {ex.Message}", ex); }
        var map = DataParser.ParseCSVToDict<T>(typeof(T), content, pathID);
        if (map.Count == 0) throw new CsvFormatException($"Table {pathID} has no rows.");
        _dictStaticData[pathID] = map;
        tablePath[typeof(T)] = pathID;
    }

    /// <summary>The id map of a loaded table; an unknown name is a key-not-found error.</summary>
    public IDictionary getDict(string tableName) => _dictStaticData[tableName];

    /// <summary>Every row of T's table keyed by id, in table order; null when T has no table.</summary>
    public Dictionary<int, T>? getDict<T>() where T : StaticData =>
        tablePath.TryGetValue(typeof(T), out var name) ? (Dictionary<int, T>)_dictStaticData[name] : null;

    /// <summary>The row of T's table with that id; null (logged) when the table or the id is missing.</summary>
    public T? getDictData<T>(int id) where T : StaticData
    {
        if (!tablePath.TryGetValue(typeof(T), out var name))
        {
            Log.Info("找不到表：" + typeof(T).Name);
            return null;
        }
        if (((Dictionary<int, T>)_dictStaticData[name]).TryGetValue(id, out var row)) return row;
        Log.Error("找不到表：" + name + "中的key：" + id);
        return null;
    }
}
