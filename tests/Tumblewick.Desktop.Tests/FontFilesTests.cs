/*
 * Checks the character lists and the shipped fonts they describe. CodepointList.Parse turns
 * hexadecimal lines into code points, and the shipped list is then held against the text of the
 * game's CSV tables and a set of basic characters. The last test feeds RaylibFonts folders it
 * cannot load and expects a FontLoadException.
 */
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class FontFilesTests
{
    /// <summary>
    /// The result is sorted and free of duplicates: "0043" followed by "0041-0043" gives 41, 42, 43
    /// with 43 once. Blank lines and text after # are skipped.
    /// </summary>
    [Theory]
    [InlineData("0041", new[] { 0x41 })]
    [InlineData("0041-0043\n# comment\n\n4E00 # one\n", new[] { 0x41, 0x42, 0x43, 0x4E00 })]
    [InlineData("0043\n0041-0043", new[] { 0x41, 0x42, 0x43 })]
    public void Codepoint_lists_read_ranges_and_comments(string text, int[] expected)
    {
        Assert.Equal(expected, CodepointList.Parse(text));
    }

    /// <summary>
    /// The three cases are text that is not hexadecimal, a range that runs backwards, and 110000,
    /// which is one past the last Unicode code point, 10FFFF.
    /// </summary>
    [Theory]
    [InlineData("XYZ")]
    [InlineData("0043-0041")]
    [InlineData("110000")]
    public void A_bad_codepoint_line_is_an_error(string text)
    {
        Assert.Throws<FormatException>(() => CodepointList.Parse(text));
    }

    static HashSet<int> ShippedCodepoints() =>
        CodepointList.Parse(File.ReadAllText(Path.Combine(Assets.Root, "Fonts", "NotoSansSC.codepoints"))).ToHashSet();

    [Fact]
    public void The_shipped_font_covers_every_character_of_the_tables()
    {
        var font = ShippedCodepoints();
        // The set drops repeats within a table and keeps the failure message in a stable order.
        var missing = new SortedSet<string>();
        var csvFolder = Path.Combine(Assets.Root, "CSV");
        var files = Directory.Exists(csvFolder) ? Directory.GetFiles(csvFolder, "*.csv") : [];
        // Reading runes and not chars counts a surrogate pair as one character. Control characters
        // such as line breaks, and the byte order mark U+FEFF, need no glyph and are passed over.
        foreach (var file in files)
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                if (rune.Value >= 0x20 && rune.Value != 0xFEFF && !font.Contains(rune.Value))
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetFileName(file)}");
        Assert.True(missing.Count == 0, "Rerun tools/make-font.sh; missing: " + string.Join(", ", missing.Take(20)));
    }

    [Fact]
    public void The_shipped_font_has_the_basics_and_its_licence()
    {
        var font = ShippedCodepoints();
        // These characters each fit in one char, so the cast gives the whole code point.
        foreach (var ch in "Aa0!?，。！？：“”…—萌宠合乐镇的一")
            Assert.Contains((int)ch, font);
        Assert.True(font.Count > 3800, $"only {font.Count} characters");
        foreach (var f in new[] { "NotoSansSC-Regular.otf", "NotoSansSC-Bold.otf", "OFL.txt" })
            Assert.True(File.Exists(Path.Combine(Assets.Root, "Fonts", f)), f);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(Path.Combine(Assets.Root, "Fonts", "OFL.txt")));
    }

    [Theory]
    [InlineData(false, "0041")]     // no font file at all
    [InlineData(true, "0041")]      // a file that is not a font
    [InlineData(true, "")]          // an empty character list
    public void A_font_that_cannot_be_loaded_fails_loudly(bool writeFont, string codepoints)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tw-font-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "Broken.codepoints"), codepoints);
            // The 4096 zero bytes make a file that exists but holds no font, which separates this
            // case from a missing one.
            if (writeFont) File.WriteAllBytes(Path.Combine(dir, "Broken-Regular.otf"), new byte[4096]);
            // StartLoading and Finish are both inside the lambda, so the test accepts the failure
            // from either step.
            Assert.Throws<FontLoadException>(() => RaylibFonts.Finish(RaylibFonts.StartLoading(dir, "Broken")));
        }
        finally { Directory.Delete(dir, true); }
    }
}
