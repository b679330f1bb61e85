namespace Tumblewick.Foundation.CSV;

/// <summary>One row of a table, with the header row that was known when it was parsed.</summary>
public sealed class Collection
{
    internal readonly Item[] m_Items;
    internal readonly Collection? m_Header;
    string[]? headerTexts;

    public Collection(Item[] items, Collection? header)
    {
        m_Items = items;
        m_Header = header;
    }

    public int Length => m_Items.Length;

    public Item this[int index] => m_Items[index];

    /// <summary>The cell of the column whose header text equals <paramref name="key"/>; an unknown key gives cell 0.</summary>
    public Item this[string key]
    {
        get
        {
            int column = Array.IndexOf(GetHeaders(), key);
            return m_Items[column < 0 ? 0 : column];
        }
    }

    /// <summary>The texts of the header row, in order (the row's own texts for the header row itself).</summary>
    public string[] GetHeaders()
    {
        if (m_Header is not null) return m_Header.GetHeaders();
        return headerTexts ??= Array.ConvertAll(m_Items, i => i.Value as string ?? "");
    }
}
