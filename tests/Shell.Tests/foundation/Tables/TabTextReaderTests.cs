/*
 * Covers TabTextReader, which splits a text into cells and reports each with its line and column,
 * both counted from 0. Load sets the text and Reload rewinds it; Read then yields one cell per
 * call until it returns false. ReadAll turns that sequence into one string, so a whole parse is
 * compared at once. Decode and Encode swap control characters for visible symbols.
 */
namespace Vamtquist.Tests.Foundation.Tables;

public sealed class TabTextReaderTests
{
    // Input with ␉ ␍ ␊ ␠ for TAB, CR, LF and space; cells as line:column[text].
    public static TheoryData<string, string> Cases => new()
    {
        { "A␉B␍␊x", "0:0[A] 0:1[B] 1:0[x]" },
        { "a␠b␉␠x␊z", "0:0[a b] 0:1[ x] 1:0[z]" },
        { "a␉␊z", "0:0[a] 0:1[] 1:0[z]" },
        { "a␉␉␊z", "0:0[a] 0:1[] 1:0[z]" },
        { "a␉␠␠␊z", "0:0[a] 0:1[] 1:0[z]" },
        { "a␠␉␊z", "0:0[a] 1:0[z]" },
        { "a␠␠␊z", "0:0[a] 1:0[z]" },
        { "␉␉␊z", "0:0[] 0:1[] 1:0[z]" },
        { "␠␠␍␊z", "1:0[z]" },
        { "␠␉␊z", "1:0[z]" },
        { "␊z", "0:0[] 1:0[z]" },
        { "a␍b␉c", "0:0[a␍b] 0:1[c]" },
        { "a␉b␠␍␉c␊", "0:0[a] 0:1[b ␍] 0:2[c]" },
        { "a␉b␉␍␊␊␉ ␍␊", "0:0[a] 0:1[b]" },
        { "", "" },
        { "\uFEFFId␉N", "0:0[Id] 0:1[N]" },
    };

    /// <summary>
    /// Blanks at a line's end are trimmed, so "a", space, tab gives one cell, but a tab straight
    /// after "a" still opens an empty one. Lines of blanks yield no cells yet still advance the
    /// line number. A CR counts as text unless an LF follows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void CellsFollowTheTabFormat(string input, string expected)
    {
        var reader = new TabTextReader();
        reader.Load(Decode(input));
        Assert.Equal(expected, ReadAll(reader));
    }

    [Fact]
    public void ASecondPassTrimsLikeTheFirst()
    {
        const string text = "A\tB\r\n1\t2\r\n3\t4";
        var reader = new TabTextReader();
        reader.Load(text);
        string first = ReadAll(reader);

        // Reload keeps the text, while a new Load replaces it and numbers lines from 0 again.
        reader.Reload();
        Assert.Equal(first, ReadAll(reader));
        reader.Load("C\tD\r\n5\t6");
        Assert.Equal("0:0[C] 0:1[D] 1:0[5] 1:1[6]", ReadAll(reader));
    }

    [Fact]
    public void RangesParseOnlyWhenTheScanCoversThem()
    {
        var reader = new TabTextReader();
        reader.Load("12\t1.5\tTrue\t7x");
        // Ranges include both ends: 0 to 1 covers "12", 3 to 5 "1.5" and 7 to 10 "True".
        Assert.True(reader.GetI(0, 1, out int i) && i == 12);
        Assert.True(reader.GetF(3, 5, out float f) && f == 1.5f);
        Assert.True(reader.GetB(7, 10, out bool b) && b);
        // The scan stops at the x in "7x", short of the range's end, so the 7 alone is not
        // accepted.
        Assert.False(reader.GetI(12, 13, out _));
        Assert.False(reader.GetI(3, 2, out _));
        Assert.Null(reader.Get(-1, 3));
    }

    private static string ReadAll(TabTextReader reader)
    {
        var cells = new List<string>();
        while (reader.Read(out string cell, out int line, out int column))
        {
            cells.Add($"{line}:{column}[{Encode(cell)}]");
        }

        return string.Join(' ', cells);
    }

    internal static string Decode(string text) =>
        text.Replace('␉', '\t').Replace('␍', '\r').Replace('␊', '\n').Replace('␠', ' ');

    /// <summary>
    /// Spaces stay plain here, which is why expected cells show them as real blanks and the inputs
    /// do not.
    /// </summary>
    private static string Encode(string text) => text.Replace("\r", "␍").Replace("\t", "␉");
}
