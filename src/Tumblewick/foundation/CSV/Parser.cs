namespace Tumblewick.Foundation.CSV;

/// <summary>
/// Parses a table text with three heading rows (column names, column types, explanations) followed by
/// data rows. Double quotes toggle an inside-quotes state wherever they stand; a row ends at a line feed
/// outside quotes, a field at a separator outside quotes. Every failure aborts the whole parse: an unknown type,
/// a cell that is not of its column's type, a data row with more or fewer cells than the type row, and a quote
/// that is never closed (it would swallow every row after it).
/// </summary>
public static class Parser
{
    public enum CollectionType { Data = 0, Header = 1, Type = 2, Explain = 3 }

    public static Content Run(string text, char separator = ',', CsvTypeRegistry? types = null) =>
        DoContent(text, separator, types ?? CsvTypeRegistry.Game);

    // Tables are parsed once, at start-up, mostly before the compiler has optimised anything: the scans for quotes,
    // line feeds and separators are the library's vectorised searches, and the loops here run once a row or a cell.
    public static Content DoContent(string text, char separator, CsvTypeRegistry types)
    {
        var data = new List<Collection>();
        Collection? header = null, typeRow = null, explain = null;
        int rowIndex = 0, rowStart = 0;
        bool inQuotes = false;
        for (int i = 0; ; i++)
        {
            int next = text.AsSpan(i).IndexOfAny('"', '\n');
            if (next < 0) break;
            i += next;
            if (text[i] == '"') { inQuotes = !inQuotes; continue; }
            if (inQuotes) continue;
            int end = i > rowStart && text[i - 1] == '\r' ? i - 1 : i;
            AddRow(rowStart, end);
            rowStart = i + 1;
        }
        if (inQuotes)
            throw new CsvFormatException($"Row {rowIndex + 1}: a quote is never closed, so it would swallow every row after it.");
        // The last row needs no line feed.
        if (rowStart < text.Length) AddRow(rowStart, text.Length);
        return new Content(data.ToArray(), header, typeRow, explain);

        void AddRow(int start, int end)
        {
            var role = rowIndex switch
            {
                0 => CollectionType.Header,
                1 => CollectionType.Type,
                2 => CollectionType.Explain,
                _ => CollectionType.Data,
            };
            var row = DoCollection(text, separator, start, end, header, role, typeRow, types, rowIndex);
            switch (role)
            {
                case CollectionType.Header: header = row; break;
                case CollectionType.Type: typeRow = row; break;
                case CollectionType.Explain: explain = row; break;
                default: data.Add(row); break;
            }
            rowIndex++;
        }
    }

    /// <summary>Parses the characters from <paramref name="beginPos"/> up to <paramref name="endPos"/> as one row.</summary>
    public static Collection DoCollection(string text, char separator, int beginPos, int endPos, Collection? headerCollection,
        CollectionType collectionType, Collection? typeCollection, CsvTypeRegistry? types = null, int rowNumber = -1)
    {
        types ??= CsvTypeRegistry.Game;
        var items = new List<Item>();
        int fieldStart = beginPos;
        bool inQuotes = false, trailingSeparator = false;
        var row = text.AsSpan(0, endPos);
        for (int j = beginPos; ; j++)
        {
            int next = row[j..].IndexOfAny('"', separator);
            if (next < 0) break;
            j += next;
            if (text[j] == '"') inQuotes = !inQuotes;
            else if (!inQuotes)
            {
                items.Add(MakeItem(FieldText(text, fieldStart, j), items.Count, collectionType, typeCollection, types, rowNumber));
                fieldStart = j + 1;
                trailingSeparator = j == endPos - 1;
            }
        }
        // A trailing separator stands for an empty last cell (it adds no field of its own).
        if (endPos > beginPos && !inQuotes && text[endPos - 1] != separator)
            items.Add(MakeItem(FieldText(text, fieldStart, endPos), items.Count, collectionType, typeCollection, types, rowNumber));
        int written = items.Count + (trailingSeparator ? 1 : 0);
        if (collectionType == CollectionType.Data && items.Count > 0 && typeCollection is not null && written < typeCollection.Length)
            throw new CsvFormatException($"Row {rowNumber + 1} has {written} cells, fewer than the type row ({typeCollection.Length}).");
        return new Collection(items.ToArray(), collectionType == CollectionType.Header ? null : headerCollection);
    }

    /// <summary>Cell <paramref name="p"/> of a row: a header or explanation text, a type, or a value of its column's type.</summary>
    static Item MakeItem(string field, int p, CollectionType collectionType, Collection? typeCollection, CsvTypeRegistry types, int rowNumber)
    {
        switch (collectionType)
        {
            case CollectionType.Type:
                return new Item(types.Resolve(field));
            case CollectionType.Data:
                if (typeCollection is null || p >= typeCollection.Length)
                    throw new CsvFormatException(
                        $"Row {rowNumber + 1} has more cells than the type row ({typeCollection?.Length ?? 0}).");
                var type = (Type)typeCollection[p].Value!;
                try { return new Item(types.Convert(type, field)); }
                catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException)
                {
                    if (ex is CsvFormatException) throw;
                    throw new CsvFormatException(
                        $"Row {rowNumber + 1}, cell {p + 1}: '{field}' is not a {type.Name}.", ex);
                }
            default:
                return new Item(field);
        }
    }

    static string FieldText(string text, int start, int end)
    {
        if (end > start && text[start] == '"') start++;
        if (end > start && text[end - 1] == '"') end--;
        return text.Substring(start, end - start);
    }
}
