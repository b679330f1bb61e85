using System.Globalization;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// Reads the list of characters a shipped font holds: one hex codepoint or "first-last" range a line,
/// "#" starting a comment. Raylib rasterises exactly these.
/// </summary>
public static class CodepointList
{
    public static int[] Parse(string text)
    {
        var result = new List<int>();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash].Trim();
            if (line.Length == 0) continue;
            int dash = line.IndexOf('-');
            int first = ParseHex(dash < 0 ? line : line[..dash], lineNo);
            int last = dash < 0 ? first : ParseHex(line[(dash + 1)..], lineNo);
            if (last < first) throw new FormatException($"Codepoint list line {lineNo}: range ends before it starts");
            for (int cp = first; cp <= last; cp++) result.Add(cp);
        }
        return result.Distinct().Order().ToArray();
    }

    static int ParseHex(string s, int lineNo)
    {
        if (!int.TryParse(s.Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int v) || v < 0 || v > 0x10FFFF)
            throw new FormatException($"Codepoint list line {lineNo}: '{s}' is not a hex codepoint");
        return v;
    }
}
