/*
 * Covers TabLoader, which reads a tab-separated text row by row and converts cells on request.
 * LoadText gives a Shell whose enumeration takes the first line as titles and hands out a Row for
 * the lines after it. Each getter looks a cell up by title and falls back to the caller's default
 * when the cell is absent or, for most types, unreadable. Failed lookups are reported to the core
 * log, which some tests capture before they read.
 */
using static Vamtquist.Tests.Foundation.Tables.TabTextReaderTests;

namespace Vamtquist.Tests.Foundation.Tables;

public sealed class TabLoaderTests
{
    public enum Kind
    {
        None = 0,
        Sword = 1,
        Shield = 2,
        Both = 3,
    }

    // Each table's rows as the streaming reader sees them: "Id=Name" a row, rows joined by "|".
    public static TheoryData<string, string> Tables => new()
    {
        { "Id␉Name␍␊1␉Sword␍␊2␉␍␊", "1=Sword|2=" },
        { "Id␉Name", "" },
        { "Id␉Name␊1␉a␉extra␊2", "1=a|2=" },
        { "Id␉Name␍␊1␉a␍␊␍␊2␉b", "1=a|2=b" },
        { "Id␉Name␊1␉a␊␊2␉b", "1=a|0=|2=b" },
        { "Id␉Name␍␊␍␊1␉a", "1=a" },
        { "\uFEFFId␉Name␊1␉a", "1=a" },
        { "Id␉Name␉Id␊1␉a␉9", "9=a" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void RowsAreDeliveredLineByLine(string table, string expected)
    {
        // A blank line ending in CR LF gives no row, while one ending in a bare LF gives a row
        // with an empty cell, seen here as "0=". Cells beyond the titles are ignored, missing ones
        // read as empty, and of two equal titles the later wins, as in "9=a".
        var rows = new List<string>();
        foreach (TabLoader.Row row in TabLoader.LoadText(Decode(table)))
        {
            rows.Add(row.GetInt("Id", 0) + "=" + row.GetStr("Name"));
        }

        Assert.Equal(expected, string.Join('|', rows));
    }

    [Fact]
    public void ATextThatBeginsWithABlankLineHasNoTitles()
    {
        var log = new CoreLogCapture();
        int rows = 0;
        // The blank first line is taken as the title line, so the line meant as titles becomes
        // data and two rows arrive.
        foreach (TabLoader.Row row in TabLoader.LoadText("\r\nId\tName\n1\ta"))
        {
            Assert.Equal("", row.GetStr("Id"));
            rows++;
        }

        Assert.Equal(2, rows);
        Assert.True(log.Has("ERROR [TabLoader] GetStr Error! Cell:Id"));
    }

    [Fact]
    public void EnumeratingAgainStartsOverWithTheSameCells()
    {
        TabLoader.Shell shell = TabLoader.LoadText("A\tB\r\n1\t2\r\n3\t4\r\n");
        // Two passes over one Shell must agree, so the enumeration has to go back to the start and
        // read the titles again.
        for (int pass = 0; pass < 2; pass++)
        {
            var cells = new List<string>();
            foreach (TabLoader.Row row in shell)
            {
                cells.Add(row.GetStr("A") + row.GetStr("B"));
            }

            Assert.Equal(["12", "34"], cells);
        }
    }

    // Cell text, then what GetInt(7), GetFloat(-1; NaN: not checked) and GetBool(false) give ("!": it throws).
    [Theory]
    [InlineData("+5", 5, 5f, "True")]
    [InlineData("-5", -5, -5f, "True")]
    [InlineData("5x", 7, -1f, "!")]
    [InlineData("", 7, -1f, "False")]
    [InlineData("0", 0, 0f, "False")]
    [InlineData("1.5", 7, 1.5f, "!")]
    [InlineData("1.5.2", 7, -1f, "!")]
    [InlineData("2E2", 7, 200f, "!")]
    [InlineData("2e2", 7, -1f, "!")]
    [InlineData("TRUE", 7, -1f, "True")]
    [InlineData("True", 7, -1f, "True")]
    [InlineData("fAlSe", 7, -1f, "False")]
    [InlineData("yes", 7, -1f, "!")]
    [InlineData("2147483647", 2147483647, float.NaN, "!")]
    [InlineData("4294967297", 1, float.NaN, "True")]
    [InlineData("true ", 7, -1f, "True")]
    public void CellsParseInPlace(string cell, int asInt, float asFloat, string asBool)
    {
        // The extra column keeps the tested cell away from the line's end, where trailing blanks
        // would be trimmed; this matters for the empty cell and for "true ".
        foreach (TabLoader.Row row in TabLoader.LoadText("C\tEnd\n" + cell + "\tx"))
        {
            // Integers wrap at 32 bits: 4294967297 is 2^32 + 1 and reads as 1. Anything but a
            // whole number, such as "1.5", gives the default 7.
            Assert.Equal(asInt, row.GetInt("C", 7));
            if (!float.IsNaN(asFloat))
            {
                Assert.Equal(asFloat, row.GetFloat("C", -1f));
            }

            string parsed;
            try
            {
                // GetBool takes true and false in any case, and numbers such as 5 or 0. An empty
                // cell gives the default, but other text throws; the filter lets exceptions with a
                // different message fail the test.
                parsed = row.GetBool("C", false).ToString();
            }
            catch (FormatException e) when (e.Message == "GetBool Error!")
            {
                parsed = "!";
            }

            Assert.Equal(asBool, parsed);
        }
    }

    [Theory]
    [InlineData("1,2", 1f, 2f, 0f)]
    [InlineData("1,2,3,4", 1f, 2f, 3f)]
    [InlineData("", 9f, 9f, 9f)]
    public void VectorsSplitAtCommas(string cell, float x, float y, float z)
    {
        foreach (TabLoader.Row row in TabLoader.LoadText("V\tEnd\n" + cell + "\tx"))
        {
            // Missing parts become 0 and a fourth is dropped. The default of 9 is used only when
            // the cell is empty, so "1,2" gives z = 0, not 9.
            Assert.Equal(new Vector3(x, y, z), row.GetVec3("V", new Vector3(9f)));
        }
    }

    [Theory]
    [InlineData("sword", Kind.Sword)]
    [InlineData("Sword, Shield", Kind.Both)]
    [InlineData("2", Kind.Shield)]
    [InlineData("17", (Kind)17)]
    [InlineData("Axe", Kind.None)]
    [InlineData("", Kind.None)]
    public void EnumsReadByNameOrNumber(string cell, Kind expected)
    {
        var log = new CoreLogCapture();
        foreach (TabLoader.Row row in TabLoader.LoadText("K\tEnd\n" + cell + "\tx"))
        {
            // Names are matched without regard to case, and a comma list combines values: 1 | 2 =
            // 3. A number with no name, such as 17, passes through unchanged.
            Assert.Equal(expected, row.GetEnum("K", Kind.None));
        }

        // Only the unknown name is logged; an empty cell gives the default silently.
        Assert.Equal(cell == "Axe", log.Lines.Exists(l => l == "ERROR [TabLoader] GetEnum_Error! CellValue:Axe Enum:Kind "));
    }

    [Fact]
    public void AnUnknownTitleIsLoggedAndReadsAsAbsent()
    {
        var log = new CoreLogCapture();
        foreach (TabLoader.Row row in TabLoader.LoadText("A\n1"))
        {
            Assert.Equal(4, row.GetInt("B", 4));
            Assert.True(row.GetBool("B", true));
        }

        // GetInt once, GetBool twice.
        Assert.Equal(3, log.Lines.Count(l => l == "ERROR [TabLoader] GetStr Error! Cell:B"));
    }
}
