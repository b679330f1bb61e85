using System.Globalization;
using System.Numerics;
using System.Text;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Lays a text out in lines: the rich-text tags &lt;size=N&gt;, &lt;color=#RRGGBB|name&gt; and &lt;b&gt; (each with its
/// closing tag) change the runs; words wrap at spaces, and Chinese characters may break anywhere.
/// Positions are local units from the rectangle's top-left corner, y downwards.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A run of one style at its place; a null <see cref="Text"/> is the word laid out from characters.</summary>
    internal readonly record struct Piece(string? Text, float X, float Y, float Size, Color? Color, bool Bold);

    public List<Piece> Pieces { get; } = new();
    public float Width { get; private set; }
    public float Height { get; private set; }
    /// <summary>The text without tags; for a word laid out from characters, made when it is asked for.</summary>
    public string Plain => plain ??= new string(wordChars, 0, wordLength);

    string? plain = "";
    // The characters of a word laid out by BuildWord: the owner's buffer, unchanged until it lays out again.
    char[] wordChars = [];
    int wordLength;

    /// <summary>A piece's characters.</summary>
    public ReadOnlySpan<char> TextOf(in Piece piece) => piece.Text is { } text ? text : wordChars.AsSpan(0, wordLength);

    readonly record struct Run(string Text, float Size, Color? Color, bool Bold);

    /// <summary>Splits rich text into runs of one style, and the plain text without tags.</summary>
    static List<Run> Parse(string text, float baseSize, bool rich, bool baseBold, out string plain)
    {
        var runs = new List<Run>();
        var sizes = new Stack<float>();
        var colors = new Stack<Color?>();
        int bold = baseBold ? 1 : 0;
        float size = baseSize;
        Color? color = null;
        var sb = new StringBuilder();
        var all = new StringBuilder();
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new Run(sb.ToString(), size, color, bold > 0));
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    string tag = text.Substring(i + 1, close - i - 1).Trim();
                    if (ApplyTag(tag, ref size, ref color, ref bold, sizes, colors, baseSize, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(text[i]);
            all.Append(text[i]);
            i++;
        }
        Flush();
        plain = all.ToString();
        return runs;
    }

    static bool ApplyTag(string tag, ref float size, ref Color? color, ref int bold, Stack<float> sizes, Stack<Color?> colors,
        float baseSize, Action flush)
    {
        string lower = tag.ToLowerInvariant();
        if (lower.StartsWith("size=", StringComparison.Ordinal))
        {
            if (!float.TryParse(tag.AsSpan(5).Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) return false;
            flush(); sizes.Push(size); size = s; return true;
        }
        if (lower == "/size") { flush(); size = sizes.Count > 0 ? sizes.Pop() : baseSize; return true; }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag[6..].Trim('"');
            if (!TryColor(value, out var c)) return false;
            flush(); colors.Push(color); color = c; return true;
        }
        if (lower == "/color") { flush(); color = colors.Count > 0 ? colors.Pop() : null; return true; }
        if (lower == "b") { flush(); bold++; return true; }
        if (lower == "/b") { flush(); bold = Math.Max(0, bold - 1); return true; }
        if (lower is "i" or "/i") return true;
        return false;
    }

    static bool TryColor(string value, out Color c)
    {
        if (Color.TryParseHex(value, out c)) return true;
        switch (value.ToLowerInvariant())
        {
            case "white": c = Color.White; return true;
            case "black": c = Color.Black; return true;
            case "red": c = new Color(255, 0, 0); return true;
            case "green": c = new Color(0, 128, 0); return true;
            case "blue": c = new Color(0, 0, 255); return true;
            case "yellow": c = new Color(255, 235, 4); return true;
            case "orange": c = new Color(255, 165, 0); return true;
            case "grey": case "gray": c = new Color(128, 128, 128); return true;
        }
        return false;
    }

    static bool IsBreakAnywhere(char ch) => RecordingRenderer.IsWide(ch);

    /// <summary>Lays out <paramref name="text"/> for a box <paramref name="boxWidth"/> wide.</summary>
    public void Build(string text, float fontSize, bool rich, bool bold, bool wrap, float boxWidth, float lineSpacing, IRenderer renderer)
    {
        Pieces.Clear();
        if (IsOneWord(text, rich))
        {
            BuildOneWord(text, fontSize, bold, lineSpacing, renderer);
            return;
        }
        var runs = Parse(text, fontSize, rich, bold, out plain);
        var fonts = renderer.Fonts;
        float x = 0f, lineTop = 0f, lineMax = 0f, widest = 0f;
        int lineStart = 0;
        var lineWidths = new List<(int Start, int End, float Width, float Height)>();

        void EndLine()
        {
            float h = (lineMax > 0 ? lineMax : fontSize) * lineSpacing;
            // Pieces of the line sit on a common baseline: smaller text aligns to the bottom.
            for (int p = lineStart; p < Pieces.Count; p++)
            {
                var pc = Pieces[p];
                Pieces[p] = pc with { Y = lineTop + (lineMax - pc.Size) * 0.8f + (h - lineMax) / 2f };
            }
            lineWidths.Add((lineStart, Pieces.Count, TrimmedWidth(lineStart), h));
            widest = MathF.Max(widest, TrimmedWidth(lineStart));
            lineTop += h;
            x = 0f;
            lineMax = 0f;
            lineStart = Pieces.Count;
        }

        float TrimmedWidth(int start)
        {
            float w = 0f;
            for (int p = start; p < Pieces.Count; p++)
                if (!string.IsNullOrWhiteSpace(Pieces[p].Text)) w = MathF.Max(w, Pieces[p].X + Measure(Pieces[p]));
            return w;
        }

        float Measure(Piece p) => renderer.MeasureText(p.Text!, p.Size, fonts.Get(p.Bold ? FontStyle.Bold : FontStyle.Regular)).X;

        foreach (var run in runs)
        {
            var font = fonts.Get(run.Bold ? FontStyle.Bold : FontStyle.Regular);
            foreach (var token in Tokens(run.Text))
            {
                if (token == "\n") { if (lineMax <= 0) lineMax = run.Size; EndLine(); continue; }
                float w = renderer.MeasureText(token, run.Size, font).X;
                bool space = token == " ";
                if (wrap && !space && x > 0f && x + w > boxWidth + 0.01f) EndLine();
                if (space && x == 0f && Pieces.Count > lineStart) continue;
                if (space && wrap && x == 0f && lineWidths.Count > 0) continue;
                Pieces.Add(new Piece(token, x, 0f, run.Size, run.Color, run.Bold));
                x += w;
                lineMax = MathF.Max(lineMax, run.Size);
            }
        }
        if (Pieces.Count > lineStart || lineWidths.Count == 0) { if (lineMax <= 0) lineMax = fontSize; EndLine(); }
        Width = widest;
        Height = lineTop;
        Lines = lineWidths;
        MergeRuns(renderer);
    }

    internal List<(int Start, int End, float Width, float Height)> Lines { get; private set; } = new();

    /// <summary>
    /// A text of one word without tags, spaces, line breaks or characters that break anywhere (a number, an amount):
    /// it lays out as one piece on one line, whatever the box.
    /// </summary>
    public static bool IsOneWord(ReadOnlySpan<char> text, bool rich)
    {
        if (text.Length == 0) return false;
        foreach (char ch in text)
            if (char.IsWhiteSpace(ch) || (rich && ch == '<') || char.IsSurrogate(ch) || IsBreakAnywhere(ch)) return false;
        return true;
    }

    /// <summary>The general layout's result for one word, built without the parse and token passes (no garbage):
    /// counters and amounts change their text often.</summary>
    void BuildOneWord(string text, float fontSize, bool bold, float lineSpacing, IRenderer renderer)
    {
        plain = text;
        AddOneWord(text, renderer.MeasureText(text, fontSize, Font(renderer, bold)).X, fontSize, bold, lineSpacing);
    }

    /// <summary>
    /// Lays out the first <paramref name="length"/> characters of <paramref name="chars"/>, one word (see
    /// <see cref="IsOneWord"/>), as <see cref="Build"/> would lay out their string, without making one. The layout reads
    /// them from the buffer until it is built again.
    /// </summary>
    public void BuildWord(char[] chars, int length, float fontSize, bool bold, float lineSpacing, IRenderer renderer)
    {
        Pieces.Clear();
        wordChars = chars;
        wordLength = length;
        plain = null;
        var word = chars.AsSpan(0, length);
        AddOneWord(null, renderer.MeasureText(word, fontSize, Font(renderer, bold)).X, fontSize, bold, lineSpacing);
    }

    static Font Font(IRenderer renderer, bool bold) => renderer.Fonts.Get(bold ? FontStyle.Bold : FontStyle.Regular);

    void AddOneWord(string? text, float w, float fontSize, bool bold, float lineSpacing)
    {
        float h = fontSize * lineSpacing;
        Pieces.Add(new Piece(text, 0f, (h - fontSize) / 2f, fontSize, null, bold));
        if (Lines.Count != 1 || !ReferenceEquals(Lines, oneWordLines)) { oneWordLines.Clear(); oneWordLines.Add(default); Lines = oneWordLines; }
        Lines[0] = (0, 1, w, h);
        Width = w;
        Height = h;
    }

    readonly List<(int Start, int End, float Width, float Height)> oneWordLines = new(1);

    /// <summary>Joins neighbouring pieces of one style on one line into one draw call.</summary>
    void MergeRuns(IRenderer renderer)
    {
        if (Pieces.Count < 2) return;
        var merged = new List<Piece>(Pieces.Count);
        var lines = new List<(int, int, float, float)>();
        foreach (var (start, end, width, height) in Lines)
        {
            int s = merged.Count;
            for (int p = start; p < end; p++)
            {
                var pc = Pieces[p];
                if (merged.Count > s)
                {
                    var last = merged[^1];
                    if (last.Size == pc.Size && last.Color == pc.Color && last.Bold == pc.Bold && MathF.Abs(last.Y - pc.Y) < 0.01f)
                    {
                        merged[^1] = last with { Text = last.Text + pc.Text };
                        continue;
                    }
                }
                merged.Add(pc);
            }
            lines.Add((s, merged.Count, width, height));
        }
        Pieces.Clear();
        Pieces.AddRange(merged);
        Lines = lines;
        _ = renderer;
    }

    static IEnumerable<string> Tokens(string s)
    {
        var sb = new StringBuilder();
        foreach (char ch in s)
        {
            if (ch == '\n' || ch == ' ' || IsBreakAnywhere(ch))
            {
                if (sb.Length > 0) { yield return sb.ToString(); sb.Clear(); }
                yield return ch.ToString();
                continue;
            }
            if (ch == '\r') continue;
            sb.Append(ch);
        }
        if (sb.Length > 0) yield return sb.ToString();
    }

    /// <summary>The offset of line <paramref name="index"/> and of the whole block inside a box.</summary>
    public Vector2 Offset(int line, TextAnchor anchor, Vector2 box)
    {
        float lw = Lines[line].Width;
        int h = (int)anchor % 3, v = (int)anchor / 3;
        float ox = h == 0 ? 0f : h == 1 ? (box.X - lw) / 2f : box.X - lw;
        float oy = v == 0 ? 0f : v == 1 ? (box.Y - Height) / 2f : box.Y - Height;
        return new Vector2(ox, oy);
    }
}
