namespace Vamtquist.Engine;

/// <summary>
/// Fills a vertical scroll view's content with only the items in sight, reusing those that scroll away, so a list
/// of any length costs what its visible rows cost. Items are copies of a template, laid out in rows of
/// <see cref="Columns"/> cells (one for a list, more for a grid); the item callback fills each with its index.
/// </summary>
[RequiresComponent(typeof(ScrollView))]
[RunOrder(100)]
public partial class RecyclingList : Component
{
    private readonly Dictionary<int, UIRect> _shown = [];
    private readonly List<UIRect> _free = [];
    private readonly List<int> _leaving = [];
    private int _count;
    private int _first = -1;
    private int _last = -1;
    private bool _dirty = true;
    private int _nearest = -1;

    /// <summary>The item copied for each visible index; it is kept inactive.</summary>
    [Serialized]
    public UIRect? ItemTemplate { get; set; }

    /// <summary>Called with each index as it comes into view (or on refresh) and the item now showing it.</summary>
    public Action<int, UIRect>? ItemCallback { get; set; }

    /// <summary>Called with the old and new index of the item nearest the top of the view when it changes.</summary>
    public Action<int, int>? NearestChanged { get; set; }

    [Serialized]
    public Vector2 ItemSize { get; set; } = new(100, 40);

    [Serialized]
    public Vector2 Spacing { get; set; }

    [Serialized]
    public int Columns { get; set; } = 1;

    /// <summary>Whether the view settles on the nearest item once it stops moving.</summary>
    [Serialized]
    public bool SnapToNearest { get; set; }

    public int Count => _count;

    /// <summary>The index of the item nearest the top of the view.</summary>
    public int NearestIndex => _nearest;

    public ScrollView View => SceneObject.GetComponent<ScrollView>()!;

    /// <summary>Items made so far, shown or waiting for reuse.</summary>
    public int ItemsCreated => _shown.Count + _free.Count;

    public void SetCount(int count)
    {
        _count = Math.Max(0, count);
        if (View.Content is { } content)
        {
            content.SetSize(1, ContentHeight());
        }

        Refresh();
    }

    /// <summary>Calls the item callback again for every item in view.</summary>
    public void Refresh()
    {
        _dirty = true;
        UpdateItems();
    }

    /// <summary>The item showing an index, or null when that index is out of view.</summary>
    public UIRect? GetItem(int index) => _shown.TryGetValue(index, out var item) ? item : null;

    /// <summary>Scrolls so that the row of an index is at the top of the view.</summary>
    public void ScrollTo(int index)
    {
        if (View.Content is not { } content)
        {
            return;
        }

        int row = Math.Clamp(index, 0, Math.Max(0, _count - 1)) / Math.Max(1, Columns);
        float top = Math.Min(row * RowStep, Math.Max(0, ContentHeight() - View.ViewRect.Rect.Height));
        content.AnchoredPosition = content.AnchoredPosition with { Y = top };
        View.StopMovement();
        UpdateItems();
    }

    protected float RowStep => ItemSize.Y + Spacing.Y;

    protected virtual float ContentHeight()
    {
        int rows = (_count + Math.Max(1, Columns) - 1) / Math.Max(1, Columns);
        return rows == 0 ? 0 : (rows * RowStep) - Spacing.Y;
    }

    /// <summary>The visible index range for a scroll offset (from the top) and a view height; both ends included.</summary>
    protected virtual (int First, int Last) VisibleRange(float offset, float height)
    {
        int columns = Math.Max(1, Columns);
        float step = Math.Max(RowStep, 1e-3f);
        int firstRow = Math.Max(0, (int)MathF.Floor(offset / step));
        int lastRow = (int)MathF.Floor((offset + height) / step);
        return (firstRow * columns, Math.Min(_count - 1, ((lastRow + 1) * columns) - 1));
    }

    /// <summary>Where an item's top-left corner sits in the content, from its top-left corner, y downwards.</summary>
    protected virtual Vector2 ItemPosition(int index)
    {
        int columns = Math.Max(1, Columns);
        return new Vector2((index % columns) * (ItemSize.X + Spacing.X), (index / columns) * RowStep);
    }

    protected virtual Vector2 ItemSizeOf(int index) => ItemSize;

    protected internal override void OnLateFrame()
    {
        UpdateItems();
        UpdateNearest();
    }
}
