namespace Tumblewick.Foundation.CSV;

/// <summary>One cell: a text (heading rows), a type (type row) or a converted value (data rows).</summary>
public sealed class Item
{
    internal readonly object? m_Object;

    public Item(object? value) => m_Object = value;

    public object? Value => m_Object;

    /// <summary>The value as a T; an empty value gives default(T), a value of another type is an invalid cast.</summary>
    public T? To<T>()
    {
        if (m_Object is null) return default;
        if (m_Object is T t) return t;
        throw new InvalidCastException($"Cell value of type {m_Object.GetType().Name} is not a {typeof(T).Name}.");
    }

    public override string ToString() => m_Object?.ToString() ?? "";
}
