/*
 * Covers TabFile, an editable table of text cells addressed by row and by column number or title.
 * Rows count from 1 and the title line is row 1, so the first data row is 2. Text goes in through
 * LoadFileFromText, is read or changed cell by cell, and goes out through SaveAs.
 */
using System.Globalization;
using static Vamtquist.Tests.Foundation.Tables.TabTextReaderTests;

namespace Vamtquist.Tests.Foundation.Tables;

public sealed class TabFileTests
{
    [Fact]
    public void SavingWritesEveryCellOfEveryRow()
    {
        using var folder = new TempFolder();
        var tab = new TabFile();
        // The second line has one cell fewer than the first; saving fills the gap, which gives
        // "1", a tab and a line end.
        Assert.True(tab.LoadFileFromText("t", "A\tB\n1"));
        Assert.Equal(2, tab.nRowCount);

        Assert.True(tab.SaveAs(folder["t.tab"]));
        Assert.Equal("A\tB\n1\t\n", File.ReadAllText(folder["t.tab"]));
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileWhole()
    {
        using var folder = new TempFolder();
        string path = folder.Write("t.tab", "old");
        // A directory already sitting at the temporary name makes writing there fail, so the save
        // must stop before it touches the old file.
        Directory.CreateDirectory(path + ".tmp");
        var tab = new TabFile();
        tab.LoadFileFromText("t", "A\n1");

        Assert.False(tab.SaveAs(path));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void CellsAreReadByRowAndTitle()
    {
        var tab = new TabFile();
        using var console = new ConsoleCapture();
        // Id appears twice, and the later column wins: row 2 gives "x", not "1". Row 3 has an
        // empty first cell, and its "(2)" is read as a negative in brackets, -2.
        tab.LoadFileFromText("t.tab", Decode("Id␉Rate␉Id␍␊1␉1.5␉x␍␊␉(2)"));

        Assert.Contains(console.Lines, l => l.Text == "load tab file err ?? title is repeat !! t.tab >>Id");
        Assert.Equal("x", tab.GetCell(2, "Id"));
        Assert.True(tab.GetFloat(3, "Rate", out float negative) && negative == -2f);
        Assert.False(tab.GetInteger(2, "Id", 5, out int fallback));
        Assert.Equal(5, fallback);
        Assert.Equal("", tab.GetCell(9, 9));
    }

    [Fact]
    public void NumbersIgnoreTheDevicesNumberFormat()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // In this culture the point separates groups, so a culture-bound parse of "1.5" would not
        // give 1.5.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            var tab = new TabFile();
            tab.LoadFileFromText("t", "F\n1.5");
            Assert.True(tab.GetFloat(2, "F", out float value));
            Assert.Equal(1.5f, value);
            Assert.Equal(1.5f, new _TabLoader.TabRowShell(tab, 2).GetFloat("F"));
        }
        finally
        {
            // Restored even on failure, so code running later on this thread does not inherit the
            // comma format.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void AByteOrderMarkIsNoPartOfTheFirstTitle()
    {
        var tab = new TabFile();
        tab.LoadFileFromText("t", "\uFEFFId\tName\n1\ta");
        Assert.Equal("1", tab.GetCell(2, "Id"));
    }

    [Fact]
    public void ATextWithoutCellsFailsAndEmptiesTheTable()
    {
        var tab = new TabFile();
        // A good table is loaded first, so the row count of 0 below proves that the failed load
        // cleared it.
        tab.LoadFileFromText("t", "A\n1");
        using var console = new ConsoleCapture();
        Assert.False(tab.LoadFileFromText("empty.tab", " \r\n\t\n"));
        Assert.Equal(0, tab.nRowCount);
        Assert.Contains(console.Lines, l => l.Text == "load tab file err ?? first line is null !! empty.tab");
    }

    [Fact]
    public void SetCellGrowsTheTableAndNamesTitles()
    {
        var tab = new TabFile();
        // Writing to row 1 creates the title, which the next call then uses to find column 2; row
        // 3 stretches the table past the unwritten row 2.
        tab.SetCell(1, 2, "Hp");
        tab.SetCell(3, "Hp", 40);
        Assert.Equal((3, 2), (tab.nRowCount, tab.nColumnCount));
        Assert.Equal("40", tab.GetCell(3, 2));
    }
}
