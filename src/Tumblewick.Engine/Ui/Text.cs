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
    string content = "";
    string? builtFor;
    float builtSize, builtWidth, builtHeight;
    bool builtWrap, builtBold, builtBestFit;
    float fittedSize;
    IRenderer? builtWith;
    (float, bool, float) builtStyle;

    public Text() => Color = new Color(70, 52, 40);

    public string Content { get => content; set => content = value ?? ""; }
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
            l.Build(content, FontSize, RichText, Bold, false, float.MaxValue, LineSpacing, Graphics.Renderer);
            return l.Width;
        }
    }

    public float PreferredHeight { get { EnsureLayout(); return layout.Height; } }

    void EnsureLayout()
    {
        var size = Rect.Size;
        var renderer = Graphics.Renderer;
        if (ReferenceEquals(builtWith, renderer) && builtFor == content && builtSize == FontSize && builtWidth == size.X && builtWrap == Wrap && builtBold == Bold &&
            builtBestFit == BestFit && builtStyle == (LineSpacing, RichText, MinSize) && (!BestFit || builtHeight == size.Y)) return;
        builtStyle = (LineSpacing, RichText, MinSize);
        builtWith = renderer;
        float s = FontSize;
        layout.Build(content, s, RichText, Bold, Wrap, size.X, LineSpacing, renderer);
        if (BestFit)
        {
            while (s > MinSize && (layout.Height > size.Y + 0.5f || (!Wrap && layout.Width > size.X + 0.5f)))
            {
                s = MathF.Max(MinSize, s - MathF.Max(1f, s * 0.08f));
                layout.Build(ScaleTags(content, s / FontSize), s, RichText, Bold, Wrap, size.X, LineSpacing, renderer);
            }
        }
        fittedSize = s;
        builtFor = content; builtSize = FontSize; builtWidth = size.X; builtHeight = size.Y;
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
        state.Add(content); state.Add(Color); state.Add(FontSize); state.Add((int)Alignment); state.Add(Wrap); state.Add(RichText);
        state.Add(Bold); state.Add(BestFit); state.Add(MinSize); state.Add(LineSpacing);
        state.Add(OutlineColor); state.Add(OutlineWidth); state.Add(ShadowColor); state.Add(ShadowOffset);
        return true;
    }

    protected internal override void OnDraw(UiDrawContext ctx, Rect b)
    {
        if (content.Length == 0) return;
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
                if (ShadowColor is { } sh)
                    r.DrawText(pc.Text, pos + ShadowOffset * k, size, ctx.Tint(sh.Fade(color.Af)), font);
                if (OutlineColor is { } oc) r.DrawTextOutlined(pc.Text, pos, size, color, ctx.Tint(oc.Fade(color.Af)), OutlineWidth * k, font);
                else r.DrawText(pc.Text, pos, size, color, font);
            }
        }
    }
}
