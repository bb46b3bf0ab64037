namespace Vamtquist.Engine;

/// <summary>
/// A recycling grid of items of different heights: each goes into the column that ends highest so far, so the
/// columns fill evenly. Heights come from <see cref="ItemHeight"/> when the count is set.
/// </summary>
public sealed class StaggeredGrid : RecyclingList
{
    private float[] _tops = [];
    private float[] _heights = [];
    private int[] _columns = [];
    private float _height;

    /// <summary>The height of the item at an index; the item size's height when unset.</summary>
    public Func<int, float>? ItemHeight { get; set; }

    public new void SetCount(int count)
    {
        Arrange(Math.Max(0, count));
        base.SetCount(count);
    }

    protected override float ContentHeight() => _height;

    protected override (int First, int Last) VisibleRange(float offset, float height)
    {
        // A scan of every item: staggered grids hold hundreds of items, not the hundred thousands of a list, and
        // the scan runs only when the view has moved.
        int first = -1;
        int last = -1;
        for (int i = 0; i < _tops.Length; i++)
        {
            if (_tops[i] + _heights[i] >= offset && _tops[i] <= offset + height)
            {
                first = first < 0 ? i : first;
                last = i;
            }
        }

        return first < 0 ? (0, -1) : (first, last);
    }

    protected override Vector2 ItemPosition(int index) =>
        index < _tops.Length ? new Vector2(_columns[index] * (ItemSize.X + Spacing.X), _tops[index]) : Vector2.Zero;

    protected override Vector2 ItemSizeOf(int index) =>
        new(ItemSize.X, index < _heights.Length ? _heights[index] : ItemSize.Y);

    protected override int NearestTo(float offset)
    {
        int best = 0;
        for (int i = 0; i < _tops.Length; i++)
        {
            if (MathF.Abs(_tops[i] - offset) < MathF.Abs(_tops[best] - offset))
            {
                best = i;
            }
        }

        return best;
    }

    private void Arrange(int count)
    {
        int columns = Math.Max(1, Columns);
        var bottoms = new float[columns];
        _tops = new float[count];
        _heights = new float[count];
        _columns = new int[count];
        for (int i = 0; i < count; i++)
        {
            int column = 0;
            for (int c = 1; c < columns; c++)
            {
                if (bottoms[c] < bottoms[column])
                {
                    column = c;
                }
            }

            float h = Math.Max(0, ItemHeight?.Invoke(i) ?? ItemSize.Y);
            _tops[i] = bottoms[column];
            _heights[i] = h;
            _columns[i] = column;
            bottoms[column] += h + Spacing.Y;
        }

        _height = 0;
        foreach (float bottom in bottoms)
        {
            _height = Math.Max(_height, bottom - Spacing.Y);
        }

        _height = Math.Max(0, _height);
    }
}
