/*
 * Covers IniHelper, the richer ini dialect with quotes, trailing comments, raw data blocks,
 * variables and numbered sections. Read feeds lines in and asserts that they were accepted, after
 * which the tests query by section and key with a fallback value. The last test writes a report
 * with SaveAs and loads it into a second helper, so writer and reader are checked against each
 * other.
 */
namespace Vamtquist.Tests.Foundation.Ini;

public sealed class IniHelperTests
{
    private static IniHelper Read(params string[] lines)
    {
        var ini = new IniHelper();
        Assert.True(ini.ReadLines(lines));
        return ini;
    }

    [Fact]
    public void QuotesCommentsAndBlanksShapeTheValue()
    {
        // Blanks outside quotes are dropped from values, so a b c becomes abc, and adjacent quoted
        // parts are joined without a gap. A key keeps its inner blank, and an open quote carries
        // the value on to the next line with a line feed between.
        IniHelper ini = Read(
            "[Main] ; comment",
            "plain = a b c # trailing",
            "quoted: 'x y' \"z\\\"q\"",
            "long key  =1",
            "multi = 'one",
            "two'",
            "none");

        Assert.Equal("abc", ini.GetString("Main", "plain", "?"));
        Assert.Equal("x yz\"q", ini.GetString("Main", "quoted", "?"));
        Assert.Equal("1", ini.GetString("Main", "long key", "?"));
        Assert.Equal("one\ntwo", ini.GetString("Main", "multi", "?"));
        Assert.False(ini.HasProperty("Main", "none"));
        Assert.False(new IniHelper().ReadLines(["[]"]));
    }

    [Fact]
    public void DataBlocksKeepTheirLinesUntilTheEndMark()
    {
        // Inside the block nothing is parsed, not even a line that looks like a header. After the
        // end mark no section is open, so after=1 does not end up in S.
        IniHelper ini = Read("[@Text]", "line = one", "[Not] a header", "[/]", "after=1", "[S]", "k=v");
        Assert.Equal(["line = one", "[Not] a header"], ini.GetDataBlock("Text"));
        Assert.Equal("v", ini.GetString("S", "k", "?"));
        Assert.Single(ini.GetSection("S"));
    }

    [Fact]
    public void VariablesAreReplacedAndACycleEnds()
    {
        // The loop value goes from $a to $b and back to $a, where expansion ends and leaves the
        // bare name. A dollar sign without a name stays as it is.
        IniHelper ini = Read("[.vars]", "a=$b", "b=$a", "name=World", "[S]", "greet=$name", "loop=$a", "lone=$");
        ini.PostProcess = true;
        Assert.Equal("World", ini.GetString("S", "greet", "?"));
        Assert.Equal("a", ini.GetString("S", "loop", "?"));
        Assert.Equal("$", ini.GetString("S", "lone", "?"));
    }

    [Fact]
    public void TypedValuesAndNumberedSections()
    {
        IniHelper ini = Read("[Unit#1]", "hp=10", "on=Yes", "rate=1.5", "bad=x", "[Unit#2]", "hp=20", "[Unit]", "hp=0");
        // The fallback serves only a missing key: bad=x yields 0, not 5, while the absent key
        // yields 7.
        Assert.Equal((10, true, 1.5f, 0, 7), (
            ini.GetInteger("Unit#1", "hp", 0),
            ini.GetBool("Unit#1", "on", false),
            ini.GetFloat("Unit#1", "rate", 0f),
            ini.GetInteger("Unit#1", "bad", 5),
            ini.GetInteger("Unit#1", "missing", 7)));
        // Only names with a number count, so the plain Unit section is left out, as is the plain
        // hp key below.
        Assert.Equal(2, ini.GetIterativeSections("Unit").Count);
        Assert.Single(IniUtils.GetIterativeProperties(new() { ["hp-1"] = "1", ["hp"] = "2" }, "hp"));
    }

    [Fact]
    public void AReportReadsBackTheSame()
    {
        using var folder = new TempFolder();
        // These values contain a blank, an apostrophe and both comment characters, so they come
        // back whole only if the writer quotes them. The flag changes from on to yes because of
        // the chosen style.
        IniHelper ini = Read("[S]", "flag=on", "text='a b'", "quote=\"it's\"", "hash='a#b;c'", "[@B]", "raw", "[/]");
        Assert.True(ini.SaveAs(folder["out.ini"], Separator.EqualsReadable, BooleanStyle.YesNo));

        var back = new IniHelper(folder["out.ini"]);
        Assert.Equal(("yes", "a b", "it's"), (back.GetString("S", "flag", "?"), back.GetString("S", "text", "?"), back.GetString("S", "quote", "?")));
        Assert.Equal("a#b;c", back.GetString("S", "hash", "?"));
        Assert.Equal(["raw"], back.GetDataBlock("B"));
        // 0xEF is the first byte of the UTF-8 byte order mark.
        Assert.Equal(0xEF, File.ReadAllBytes(folder["out.ini"])[0]);
    }
}
