/*
 * Checks CsvTable.Parse by flattening its rows to one string, cells joined by a bar and rows by a
 * slash, so that each case can state a whole table as plain text.
 */
using Vamtquist.Engine.Localising;

namespace Vamtquist.Engine.Tests.Localisation;

public sealed class CsvTableTests
{
    /// <summary>
    /// Blank lines give no row, but empty cells are kept: "a,," then two empty lines then "b" reads
    /// as a|| and b.
    /// </summary>
    [Theory]
    [InlineData("a,b\nc,d", "a|b/c|d")]
    [InlineData("a,b\r\nc,d\r\n", "a|b/c|d")]
    [InlineData("\uFEFFKey,en\n", "Key|en")]
    [InlineData("\"x, y\",z", "x, y|z")]
    [InlineData("\"two\nlines\",z", "two\nlines|z")]
    [InlineData("\"say \"\"hi\"\"\",z", "say \"hi\"|z")]
    [InlineData("a,,\n\n\nb", "a||/b")]
    [InlineData("a,\"never closed\nstill, the cell", "a|never closed\nstill, the cell")]
    [InlineData("\"\"", "")]
    [InlineData("", "")]
    public void Cells_and_rows_read_as_spreadsheets_write_them(string csv, string expected)
    {
        var rows = CsvTable.Parse(csv);
        var written = new List<string>();
        foreach (string[] row in rows)
        {
            written.Add(string.Join("|", row));
        }

        Assert.Equal(expected, string.Join("/", written));
    }
}
