/*
 * Tests the string table that replaces text in tab files with indexes, and the converter that
 * writes such tables. Row 0 of a table holds the number of strings, and index 0 stands for no
 * string in lookups. The parser hands out indexes and writes the table as text, which the loader
 * reads back to find strings and paths. The tests share the static pack switch, so the constructor
 * turns it off and Dispose restores it.
 */
namespace Vamtquist.Tests.Resources;

[Collection(Vamtquist.Tests.AloneCollection.Name)]
public sealed class TabStrTests : IDisposable
{
    /// <summary>
    /// Row 0 declares three strings; the row numbered -1 counts from the end and so fills slot 3
    /// with "c".
    /// </summary>
    private const string Table = "Idx\tStr\n0\t3\n1\ta\n2\tb\n-1\tc\n";

    // The converter reads its tables as loose files; an earlier test may have left the pack switched on.
    private readonly bool _usedPack = GameEnv.IsUsePack;

    public TabStrTests() => GameEnv.IsUsePack = false;

    public void Dispose() => GameEnv.IsUsePack = _usedPack;

    [Theory]
    [InlineData("abc", 1000, 828)]
    [InlineData("abcdefghijkl", 1000, 395)]
    [InlineData("abc", 0, 0)]
    public void The_hash_shifts_arithmetically_and_ors(string text, int count, int bucket) =>
        Assert.Equal(bucket, TabStr.Loader.Hash(text, 0, text.Length, count));

    /// <summary>
    /// With three strings, -1 reaches slot 3 and -2 reaches slot 2.
    /// </summary>
    [Theory]
    [InlineData(3, "c")]
    [InlineData(-1, "c")]
    [InlineData(-2, "b")]
    [InlineData(1, "a")]
    public void Indexes_of_zero_and_below_count_from_the_end(int index, string text) =>
        Assert.Equal(text, TabStr.Loader.LoadText(Table).GetStr(index));

    /// <summary>
    /// One past the end, 4, is outside, and so is 0: lookups return null here and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void An_index_outside_the_table_gives_null(int index) => Assert.Null(TabStr.Loader.LoadText(Table).GetStr(index));

    /// <summary>
    /// The first row declares one string; the second row's index 0 then names no slot, and the load
    /// throws where a lookup would give null.
    /// </summary>
    [Fact]
    public void A_row_outside_the_table_fails_the_load() =>
        Assert.Throws<InvalidDataException>(() => TabStr.Loader.LoadText("Idx\tStr\n0\t1\n0\tx\n"));

    [Fact]
    public void Written_paths_are_found_again_by_their_parts()
    {
        var parser = new TabStr.Parser();
        parser.ParsePath("player/actor/f1", out int folder, out int file);
        parser.ParsePath("f2", out int noFolder, out int file2);
        Assert.Equal(0, noFolder);
        // Path parts go into the same table as plain strings, so parsing "f1" again returns the
        // index it already has.
        Assert.Equal(file, parser.ParseStr("f1"));

        TabStr.Loader loader = TabStr.Loader.LoadText(parser.ToText());
        loader.FindPath("player/actor/f1", out int foundFolder, out int foundFile);
        Assert.Equal((folder, file), (foundFolder, foundFile));
        // A leading slash leaves an empty folder part, which finds folder 0 just as the bare name
        // got when it was parsed.
        loader.FindPath("/f2", out int rootFolder, out int rootFile);
        Assert.Equal((0, file2), (rootFolder, rootFile));
        Assert.Equal("player/actor/f1", loader.GetPath(folder, file));
        Assert.Equal(0, loader.FindStr("missing"));
        Assert.Equal(0, loader.FindStr(null));
    }

    [Fact]
    public void A_missing_table_finds_nothing_and_throws_nothing()
    {
        TabStr.Loader loader = TabStr.Loader.LoadText("");
        Assert.Equal(0, loader.FindStr("a"));
        Assert.Null(loader.GetStr(1));
    }

    [Fact]
    public void A_converted_table_rebuilds_to_its_source()
    {
        using var folder = new TempFolder();
        const string source = "Name\tIcon\tLevel\nsword\tui/icons/sword.png\t3\nshield\ticon.png\t5\n";
        var converter = new TabStr.TabConverter
        {
            sourceFile = folder.Write("items.tab", source),
            strFile = folder["items_str.tab"],
            parseResFile = folder["items_idx.tab"],
            debugFile = folder["items_debug.tab"],
        };
        converter.SetCell("Name", "Icon", "Level");
        converter.SetParse("Name", "NameN");
        // An icon path becomes two columns, folder index and file index; "icon.png" covers the
        // case without a folder.
        converter.SetParse("Icon", "IconPathN", "IconFileN");

        converter.Run();

        // The debug file is rebuilt from the indexes, so equality with the source shows that
        // nothing was lost. Level has no parse rule and keeps its name and place in the index
        // file.
        Assert.Equal(source, File.ReadAllText(folder["items_debug.tab"]));
        Assert.StartsWith("NameN\tIconPathN\tIconFileN\tLevel\n", File.ReadAllText(folder["items_idx.tab"]));
    }
}
