/*
 * Keeps what Parser.DoContent gathered from one text, heading rows apart from data rows, so Length
 * and the indexer cover data rows only.
 */
namespace Tumblewick.Foundation.CSV;

/// <summary>A parsed table: the three heading rows and the data rows in order.</summary>
public sealed class Content
{
    internal readonly Collection[] m_Collections;
    /// <summary>
    /// Each heading row is null when the text ends before it: two rows give Header and Types, a
    /// null Explain and Length 0.
    /// </summary>
    internal readonly Collection? _headerCollection;
    internal readonly Collection? _typeCollection;
    internal readonly Collection? _explainCollection;

    public Content(Collection[] data, Collection? header, Collection? types, Collection? explain)
    {
        m_Collections = data;
        _headerCollection = header;
        _typeCollection = types;
        _explainCollection = explain;
    }

    public int Length => m_Collections.Length;

    public Collection this[int index] => m_Collections[index];

    public Collection? Header => _headerCollection;
    public Collection? Types => _typeCollection;
    public Collection? Explain => _explainCollection;
}
