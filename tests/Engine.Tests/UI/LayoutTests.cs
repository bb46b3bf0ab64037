/*
 * Checks the arithmetic of rectangles and of the layout components that place and size them.
 * Rectangles are made under the scene's 1280 by 720 root, and sizes, corners and anchors are read
 * straight back, with no frame run. Layout groups are applied either at once by
 * LayoutRebuilder.RebuildNow or by the next Step, and tests about automatic updates use Step
 * alone. Expected positions are local to the parent's centre with y pointing up, so the sums below
 * start from half the parent's size.
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1280f, 720f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 100f, 50f)]
    [InlineData(0f, 1f, 1f, 1f, -20f, 40f, 1260f, 40f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -30f, -10f, 0f, 0f)]
    public void A_rectangle_takes_its_size_from_anchors_and_size_delta_and_never_goes_negative(
        float minX, float minY, float maxX, float maxY, float dx, float dy, float width, float height)
    {
        // The size on each axis is the parent's size times the anchor span, plus the size delta,
        // held at zero or above. In the third case the width is 1280 * 1 - 20 = 1260 and the
        // height 720 * 0 + 40 = 40; in the last, -30 and -10 become 0.
        var rect = UIFactory.Rect("R", _ui.Root, Vector2.Zero, new Vector2(dx, dy));
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);

        Assert.Equal(new Vector2(width, height), rect.Size);
    }

    [Fact]
    public void World_corners_run_from_bottom_left_clockwise_and_follow_the_pivot()
    {
        var rect = UIFactory.Rect("R", _ui.Root, Vector2.Zero, new Vector2(100, 50));
        // With the pivot at the lower left, the anchored position places that corner: the root's
        // centre (640, 360) plus (10, 20) gives (650, 380).
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(10, 20);
        Span<Vector3> corners = stackalloc Vector3[4];

        rect.GetWorldCorners(corners);

        Assert.Equal(new Vector3(650, 380, 0), corners[0]);
        Assert.Equal(new Vector3(650, 430, 0), corners[1]);
        Assert.Equal(new Vector3(750, 430, 0), corners[2]);
        Assert.Equal(new Vector3(750, 380, 0), corners[3]);
    }

    [Fact]
    public void Set_size_keeps_the_anchors_and_a_child_follows_its_parents_resize()
    {
        var parent = UIFactory.Rect("P", _ui.Root, Vector2.Zero, new Vector2(200, 100));
        var child = UIFactory.Rect("C", parent, Vector2.Zero, Vector2.Zero);
        // Stretched over the parent with a margin of 10 on each side, the child is always 20
        // smaller: 300 by 100 gives 280 by 80.
        UIFactory.Fill(child, 10);

        parent.SetSize(0, 300);

        Assert.Equal(new Vector2(280, 80), child.Size);
        // Axis 0 is width and 1 is height. The anchors stay stretched, so the size delta has to
        // take up the difference: 50 - 100 = -50.
        child.SetSize(1, 50);
        Assert.Equal(50, child.Size.Y);
        Assert.Equal(new Vector2(0, 0), child.AnchorMin);
    }

    [Fact]
    public void A_column_places_children_top_down_with_padding_spacing_and_flexible_widths()
    {
        var column = UIFactory.Rect("Column", _ui.Root, Vector2.Zero, new Vector2(200, 300));
        var layout = column.SceneObject.AddComponent<ColumnLayout>();
        // The first two values are the side margins, which leave 200 - 20 = 180 for the children,
        // and the third is the top margin.
        layout.Padding = new Padding(10, 10, 20, 0);
        layout.Spacing = 5;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        // Otherwise the children would share the spare height of the 300 high column and not keep
        // 40 and 60.
        layout.ChildForceExpandHeight = false;
        var a = UIFactory.Rect("A", column, Vector2.Zero, Vector2.Zero);
        a.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40;
        var b = UIFactory.Rect("B", column, Vector2.Zero, Vector2.Zero);
        b.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 60;

        LayoutRebuilder.RebuildNow(column);

        Assert.Equal(new Vector2(180, 40), a.Size);
        Assert.Equal(new Vector2(180, 60), b.Size);
        // The column's top edge is 150 above its centre. Take off the top padding of 20 and half
        // of A's height to get 110; B lies a further 40, 5 and 30 below the padding, at 55.
        Assert.Equal(150 - 20 - 20, a.LocalPosition.Y, 3);
        Assert.Equal(150 - 20 - 40 - 5 - 30, b.LocalPosition.Y, 3);
        Assert.Equal(20 + 40 + 5 + 60, layout.PreferredHeight);
    }

    // A tab row hides its template after the tabs cloned from it were laid out: the tabs close the gap, and the
    // template takes its place again when it comes back, without anyone marking the row.
    [Fact]
    public void A_row_lays_out_again_when_a_child_is_hidden_or_shown()
    {
        var row = UIFactory.Rect("Row", _ui.Root, Vector2.Zero, new Vector2(400, 40));
        var layout = row.SceneObject.AddComponent<RowLayout>();
        layout.Spacing = 10;
        layout.ChildForceExpandWidth = false;
        layout.ControlChildWidth = false;
        var tabs = new UIRect[3];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Sized by its rectangle alone, as a tab whose pictures and label lie on its children.
            tabs[i] = UIFactory.Rect($"Tab {i}", row, Vector2.Zero, new Vector2(100, 40));
        }

        LayoutRebuilder.RebuildNow(row);
        // The places of the first two tabs are kept as the reference, so the checks do not depend
        // on how the row aligns its children.
        float first = tabs[0].LocalPosition.X;
        float second = tabs[1].LocalPosition.X;

        tabs[0].SceneObject.SetActive(false);
        // RebuildNow is left out on purpose: the change of active state must mark the row by
        // itself, and the frame then lays it out.
        _ui.Step();
        Assert.Equal(first, tabs[1].LocalPosition.X, 3);
        Assert.Equal(second, tabs[2].LocalPosition.X, 3);

        tabs[0].SceneObject.SetActive(true);
        _ui.Step();
        Assert.Equal(second, tabs[1].LocalPosition.X, 3);
    }

    [Fact]
    public void A_higher_priority_layout_item_wins_over_the_labels_own_preferred_size()
    {
        var label = UIFactory.Label("L", _ui.Root, Vector2.Zero, new Vector2(100, 30), "Some words");
        // Measured before the element is added, as the text's own width depends on the font.
        float own = label.PreferredWidth;
        var element = label.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 333;

        Assert.True(own > 0);
        Assert.Equal(333, LayoutUtility.GetPreferredSize(label.Rect, 0));
        // Below the label's own priority the element is passed over, though its 333 is still set.
        element.LayoutPriority = -1;
        Assert.Equal(own, LayoutUtility.GetPreferredSize(label.Rect, 0));
    }

    [Fact]
    public void A_fitter_sizes_to_a_labels_text_at_once_when_applied_and_in_the_next_layout_phase_after_a_change()
    {
        var label = UIFactory.Label("L", _ui.Root, Vector2.Zero, new Vector2(10, 30), "Hello");
        var fitter = label.SceneObject.AddComponent<SizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.ApplyNow();
        float hello = label.Rect.Size.X;

        label.Value = "Hello, wider world · 你好";
        // A new text does not resize the rectangle at once; the old width stands until the step
        // runs the layout phase.
        Assert.Equal(hello, label.Rect.Size.X);
        _ui.Step();

        Assert.Equal(label.PreferredWidth, label.Rect.Size.X, 3);
        Assert.True(label.Rect.Size.X > hello);
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_from_the_top_left()
    {
        // The width fits two columns exactly: 100 + 20 + 100.
        var grid = UIFactory.Rect("Grid", _ui.Root, Vector2.Zero, new Vector2(220, 220));
        var layout = grid.SceneObject.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(20, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        var cells = new List<UIRect>();
        for (int i = 0; i < 3; i++)
        {
            cells.Add(UIFactory.Rect($"C{i}", grid, Vector2.Zero, Vector2.Zero));
        }

        LayoutRebuilder.RebuildNow(grid);

        // The top left cell's centre is half a cell in from the corner (-110, 110), at (-60, 85).
        // The next column is 120 to the right, and the second row is 60 lower, at 25. Two rows
        // need 50 + 10 + 50 = 110.
        Assert.Equal(new Vector3(-60, 85, 0), cells[0].LocalPosition);
        Assert.Equal(new Vector3(60, 85, 0), cells[1].LocalPosition);
        Assert.Equal(new Vector3(-60, 25, 0), cells[2].LocalPosition);
        Assert.Equal(110, layout.PreferredHeight);
    }
}
