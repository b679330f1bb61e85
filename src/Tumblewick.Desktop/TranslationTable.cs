/*
 * Answers text lookups from a CSV asset that is parsed on the first request and then kept in a
 * static dictionary. Lookup calls Load once, Load has ReadRecords split the text, finds its
 * columns by header name and indexes the data rows by key. A missing or unusable table becomes an
 * empty dictionary, so lookups then return null.
 */
using System.Text;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Desktop;

/// <summary>
/// A key's Chinese and English texts from the translation table (assets/CSV/translate.csv: a header row with
/// "Name", "Cn" and "En", a type row and an explanation row, then the rows).
/// </summary>
public static class TranslationTable
{
    static Dictionary<string, (string Cn, string En)>? rows;

    public static (string Cn, string En)? Lookup(string key)
    {
        // An empty result is kept as well, so a table that failed to load is not tried again.
        rows ??= Load();
        return rows.TryGetValue(key, out var v) ? v : null;
    }

    static Dictionary<string, (string Cn, string En)> Load()
    {
        var result = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        var text = Assets.LoadText("CSV/translate");
        if (text is null) return result;
        var records = ReadRecords(text);
        if (records.Count < 3) return result;
        var header = records[0];
        int name = header.IndexOf("Name"), cn = header.IndexOf("Cn"), en = header.IndexOf("En");
        if (name < 0 || cn < 0 || en < 0) return result;
        foreach (var r in records.Skip(3))
        {
            // Skips rows too short to reach all three columns, which includes blank lines, and
            // rows without a key.
            if (r.Count <= Math.Max(name, Math.Max(cn, en)) || r[name].Length == 0) continue;
            // A repeated key overwrites the earlier row, so the last one wins.
            result[r[name]] = (r[cn], r[en]);
        }
        return result;
    }

    /// <summary>Comma-separated records; quoted fields may hold commas, line breaks and doubled quotes.</summary>
    static List<List<string>> ReadRecords(string text)
    {
        var records = new List<List<string>>();
        var record = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                // The doubled quote must be tested before the closing one: "a ""b""" yields a "b".
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else field.Append(c);
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { record.Add(field.ToString()); field.Clear(); }
            else if (c is '\n' or '\r')
            {
                // Consumes the line feed of a CRLF pair, which would otherwise add a blank record.
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                record.Add(field.ToString()); field.Clear();
                records.Add(record); record = new List<string>();
            }
            else if (c != '\uFEFF') field.Append(c);
        }
        // Keeps a last record that has no line break after it; text ending in a break adds nothing
        // here.
        if (field.Length > 0 || record.Count > 0) { record.Add(field.ToString()); records.Add(record); }
        return records;
    }
}
