/*
 * Pins how CsvReader.Parse turns text into a header and rows, and where it says a fault is. Good
 * input is compared cell by cell and by starting line; broken quoting must raise a
 * CsvFormatException carrying line, column and header name. Lines and columns count from 1.
 */
using Mirufon.Game.Content;

namespace Mirufon.Game.Tests.Content;

public class CsvReaderTests
{
    // Each case: the file's text after the header "h1,h2", then the data records with cells joined by '|'.
    [Theory]
    [InlineData("a,b\n", "a|b")]
    [InlineData("\"x, y\",\"say \"\"hi\"\"\"\n", "x, y|say \"hi\"")]
    [InlineData("\"two\r\nlines\",z\r\nnext,row", "two\nlines|z", "next|row")]
    [InlineData("a,\n\n\"\",\"\"\"\"", "a|", "|\"")]
    [InlineData("\"\\n stays\",\"ends with \\\"", "\\n stays|ends with \\")]
    public void Reads_the_quoted_export_form(string body, params string[] expected)
    {
        // The leading byte order mark must vanish: if it were kept, the first header would not
        // equal "h1".
        var table = CsvReader.Parse("\uFEFFh1,h2\n" + body);

        Assert.Equal(["h1", "h2"], table.Header.Cells.Select(c => c.Value));
        Assert.Equal(expected, table.Rows.Select(r => string.Join('|', r.Cells.Select(c => c.Value))));
    }

    [Fact]
    public void Records_start_where_their_first_cell_starts()
    {
        var table = CsvReader.Parse("h1,h2\n\"a\nb\",c\n\nd,\"e\"\n");

        Assert.Equal([2, 5], table.Rows.Select(r => r.Line));
        // In d,"e" the column is that of the opening quote, 3, not of the letter after it.
        Assert.Equal(new CsvCell("e", 5, 3), table.Rows[1].Cells[1]);
    }

    [Theory]
    [InlineData("h1,h2\na,\"open\n", 2, 3, "h2", "never closed")]
    [InlineData("h1,h2\na,b\"c\n", 2, 4, "h2", "quote inside a cell without quotes")]
    [InlineData("h2,h1\n\"a\" ,b\n", 2, 4, "h2", "text after the closing quote")]
    [InlineData("h\"1,h2\n", 1, 2, null, "quote inside a cell without quotes")]
    public void A_broken_quote_names_its_line_column_and_header(string text, int line, int column, string? header, string reason)
    {
        var e = Assert.Throws<CsvFormatException>(() => CsvReader.Parse(text));

        // The name comes from the header at the cell's position: the third case swaps the headers,
        // so its first cell is h2. A fault in the header row itself has no name yet, hence null.
        Assert.Equal((line, column, header), (e.Line, e.Column, e.ColumnName));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.Equal(line == 1, e.InHeader);
    }
}
