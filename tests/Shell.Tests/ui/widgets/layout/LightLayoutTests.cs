/*
 * Checks the layout components: LinearLayout in columns and rows, FillChildLayout, TextLayout, and
 * the listener for size changes. Child and Column build the trees. A test usually marks a
 * container with LayoutDirty, steps one frame so that the layout runs, and compares positions and
 * sizes with sums worked out by hand. The isDirty flag links nested containers: a change climbs
 * through it to the outermost one, which then lays out the tree.
 */
namespace Vamtquist.Tests.ui.widgets.layout;

public sealed class LightLayoutTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Anchors and pivot all sit at the parent's top left corner, so AnchoredPosition is the offset
    /// from that corner and y becomes more negative further down.
    /// </summary>
    private static UIRect Child(Transform parent, string name, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<UIRect>();
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// The defaults of 5 between children and 2 on each side are the numbers behind the sums in the
    /// first two tests; others pass zeros to keep theirs plain.
    /// </summary>
    private static LinearLayout Column(float spacing = 5, float padding = 2)
    {
        var root = new SceneObject("Column");
        root.AddComponent<UIRect>();
        var layout = root.AddComponent<LinearLayout>();
        layout.orientation = LinearLayout.Orientation.Vertical;
        layout.spacing = spacing;
        layout.paddingLeft = layout.paddingRight = layout.paddingTop = layout.paddingBottom = padding;
        return layout;
    }

    [Fact]
    public void A_column_stacks_its_children_downward_and_sizes_itself_with_paddings_and_gaps()
    {
        var column = Column();
        var a = Child(column.Transform, "a", new Vector2(30, 10));
        var b = Child(column.Transform, "b", new Vector2(50, 20));
        var c = Child(column.Transform, "c", new Vector2(40, 30));
        column.LayoutDirty();

        _world.Step();

        // The first child starts at the top padding, -2; the second at -2 - 10 - 5 = -17; the
        // third at -17 - 20 - 5 = -42.
        Assert.Equal([-2f, -17f, -42f], [a.AnchoredPosition.Y, b.AnchoredPosition.Y, c.AnchoredPosition.Y]);
        Assert.Equal(2, a.AnchoredPosition.X);
        // The width is the widest child plus both paddings, 50 + 4. The height is 2 + 10 + 5 + 20
        // + 5 + 30 + 2 = 74.
        Assert.Equal(new Vector2(54, 74), ((UIRect)column.Transform).SizeDelta);
    }

    [Fact]
    public void An_inactive_last_child_takes_no_room_yet_leaves_a_gap_after_the_child_before_it()
    {
        var column = Column();
        Child(column.Transform, "a", new Vector2(30, 10));
        Child(column.Transform, "b", new Vector2(50, 20));
        var c = Child(column.Transform, "c", new Vector2(40, 30));
        var hidden = Child(column.Transform, "d", new Vector2(99, 99));
        hidden.SceneObject.SetActive(false);
        // An odd position shows afterwards whether the layout moved the hidden child.
        hidden.AnchoredPosition = new Vector2(7, 7);
        column.LayoutDirty();

        _world.Step();

        // This is the 74 of the three visible children plus one more gap of 5, since c is not the
        // last child. The hidden child's own 99 does not count.
        Assert.Equal(79, ((UIRect)column.Transform).SizeDelta.Y);
        Assert.Equal(new Vector2(7, 7), hidden.AnchoredPosition);
        Assert.Equal(-42, c.AnchoredPosition.Y);
    }

    [Fact]
    public void A_right_aligned_row_starts_at_the_right_padding_and_goes_left()
    {
        var root = new SceneObject("Row");
        root.AddComponent<UIRect>();
        var row = root.AddComponent<LinearLayout>();
        // The orientation is left at its default, which lays children out in a row.
        row.align = LinearLayout.ChildrenAlign.RightTop;
        row.paddingRight = 3;
        row.spacing = 1;
        var a = Child(root.Transform, "a", new Vector2(10, 5));
        var b = Child(root.Transform, "b", new Vector2(20, 8));
        row.LayoutDirty();

        _world.Step();

        // Offsets count leftward from the right edge: a at the padding, -3, and b at -3 - 10 - 1 =
        // -14. The width is 3 + 10 + 1 + 20 = 34, and the height is that of the taller child.
        Assert.Equal(new Vector2(-3, 0), a.AnchoredPosition);
        Assert.Equal(new Vector2(-14, 0), b.AnchoredPosition);
        Assert.Equal(new Vector2(34, 8), ((UIRect)root.Transform).SizeDelta);
    }

    [Fact]
    public void The_minimum_wins_over_a_smaller_maximum()
    {
        var column = Column(0, 0);
        // The child is only 10 wide, so the minimum raises the width to 50, and the maximum of 40
        // does not cut it back.
        column.minWidth = 50;
        column.maxWidth = 40;
        Child(column.Transform, "a", new Vector2(10, 10));
        column.LayoutDirty();

        _world.Step();

        Assert.Equal(50, ((UIRect)column.Transform).SizeDelta.X);
    }

    [Fact]
    public void A_nested_change_climbs_to_the_root_which_lays_out_the_tree_but_stops_at_an_ignoring_element()
    {
        var outer = Column(0, 0);
        var inner = new SceneObject("Inner").AddComponent<UIRect>();
        inner.SetParent(outer.Transform, keepWorldPose: false);
        var innerLayout = inner.SceneObject.AddComponent<LinearLayout>();
        innerLayout.orientation = LinearLayout.Orientation.Vertical;
        var leaf = Child(inner, "leaf", new Vector2(10, 10));
        // This first frame settles the tree, so what follows comes from the new leaf size alone.
        _world.Step();

        leaf.SizeDelta = new Vector2(10, 25);
        // The inner container is marked, yet the outer one becomes dirty at once, before any frame
        // runs.
        innerLayout.LayoutDirty();
        Assert.True(outer.isDirty);
        _world.Step();
        Assert.Equal(25, ((UIRect)outer.Transform).SizeDelta.Y);

        innerLayout.ignoreParentLayout = true;
        // The flag is cleared by hand, so if it were set again it could only come from the call
        // below.
        outer.isDirty = false;
        innerLayout.LayoutDirty();
        Assert.False(outer.isDirty);
    }

    [Fact]
    public void A_container_that_is_not_dirty_returns_its_size_without_touching_its_children()
    {
        var column = Column(0, 0);
        var a = Child(column.Transform, "a", new Vector2(10, 10));
        _world.Step();
        a.AnchoredPosition = new Vector2(99, 99);
        // Clearing the flag makes UpdateLayout return the stored size early. Were it dirty, the
        // child would be moved back from 99.
        column.isDirty = false;

        Assert.Equal(((UIRect)column.Transform).SizeDelta, column.UpdateLayout());
        Assert.Equal(new Vector2(99, 99), a.AnchoredPosition);
    }

    [Fact]
    public void A_fill_container_gives_the_chosen_child_the_height_left_and_keeps_its_own_size()
    {
        var root = new SceneObject("Fill");
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = new Vector2(200, 300);
        var fill = root.AddComponent<FillChildLayout>();
        var head = Child(rect, "head", new Vector2(200, 40));
        var body = Child(rect, "body", new Vector2(200, 10));
        var foot = Child(rect, "foot", new Vector2(200, 20));
        // The body's own height of 10 is overwritten, because it is the child chosen to fill.
        fill.fillChild = body;
        fill.LayoutDirty();

        _world.Step();

        Assert.Equal(new Vector2(0, -40), body.AnchoredPosition);
        // The height left is 300 - 40 = 260: only the head above the body is taken off, not the
        // foot's 20. The foot is also placed at -40, as the body does not push it down.
        Assert.Equal(new Vector2(200, 260), body.SizeDelta);
        Assert.Equal(-40, foot.AnchoredPosition.Y);
        Assert.Equal(0, head.AnchoredPosition.Y);
        // Unlike LinearLayout, this container keeps its own size.
        Assert.Equal(new Vector2(200, 300), rect.SizeDelta);
    }

    [Fact]
    public void A_text_element_wraps_at_its_maximum_width_and_grows_in_height_up_to_its_maximum()
    {
        var root = new SceneObject("Text");
        var rect = root.AddComponent<UIRect>();
        var label = root.AddComponent<Label>();
        label.FontSize = 20;
        var layout = root.AddComponent<TextLayout>();
        layout.ignoreParentLayout = true;
        layout.maxWidth = 120;
        layout.maxHeight = 1000;
        // Changing the text is enough to get a new layout on the next frame; LayoutDirty is not
        // called for it.
        label.Value = "short";
        _world.Step();
        float oneLine = rect.SizeDelta.Y;
        // Short text keeps its natural width, below the limit of 120.
        Assert.InRange(rect.SizeDelta.X, 1, 119);

        label.Value = "a much longer text that cannot fit on a single line of this width at all";
        _world.Step();

        Assert.Equal(120, rect.SizeDelta.X);
        // At the full width of 120 the long text needs several lines, so the height must be more
        // than double that of one line.
        Assert.True(rect.SizeDelta.Y > oneLine * 2, $"{rect.SizeDelta.Y} vs {oneLine}");
        // A lower limit is followed by an explicit LayoutDirty, after which the same text is cut
        // to a height of 30.
        layout.maxHeight = 30;
        layout.LayoutDirty();
        _world.Step();
        Assert.Equal(30, rect.SizeDelta.Y);
    }

    [Fact]
    public void A_rectangle_listener_reports_changes_of_size_but_not_of_place()
    {
        var rect = new SceneObject("Listened").AddComponent<UIRect>();
        var listener = rect.SceneObject.AddComponent<ListenerRectChange>();
        int calls = 0;
        listener.RectTransformChangeAction!.AddListener(() => calls++);

        rect.AnchoredPosition = new Vector2(5, 5);
        rect.SizeDelta = new Vector2(10, 20);

        // The move is silent, and the resize counts once although both width and height changed.
        Assert.Equal(1, calls);
    }
}
