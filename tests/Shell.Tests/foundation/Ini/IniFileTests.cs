/*
 * Covers the line-based IniFile reader, from parsing text through typed lookups to SetItem. Most
 * tests go through Parse, which also asserts that loading succeeded, so skipped lines are told
 * apart from a failed load. Tests of failing input build the IniFile themselves. Typed lookups
 * report success in their return value and set their outputs even when they fail.
 */
using System.Globalization;

namespace Vamtquist.Tests.Foundation.Ini;

public sealed class IniFileTests
{
    private static IniFile Parse(string text)
    {
        var ini = new IniFile();
        Assert.True(ini.LoadFileFromText("test.ini", text));
        return ini;
    }

    [Fact]
    public void RepeatedSectionsContinueAndLaterKeysReplace()
    {
        // The text mixes all three line endings and ends in a blank line with a tab. The second
        // [A] adds to the first, so x survives while y goes from 3 to 4.
        IniFile ini = Parse("[A]\nx = 1\n[B]\r\nx=2\r[A]\ny=3\ny=4\n\t\n");
        Assert.Equal(2, ini.GetSectionCount());
        Assert.Equal(("1", "4", "2"), (ini.GetString("A", "x"), ini.GetString("A", "y"), ini.GetString("B", "x")));
    }

    /// <summary>
    /// In order: a key before any section, two comment marks, an empty value, no equals sign, and
    /// an empty key. None of them fails the load, since Parse would assert.
    /// </summary>
    [Theory]
    [InlineData("k=v\n[S]\nz=1", "k")]
    [InlineData("[S]\n#k=v", "#k")]
    [InlineData("[S]\n;k=v", ";k")]
    [InlineData("[S]\nk=", "k")]
    [InlineData("[S]\nk", "k")]
    [InlineData("[S]\n = v", "")]
    public void MalformedKeyLinesAreSkipped(string text, string key)
    {
        Assert.False(Parse(text).IsKeyExist("S", key));
    }

    [Fact]
    public void TheValueRunsFromTheFirstEquals()
    {
        Assert.Equal("a = b", Parse("[S]\nk = a = b").GetString("S", "k"));
    }

    [Fact]
    public void ABadHeaderStopsTheParseAndKeepsWhatCameBefore()
    {
        var ini = new IniFile();
        using var console = new ConsoleCapture();
        Assert.False(ini.LoadFileFromText("bad.ini", "[A]\nx=1\n[abc\ny=2"));
        // A false result does not mean an empty object: entries read before the bad header stay
        // available.
        Assert.Equal("1", ini.GetString("A", "x"));
        Assert.Equal([(ConsoleSeverity.Error, "Ini file err !!bad.ini >>err line:[abc")], console.Lines);
        Assert.False(new IniFile().LoadFileFromText("e.ini", "[]"));
    }

    [Fact]
    public void AByteOrderMarkDoesNotHideTheFirstSection()
    {
        // Left in place, the mark would come before the bracket, the line would not count as a
        // header, and x would belong to no section.
        Assert.Equal("1", Parse("\uFEFF[A]\nx=1").GetString("A", "x"));
    }

    /// <summary>
    /// Case and outer blanks are ignored; any other text counts as not found and reads as false.
    /// </summary>
    [Theory]
    [InlineData("True", true, true)]
    [InlineData("TRUE", true, true)]
    [InlineData(" false ", true, false)]
    [InlineData("1", false, false)]
    [InlineData("yes", false, false)]
    public void BooleansAreTheTwoWords(string text, bool found, bool value)
    {
        Assert.Equal(found, Parse("[S]\nb=" + text).GetBool("S", "b", out bool read));
        Assert.Equal(value, read);
    }

    [Fact]
    public void TypedLookupsOverwriteTheirOutputsAndTakeDefaults()
    {
        IniFile ini = Parse("[S]\nlist=,1,2,3,\ngap=1,,3\npair=4,5\ntriple=4,5,6\nf2=1.5,2.5\nn=x");
        int v = 9;
        Assert.False(ini.GetInteger("S", "missing", out v));
        Assert.Equal(0, v);
        // The default replaces a value that is present but no number, and the call still returns
        // false.
        Assert.False(ini.GetInteger("S", "n", 7, out v));
        Assert.Equal(7, v);
        // Commas at the ends are dropped, but an empty item between two others fails the call.
        // Reading stops there, so gap keeps its length of three with only the 1 filled in.
        Assert.True(ini.GetMultiInteger("S", "list", out int[]? list));
        Assert.Equal([1, 2, 3], list!);
        Assert.False(ini.GetMultiInteger("S", "gap", out int[]? gap));
        Assert.Equal([1, 0, 0], gap!);
        Assert.True(ini.GetInteger2("S", "pair", out int a, out int b) && a == 4 && b == 5);
        // The number of items must match exactly; three items for a pair reset both outputs to
        // zero.
        Assert.False(ini.GetInteger2("S", "triple", out a, out b));
        Assert.Equal((0, 0), (a, b));
        Assert.False(ini.GetBool("S", "missing", out bool flag) || flag);
    }

    [Fact]
    public void FloatsIgnoreTheDevicesNumberFormat()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With these separators a culture-dependent parse could take 1.5 for 15 or refuse it, and
        // the comma that divides the pair would be a decimal sign.
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.True(Parse("[S]\nf=1.5,2.5").GetFloat2("S", "f", out float x, out float y));
            Assert.Equal((1.5f, 2.5f), (x, y));
        }
        finally
        {
            // The culture belongs to the thread, so it must be restored even when an assertion
            // throws, or later tests would run under it.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void SetItemStoresValuesThatAreNotEmpty()
    {
        var ini = new IniFile();
        Assert.False(ini.SetItem("", "k", 1));
        Assert.True(ini.SetItem("S", "k", 1.5));
        // An empty value is accepted with true, yet no key is stored.
        Assert.True(ini.SetItem("S", "e", ""));
        Assert.Equal("1.5", ini.GetString("S", "k"));
        Assert.False(ini.IsKeyExist("S", "e"));
    }
}
