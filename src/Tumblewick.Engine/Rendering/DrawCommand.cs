namespace Tumblewick.Engine.Rendering;

/// <summary>
/// One call a <see cref="RecordingRenderer"/> received: its kind, where it drew, its colour and text.
/// A text drawn from characters is held as the renderer's copy of them, kept for the frame that drew it and made
/// into a string only when <see cref="Text"/> is read; reading it after the renderer's next frame has begun throws.
/// </summary>
public readonly record struct DrawCommand(string Kind, Rect Bounds, Color Color, string? Text = null, float FontSize = 0f, Texture? Texture = null)
{
    readonly string? text = Text;
    readonly RecordedChars? chars;
    readonly int start, length, generation;

    internal DrawCommand(string kind, Rect bounds, Color color, RecordedChars chars, int start, int length, float fontSize)
        : this(kind, bounds, color, null, fontSize)
    {
        this.chars = chars;
        this.start = start;
        this.length = length;
        generation = chars.Generation;
    }

    public string? Text
    {
        get => chars is null ? text : new string(TextSpan);
        init { text = value; chars = null; }
    }

    /// <summary>The text's characters, without making a string.</summary>
    public ReadOnlySpan<char> TextSpan
    {
        get
        {
            if (chars is null) return text;
            if (chars.Generation != generation)
                throw new InvalidOperationException("This text was drawn from characters in an earlier frame; the renderer has reused them since.");
            return chars.Buffer.AsSpan(start, length);
        }
    }

    public bool Equals(DrawCommand other) =>
        Kind == other.Kind && Bounds.Equals(other.Bounds) && Color.Equals(other.Color) && FontSize.Equals(other.FontSize) &&
        Equals(Texture, other.Texture) && (text is null && chars is null) == (other.text is null && other.chars is null) &&
        TextSpan.SequenceEqual(other.TextSpan);

    public override int GetHashCode() =>
        HashCode.Combine(Kind, Bounds, Color, text is null && chars is null ? 0 : string.GetHashCode(TextSpan), FontSize, Texture);
}
