using System.Numerics;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// A text: size, colour, alignment, wrapping inside the rectangle, optional best fit between two sizes,
/// bold, an outline and a drop shadow. With <see cref="RichText"/> the tags &lt;size=N&gt;, &lt;color=…&gt; and
/// &lt;b&gt; style parts of it. <see cref="Content"/> holds the text as set (tags included); <see cref="PlainText"/> without tags.
/// </summary>
public sealed class Text : Graphic
{
    readonly TextLayout layout = new();
    // The text as set: a string, or characters copied from the owner's buffer (see SetChars), whose string is made
    // only when Content is read. The version counts the changes; the layout is made again when it moves.
    string? content = "";
    char[] chars = [];
    int charCount;
    bool fromChars;
    int version, builtVersion = -1;
    float builtSize, builtWidth, builtHeight;
    bool builtWrap, builtBold, builtBestFit;
    float fittedSize;
    IRenderer? builtWith;
    (float, bool, float) builtStyle;

    public Text() => Color = new Color(70, 52, 40);

    public string Content
    {
        get => content ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (!fromChars && string.Equals(content, value, StringComparison.Ordinal)) return;
            fromChars = false;
            content = value;
            version++;
        }
    }

    /// <summary>
    /// Shows <paramref name="value"/>'s characters, copied into a buffer the text keeps: a counter that writes its
    /// digits into a buffer of its own changes the text without making a string. The layout is made again only when
    /// the characters differ; a text of one word (a number, an amount) is laid out and drawn from them, any other
    /// as if its string had been set.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(value.Length, Math.Max(16, chars.Length * 2))];
        value.CopyTo(chars);
        charCount = value.Length;
        fromChars = true;
        content = null;
        version++;
    }

    /// <summary>The text as set (tags included), without making a string.</summary>
    public ReadOnlySpan<char> Chars => fromChars ? chars.AsSpan(0, charCount) : content.AsSpan();
    public float FontSize { get; set; } = 32f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Wrap long lines at the rectangle's width (otherwise lines run on).</summary>
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; } = true;
    public bool Bold { get; set; }
    /// <summary>Shrinks the size (down to <see cref="MinSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }
    public float MinSize { get; set; } = 10f;
    public float LineSpacing { get; set; } = 1.15f;
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 2f;
    public Color? ShadowColor { get; set; }
    public Vector2 ShadowOffset { get; set; } = new(0f, 3f);

    /// <summary>Texts do not catch the pointer unless asked to (a button's label lets the press through to it).</summary>
    public override bool RaycastTarget { get; set; }

    public string PlainText { get { EnsureLayout(); return layout.Plain; } }

    /// <summary>The size the text is drawn at (smaller than <see cref="FontSize"/> when best fit shrank it).</summary>
    public float DrawnSize { get { EnsureLayout(); return fittedSize; } }

    /// <summary>Width and height of the laid-out text in local units.</summary>
    public Vector2 TextSize { get { EnsureLayout(); return new Vector2(layout.Width, layout.Height); } }

    /// <summary>The width the text takes on one line, without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var l = new TextLayout();
            l.Build(Content, FontSize, RichText, Bold, false, float.MaxValue, LineSpacing, Graphics.Renderer);
            return l.Width;
        }
    }

    public float PreferredHeight { get { EnsureLayout(); return layout.Height; } }

    void EnsureLayout()
    {
        var size = Rect.Size;
        var renderer = Graphics.Renderer;
        if (ReferenceEquals(builtWith, renderer) && builtVersion == version && builtSize == FontSize && builtWidth == size.X && builtWrap == Wrap && builtBold == Bold &&
            builtBestFit == BestFit && builtStyle == (LineSpacing, RichText, MinSize) && (!BestFit || builtHeight == size.Y)) return;
        builtStyle = (LineSpacing, RichText, MinSize);
        builtWith = renderer;
        float s = FontSize;
        // One word from characters is laid out from them (it has no tags to scale).
        bool word = fromChars && TextLayout.IsOneWord(Chars, RichText);
        if (word) layout.BuildWord(chars, charCount, s, Bold, LineSpacing, renderer);
        else layout.Build(Content, s, RichText, Bold, Wrap, size.X, LineSpacing, renderer);
        if (BestFit)
        {
            while (s > MinSize && (layout.Height > size.Y + 0.5f || (!Wrap && layout.Width > size.X + 0.5f)))
            {
                s = MathF.Max(MinSize, s - MathF.Max(1f, s * 0.08f));
                if (word) layout.BuildWord(chars, charCount, s, Bold, LineSpacing, renderer);
                else layout.Build(ScaleTags(Content, s / FontSize), s, RichText, Bold, Wrap, size.X, LineSpacing, renderer);
            }
        }
        fittedSize = s;
        builtVersion = version; builtSize = FontSize; builtWidth = size.X; builtHeight = size.Y;
        builtWrap = Wrap; builtBold = Bold; builtBestFit = BestFit;
    }

    /// <summary>Rich size tags shrink with the best-fit factor too.</summary>
    static string ScaleTags(string s, float factor)
    {
        if (!s.Contains("<size=", StringComparison.OrdinalIgnoreCase)) return s;
        return System.Text.RegularExpressions.Regex.Replace(s, @"<size=(\d+(\.\d+)?)>", m =>
            $"<size={(float.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) * factor).ToString(System.Globalization.CultureInfo.InvariantCulture)}>",
            System.Text.RegularExpressions.RegexOptions.IgnoreCase);
    }

    internal override bool AddDrawState(ref DrawState state)
    {
        state.Add(Chars); state.Add(Color); state.Add(FontSize); state.Add((int)Alignment); state.Add(Wrap); state.Add(RichText);
        state.Add(Bold); state.Add(BestFit); state.Add(MinSize); state.Add(LineSpacing);
        state.Add(OutlineColor); state.Add(OutlineWidth); state.Add(ShadowColor); state.Add(ShadowOffset);
        return true;
    }

    protected internal override void OnDraw(UiDrawContext ctx, Rect b)
    {
        if (Chars.IsEmpty) return;
        var tint = ctx.Tint(Color);
        if (tint.A == 0) return;
        EnsureLayout();
        var r = ctx.Renderer;
        float k = ctx.Scale;
        var box = new Vector2(b.Width / k, b.Height / k);
        var fonts = r.Fonts;
        for (int li = 0; li < layout.Lines.Count; li++)
        {
            var (start, end, _, _) = layout.Lines[li];
            var off = layout.Offset(li, Alignment, box);
            for (int p = start; p < end; p++)
            {
                var pc = layout.Pieces[p];
                var pos = new Vector2(b.X + (off.X + pc.X) * k, b.Y + (off.Y + pc.Y) * k);
                var font = fonts.Get(pc.Bold ? FontStyle.Bold : FontStyle.Regular);
                float size = pc.Size * k;
                var color = pc.Color is { } c ? ctx.Tint(c.WithAlpha((byte)(c.A * Color.A / 255))) : tint;
                // A piece of a string is drawn from it; the word laid out from characters, from them.
                var text = pc.Text;
                var word = layout.TextOf(pc);
                if (ShadowColor is { } sh)
                {
                    var at = pos + ShadowOffset * k;
                    var shadow = ctx.Tint(sh.Fade(color.Af));
                    if (text is not null) r.DrawText(text, at, size, shadow, font);
                    else r.DrawText(word, at, size, shadow, font);
                }
                if (OutlineColor is { } oc)
                {
                    var outline = ctx.Tint(oc.Fade(color.Af));
                    if (text is not null) r.DrawTextOutlined(text, pos, size, color, outline, OutlineWidth * k, font);
                    else r.DrawTextOutlined(word, pos, size, color, outline, OutlineWidth * k, font);
                }
                else if (text is not null) r.DrawText(text, pos, size, color, font);
                else r.DrawText(word, pos, size, color, font);
            }
        }
    }
}
