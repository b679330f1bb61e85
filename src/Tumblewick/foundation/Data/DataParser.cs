using System.Reflection;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation.CSV;

namespace Tumblewick.Foundation.Data;

/// <summary>
/// Binds parsed table rows to records by matching header texts to public field names. A table whose first
/// header is "id" is keyed by that column, any other by row position.
/// </summary>
public static class DataParser
{
    /// <summary>Each record type's public instance fields by name, looked up once per type.</summary>
    static readonly Dictionary<Type, Dictionary<string, FieldInfo>> FieldsByType = new();

    /// <summary>
    /// The rows of <paramref name="csvCon"/> as records keyed by id (or position). An empty line in an id-keyed table
    /// is skipped with a warning; a duplicate id or a cell that does not fit its field fails the whole table with a
    /// <see cref="CsvFormatException"/> naming the table and the row (a table half loaded would pass for a whole one).
    /// A content without rows gives an empty map.
    /// </summary>
    public static Dictionary<int, T> ParseCSVToDict<T>(Type type, Content csvCon, string tableName = "") where T : StaticData, new()
    {
        var map = new Dictionary<int, T>();
        if (csvCon.Length == 0) return map;
        int position = 0;
        try
        {
            var headers = csvCon[0].GetHeaders();
            var fields = FieldsOf(typeof(T), headers);
            bool byId = headers.Length > 0 && headers[0] == "id";
            for (; position < csvCon.Length; position++)
            {
                var row = csvCon[position];
                if (byId && row.Length == 0)
                {
                    Log.Warning($"Table {tableName}: empty line at data row {position + 1} skipped.");
                    continue;
                }
                int key = byId ? int.Parse(row[0].ToString(), System.Globalization.CultureInfo.InvariantCulture) : position;
                var record = new T();
                Fill(record, row, fields);
                if (!map.TryAdd(key, record))
                {
                    // The table fails as a whole below, with one error line that says which table and row.
                    Log.Warning("重复的key = " + key);
                    throw new CsvFormatException($"id {key} is given twice");
                }
            }
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException or InvalidCastException or IndexOutOfRangeException)
        {
            throw new CsvFormatException($"Table {tableName}, data row {position + 1}: {ex.Message}", ex);
        }
        return map;
    }

    /// <summary>The rows in row order, bound the same way.</summary>
    public static List<T> ParseCSVToList<T>(Type type, Content csvCon) where T : StaticData, new()
    {
        var list = new List<T>(csvCon.Length);
        var fields = FieldsOf(typeof(T), csvCon.Length > 0 ? csvCon[0].GetHeaders() : []);
        for (int i = 0; i < csvCon.Length; i++)
        {
            var record = new T();
            Fill(record, csvCon[i], fields);
            list.Add(record);
        }
        return list;
    }

    /// <summary>Fills one record from one row: cell c goes to the public field named like header c.</summary>
    public static void ParseCSVData<T>(T data, Collection csvData, string[]? headers) where T : StaticData
    {
        Fill(data, csvData, FieldsOf(data.GetType(), headers ?? csvData.GetHeaders()));
    }

    /// <summary>The public field named by each header, or null where none is.</summary>
    static FieldInfo?[] FieldsOf(Type type, string[] headers)
    {
        Dictionary<string, FieldInfo>? byName;
        lock (FieldsByType)
        {
            if (!FieldsByType.TryGetValue(type, out byName))
            {
                byName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
                // A field hidden by a derived one of the same name: the derived one, which comes first.
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public)) byName.TryAdd(field.Name, field);
                FieldsByType.Add(type, byName);
            }
        }
        var fields = new FieldInfo?[headers.Length];
        for (int i = 0; i < headers.Length; i++) fields[i] = byName.GetValueOrDefault(headers[i]);
        return fields;
    }

    static void Fill(object data, Collection row, FieldInfo?[] fields)
    {
        for (int c = 0; c < row.Length; c++)
            fields[c]?.SetValue(data, row[c].Value);
    }
}
