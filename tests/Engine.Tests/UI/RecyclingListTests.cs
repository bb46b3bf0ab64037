/*
 * Checks how scrolling lists place and reuse their items inside a 200 × 200 view. The constructor
 * builds one list of 180 × 40 rows under a clamped scroll view, and its callback writes each row's
 * text and records the index in `_shown`. Tests set a count, step the scene so the list lays
 * itself out, then look at the items, the content size or the recorded indices. The staggered grid
 * test builds its own view instead.
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class RecyclingListTests : IDisposable
{
    private readonly UIScene _ui = new();
    private readonly ScrollView _view;
    private readonly Dictionary<int, string> _shown = [];

    public RecyclingListTests()
    {
        _view = UIFactory.ScrollView("List", _ui.Root, Vector2.Zero, new Vector2(200, 200), 0);
        var template = UIFactory.Label("Item", _view.Content!, Vector2.Zero, new Vector2(180, 40), "");
        _view.Movement = MovementType.Clamped;
        // Without inertia the content stays where `ScrollTo` puts it, so the later steps cannot
        // carry it further.
        _view.Inertia = false;
        _view.SceneObject.AddComponent<RecyclingList>();
        List.ItemTemplate = template.Rect;
        List.ItemSize = new Vector2(180, 40);
        List.ItemCallback = (index, item) =>
        {
            item.SceneObject.GetComponent<Label>()!.Value = $"Row {index}";
            _shown[index] = item.SceneObject.Name;
        };
    }

    private RecyclingList List => _view.SceneObject.GetComponent<RecyclingList>()!;

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Only_the_rows_in_view_are_made_and_scrolling_reuses_them()
    {
        List.SetCount(100_000);
        _ui.Step();
        int made = List.ItemsCreated;

        List.ScrollTo(50_000);
        _ui.Step();

        // Five 40-unit rows fill the 200-unit view; the range leaves room for one or two more at
        // the edges. The jump to row 50000 must not add to the number made.
        Assert.InRange(made, 5, 7);
        Assert.Equal(made, List.ItemsCreated);
        Assert.Equal("Row 50000", List.GetItem(50_000)!.SceneObject.GetComponent<Label>()!.Value);
        Assert.Null(List.GetItem(0));
        Assert.Equal(100_000 * 40, _view.Content!.Size.Y);
    }

    [Fact]
    public void Refresh_calls_back_for_the_visible_items_and_set_count_shrinks_the_content()
    {
        List.SetCount(10);
        _ui.Step();
        // Forgets the indices recorded by the first layout, so those found below come from
        // `Refresh` alone. Row 5 begins at 200, exactly on the lower edge, and still counts as
        // visible.
        _shown.Clear();

        List.Refresh();
        Assert.Equal([0, 1, 2, 3, 4, 5], _shown.Keys.Order());

        List.SetCount(2);
        _ui.Step();
        Assert.Null(List.GetItem(3));
        Assert.Equal(80, _view.Content!.Size.Y);
    }

    [Fact]
    public void A_grid_puts_several_items_in_a_row_and_reports_the_nearest_as_old_and_new()
    {
        List.Columns = 3;
        List.ItemSize = new Vector2(60, 40);
        var changes = new List<(int, int)>();
        List.NearestChanged = (old, now) => changes.Add((old, now));
        List.SetCount(30);
        _ui.Step();

        List.ScrollTo(9);
        _ui.Step();

        // 30 items in 3 columns make 10 rows of 40. Item 11 is in row 3, column 2, hence 2 × 60
        // across and 3 × 40 down.
        Assert.Equal(400, _view.Content!.Size.Y);
        Assert.Equal(new Vector2(120, -120), List.GetItem(11)!.AnchoredPosition);
        // The first layout reports -1 as the old index, since no item was nearest before it.
        Assert.Equal([(-1, 0), (0, 9)], changes);
    }

    [Fact]
    public void A_staggered_grid_puts_each_item_under_the_shortest_column()
    {
        var grid = UIFactory.ScrollView("Staggered", _ui.Root, Vector2.Zero, new Vector2(200, 200), 0);
        var template = UIFactory.Rect("Cell", grid.Content!, Vector2.Zero, new Vector2(90, 10));
        var staggered = grid.SceneObject.AddComponent<StaggeredGrid>();
        staggered.ItemTemplate = template;
        staggered.Columns = 2;
        staggered.ItemSize = new Vector2(90, 10);
        staggered.ItemHeight = index => index == 0 ? 100 : 30;

        staggered.SetCount(4);

        // Item 0 fills the left column to 100. Item 1 takes the right column, and items 2 and 3
        // follow it there because its 30 and then 60 are still short of 100. The right column ends
        // at 90, so the taller left one sets the content height.
        Assert.Equal(new Vector2(0, 0), staggered.GetItem(0)!.AnchoredPosition);
        Assert.Equal(new Vector2(90, 0), staggered.GetItem(1)!.AnchoredPosition);
        Assert.Equal(new Vector2(90, -30), staggered.GetItem(2)!.AnchoredPosition);
        Assert.Equal(new Vector2(90, -60), staggered.GetItem(3)!.AnchoredPosition);
        Assert.Equal(100, grid.Content!.Size.Y);
    }
}
