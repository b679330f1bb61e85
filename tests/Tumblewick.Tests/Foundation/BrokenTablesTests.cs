/*
 * Damages one shipped table at a time and checks the failure text that
 * StaticDataManager.LoadFailure returns. Each case pairs a table with a function that breaks its
 * text and the words the failure must contain. The theory writes the broken text into a temporary
 * copy of the assets and then loads. The last test loads the tables unbroken, which shows that the
 * failures come from the damage.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Tests.Foundation;

/// <summary>A table that does not load whole stops the start with one line, rather than passing for a whole table.</summary>
public class BrokenTablesTests
{
    static string Shipped(string table) => File.ReadAllText(Path.Combine(Assets.Root, "CSV", table + ".csv"));

    static string[] Lines(string text) => text.Split('\n');

    /// <summary>
    /// The edits lean on the shipped text: a Replace that finds nothing leaves the table whole, and
    /// its case then fails for want of an error. Rows 0 to 2 are headings, so Take(3) leaves no
    /// data and row 3 is the first data row.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Breakages => new()
    {
        { "building", _ => "", "has no rows" },
        { "building", t => string.Join('\n', Lines(t).Take(3)) + "\n", "has no rows" },
        { "building", t => t.Replace("10002,豆豆", "10002,\"豆豆"), "a quote is never closed" },
        { "building", t => t + Lines(t)[3] + "\n", "id 10001 is given twice" },
        { "building", t => t.Replace("10001,团团,Shanghai,sh_01,1,", "10001,团团,Shanghai,sh_01,one,"), "'one' is not a Int32" },
        { "building", t => t.Replace(",Puffy,A newborn ball of fluff that loves to nap under the neon lights.", ",Puffy"), "fewer than the type row" },
        { "building", t => t.Replace("nap under the neon lights.", "nap under the neon lights.,extra"), "more cells than the type row" },
        { "quest", t => string.Join('\n', Lines(t).Select((l, i) => i == 4 ? "\"" + l : l)), "a quote is never closed" },
        { "translate", t => t + "broken,\"open\n", "a quote is never closed" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_table_is_one_clear_line_and_no_manager(string table, Func<string, string> breakIt, string why)
    {
        using var assets = new TempAssets(copyShipped: true);
        using var host = new HeadlessHost();
        assets.Write(table, breakIt(Shipped(table)));
        string? failure = StaticDataManager.LoadFailure();
        Assert.NotNull(failure);
        Assert.DoesNotContain('\n', failure);
        // The failure is passed as the assertion's message, so a mismatch prints the real text.
        Assert.True(failure.Contains(table) && failure.Contains(why), failure);
        Assert.Contains(why, failure);
        if (table != "translate") Assert.False(StaticDataManager.HasInstance);
    }

    [Fact]
    public void The_shipped_tables_load()
    {
        using var host = new HeadlessHost();
        Assert.Null(StaticDataManager.LoadFailure());
    }
}
