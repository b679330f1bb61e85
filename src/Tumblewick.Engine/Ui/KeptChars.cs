namespace Tumblewick.Engine.Ui;

/// <summary>
/// The characters a label shows, in a buffer of its own: set from a span without garbage while they fit, their
/// string made only when it is asked for.
/// </summary>
public struct KeptChars
{
    char[]? chars;
    int length;
    string? text;

    public readonly ReadOnlySpan<char> Chars => chars.AsSpan(0, length);

    /// <summary>The characters as a string, made once after each change.</summary>
    public string Text => text ??= new string(Chars);

    /// <summary>Keeps <paramref name="value"/>; false when it is what is kept already.</summary>
    public bool Set(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return false;
        if (chars is null || chars.Length < value.Length) chars = new char[Math.Max(16, value.Length * 2)];
        value.CopyTo(chars);
        length = value.Length;
        text = null;
        return true;
    }
}
