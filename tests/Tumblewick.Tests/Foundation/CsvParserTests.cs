/*
 * Pins down the table format that Parser.Run reads: a row of names, a row of types, a row of
 * explanations, then data. The first tests cover how text is cut into cells and rows, using string
 * columns so that values come out as written. The next cover how a cell becomes a typed value and
 * which errors abort the parse. The last ones read cells by index and by header, and the heading
 * rows themselves.
 */
using Tumblewick.Foundation.CSV;

namespace Tumblewick.Tests.Foundation;

public class CsvParserTests
{
    const string Heads = "a,b,c\nstring,string,string\nexplain\n";

    /// <summary>
    /// Goes by the row's own Length, which can be less than the number of columns.
    /// </summary>
    static string[] Cells(Collection row) => Enumerable.Range(0, row.Length).Select(i => (string)row[i].Value!).ToArray();

    /// <summary>
    /// The row "x,y," passes with two cells in a three-column table thanks to its trailing
    /// separator; a short row without one is rejected, as the bad-table cases show.
    /// </summary>
    [Theory]
    [InlineData("x,y,z", new[] { "x", "y", "z" })]
    [InlineData("x,\"1,2\",z", new[] { "x", "1,2", "z" })]          // a quoted field holds the separator
    [InlineData("x,\"\",z", new[] { "x", "", "z" })]                // two quotes alone: the empty text
    [InlineData("x,a\"b\",z", new[] { "x", "a\"b", "z" })]         // a closing quote without an opening one is dropped
    [InlineData("x,\"a,b,c\",z", new[] { "x", "a,b,c", "z" })]
    [InlineData("x,y,", new[] { "x", "y" })]                        // a trailing separator adds no empty field
    [InlineData("x,,z", new[] { "x", "", "z" })]
    [InlineData("\"say \"\"hi\"\"\",y,z", new[] { "say \"\"hi\"\"", "y", "z" })] // inner quotes stay as they stand
    public void Fields_follow_the_quote_rule(string line, string[] expected)
    {
        var content = Parser.Run(Heads + line + "\n");
        Assert.Equal(expected, Cells(content[0]));
    }

    [Theory]
    [InlineData("r1,x\r\nr2,y\r\n", 2)]
    [InlineData("r1,x\nr2,y", 2)]          // the last row needs no line feed
    [InlineData("r1,x\n\nr2,y\n", 3)]      // an empty line is a data row with no cells
    [InlineData("", 0)]
    [InlineData("\"r1\nstill r1\",x\n", 1)] // a line feed inside quotes does not end the row
    public void Rows_end_at_line_feeds_outside_quotes(string data, int rows)
    {
        var content = Parser.Run("a,b\nstring,string\nexplain\n" + data);
        Assert.Equal(rows, content.Length);
        // With \r\n line ends, a parser that cut only at the line feed would leave "x\r" in the
        // last cell.
        for (int i = 0; i < content.Length; i++)
            for (int c = 0; c < content[i].Length; c++)
                Assert.DoesNotContain('\r', (string)content[i][c].Value!);
    }

    [Fact]
    public void An_empty_line_among_the_data_has_no_cells()
    {
        var content = Parser.Run("a,b\nstring,string\nexplain\nr1,x\n\nr2,y");
        Assert.Equal(3, content.Length);
        // An empty line escapes the rule that a row may not have fewer cells than the type row.
        Assert.Equal(0, content[1].Length);
    }

    /// <summary>
    /// An empty number cell reads as 0 and an empty bool as false. Only "1" is seen to give true
    /// here: the word "true" gives false. System.Double is accepted by its full name, while plain
    /// "double" is an error in the cases below.
    /// </summary>
    [Theory]
    [InlineData("int", "", 0)]
    [InlineData("int", " -42 ", -42)]
    [InlineData("Int", "+7", 7)]
    [InlineData("INT", "7", 7)]
    [InlineData("uint", "7", 7u)]
    [InlineData("long", "9000000000", 9000000000L)]
    [InlineData("float", "0.15", 0.15f)]
    [InlineData("float", "", 0f)]
    [InlineData("System.Double", "2.5", 2.5d)]
    [InlineData("System.Int32", "3", 3)]
    [InlineData("bool", "1", true)]
    [InlineData("bool", "true", false)]
    [InlineData("bool", "", false)]
    [InlineData("String", "text", "text")]
    [InlineData("TaskType", "MergeHouse", Tumblewick.Foundation.Data.TaskType.MergeHouse)]
    public void Cells_take_their_columns_type(string type, string cell, object expected)
    {
        // The cell is quoted so that its blanks arrive as part of it, and the second column keeps
        // the row complete when the cell is empty.
        var content = Parser.Run($"a,b\n{type},string\nexplain\n\"{cell}\",end\n");
        Assert.Equal(expected, content[0][0].Value);
    }

    [Theory]
    [InlineData("double,string", "1,x", "error type:double")]
    [InlineData("Nope,string", "1,x", "error type:Nope")]
    [InlineData("int,string", "1.5,x", "is not a Int32")]
    [InlineData("TaskType,string", "mergehouse,x", "is not a TaskType")]
    [InlineData("TaskType,string", ",x", "is not a TaskType")]
    [InlineData("int,string", "1,x,extra", "more cells than the type row")]
    [InlineData("int,string,string", "1,x", "has 2 cells, fewer than the type row (3)")]
    [InlineData("int,string", "1,\"open", "a quote is never closed")]            // it would swallow the rows after it
    [InlineData("int,string", "1,a\"b", "a quote is never closed")]
    public void A_bad_table_aborts_the_whole_parse(string types, string row, string message)
    {
        // The bad row stands between two good ones, so the exception shows that no partial result
        // comes back. There are three names whatever the types, since cells are counted against
        // the type row.
        var ex = Assert.Throws<CsvFormatException>(() => Parser.Run($"a,b,c\n{types}\nexplain\n2,ok,\n{row}\n3,after,\n"));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Cells_are_found_by_header_and_an_unknown_header_gives_the_first_cell()
    {
        var content = Parser.Run("id,name\nint,string\nexplain\n5,five\n");
        var row = content[0];
        Assert.Equal("five", row["name"].Value);
        // A misspelt header raises no error: it reads the first cell, here the id 5.
        Assert.Equal(5, row["missing"].Value);
        Assert.Equal(new[] { "id", "name" }, row.GetHeaders());
        Assert.Equal(5, row[0].To<int>());
        // To casts the stored value and does not convert it, so text cannot be read as an int.
        Assert.Throws<InvalidCastException>(() => row[1].To<int>());
        Assert.Throws<IndexOutOfRangeException>(() => row[2]);
        Assert.Throws<IndexOutOfRangeException>(() => content[1]);
    }

    [Fact]
    public void Only_the_heading_rows_give_no_data()
    {
        var content = Parser.Run("id,name\nint,string\nexplain\n");
        Assert.Equal(0, content.Length);
        // A cell of the type row holds the Type object itself, not the text "int".
        Assert.Equal(typeof(int), content.Types![0].Value);
        Assert.Equal("explain", content.Explain![0].Value);
    }
}
