/*
 * Checks how UISetting reads the window table and answers questions about sorting order, system
 * back and preloading. Load replaces the table source with a short text and reads it in, after
 * which the static lookups are compared. The settings outlive a test, so Dispose loads a table
 * that has only a header.
 */
namespace Vamtquist.Tests.ui.framework;

public sealed class UISettingTests : IDisposable
{
    public void Dispose()
    {
        Load("UIName");
    }

    /// <summary>
    /// A '|' stands for a line break, which keeps a whole table in one literal; tabs part the
    /// cells.
    /// </summary>
    private static void Load(string table)
    {
        UISetting.OpenTable = _ => TabLoader.LoadText(table.Replace('|', '\n'));
        UISetting.LoadUISetting();
    }

    [Fact]
    public void Rows_give_orders_and_flags_a_later_row_wins_and_a_missing_row_is_a_popup()
    {
        // Bag's second row replaces order 20 with 30 and the flag 1 with false. As flags, 1, true,
        // True and 2 count as set, while 0, false and an empty cell do not.
        Load("UIName\tnSortingOrder\tisAffectedBySystemBack\tenablePreload|"
            + "Bag\t20\t1\ttrue|Hud\t\t\t|Bag\t30\tfalse\t0|Login\t5\tTrue\t2");

        Assert.Equal(30, UISetting.GetUISortingOrder("Bag"));
        Assert.False(UISetting.IsAffectedBySystemBack("Bag"));
        Assert.Equal(0, UISetting.GetUISortingOrder("Hud"));
        Assert.True(UISetting.ContainsKey("Hud"));
        Assert.True(UISetting.IsAffectedBySystemBack("Login"));
        // A window without a row gets -100, which differs from the 0 of a row whose order cell is
        // empty.
        Assert.Equal(-100, UISetting.GetUISortingOrder("Shop"));
        Assert.False(UISetting.IsAffectedBySystemBack("Shop"));
        Assert.False(UISetting.ContainsKey("Shop"));

        // The earlier Bag row asked for a preload; the later one does not take it back.
        var preload = UISetting.GetPreloadTable();
        // Sorted because the test relies on no particular order of the preload table.
        preload.Sort(StringComparer.Ordinal);
        Assert.Equal(["Bag", "Login"], preload);
    }

    /// <summary>
    /// The cases are a header without rows, a table without the name column, a row with a blank
    /// name, and no text.
    /// </summary>
    [Theory]
    [InlineData("UIName\tnSortingOrder|")]
    [InlineData("nSortingOrder\tenablePreload|7\t1")]
    [InlineData("UIName\tnSortingOrder\tenablePreload|\t7\t1")]
    [InlineData("")]
    public void Tables_without_names_or_rows_know_no_window(string table)
    {
        Load(table);

        Assert.Equal(-100, UISetting.GetUISortingOrder(""));
        Assert.False(UISetting.ContainsKey(""));
        Assert.Empty(UISetting.GetPreloadTable());
    }

    [Fact]
    public void Reloading_forgets_the_old_rows_and_the_web_page_goes_to_the_opener_unchanged()
    {
        Load("UIName\tnSortingOrder\tenablePreload|Bag\t3\t1");
        // The second table has no preload column, so an entry for Bag could only be left over from
        // the first.
        Load("UIName\tnSortingOrder|Hud\t4");
        string? opened = null;
        UISetting.UrlOpener = url => opened = url;
        // The space and the semicolon would show if the address were escaped or cut on its way to
        // the opener.
        UISetting.GotoOutgameWeb("https://example.invalid/a b;c");

        Assert.False(UISetting.ContainsKey("Bag"));
        Assert.Empty(UISetting.GetPreloadTable());
        Assert.Equal("https://example.invalid/a b;c", opened);
    }
}
