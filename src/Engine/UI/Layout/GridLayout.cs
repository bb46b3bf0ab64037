/*
 * Reports the size a grid of equal cells wants, then places the children one axis at a time.
 * Without a constraint the column count depends on the rectangle's width, so the width must be
 * settled before the vertical input is calculated or either axis is placed. Columns supplies the
 * count for all of those steps, which keeps the reported height and the placed rows in agreement.
 */
namespace Vamtquist.Engine;

/// <summary>Lays its children out in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    [Serialized]
    public Vector2 CellSize
    {
        get => _cellSize;
        set => Change(ref _cellSize, value);
    }

    [Serialized]
    public Vector2 Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    [Serialized]
    public GridConstraint Constraint
    {
        get => _constraint;
        set => Change(ref _constraint, value);
    }

    [Serialized]
    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the count is used as a divisor.
        set => Change(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        // The final width is not used here, so an unconstrained grid asks for a roughly square
        // shape: ten children give 4 columns. A fixed row count rounds up, so seven children in 3
        // rows need 3 columns.
        int columns = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (Children.Count + _constraintCount - 1) / _constraintCount,
            _ => (int)MathF.Ceiling(MathF.Sqrt(Children.Count)),
        };
        float preferred = Padding.Horizontal + Extent(Math.Max(columns, 0), _cellSize.X, _spacing.X);
        float min = _constraint == GridConstraint.FixedColumnCount ? preferred : Padding.Horizontal + _cellSize.X;
        // With no children the preferred width can be padding alone, so it is raised to the
        // minimum of one cell.
        SetLayoutInput(0, min, Math.Max(min, preferred), -1);
    }

    public override void CalculateLayoutInputVertical()
    {
        // Rounds up so that a part-filled last row counts; no children give zero rows and a height
        // of padding only.
        int rows = (Children.Count + Columns() - 1) / Columns();
        float size = Padding.Vertical + Extent(rows, _cellSize.Y, _spacing.Y);
        SetLayoutInput(1, size, size, -1);
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    /// <summary>Columns for the current width; at least one, so that a zero-sized grid still places its cells.</summary>
    private int Columns()
    {
        int count = Math.Max(1, Children.Count);
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                return _constraintCount;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (count + _constraintCount - 1) / _constraintCount);
            default:
                // One extra gap is added because n cells have only n - 1 gaps between them: a
                // width of 320 with cells of 100 and gaps of 10 gives 330 / 110 = 3 columns. The
                // small addition absorbs rounding just below a whole number.
                float room = Rect.Size.X - Padding.Horizontal + _spacing.X + 0.001f;
                float step = _cellSize.X + _spacing.X;
                // A step of zero or less can't be divided by, so all children go in one row.
                return step > 0 ? Math.Clamp((int)(room / step), 1, count) : count;
        }
    }

    private void Place(int axis)
    {
        var children = Children;
        int columns = Columns();
        int rows = Math.Max(1, (children.Count + columns - 1) / columns);
        // The block is only as wide as the cells in use: three children in five fixed columns are
        // offset as three cells.
        int across = Math.Min(columns, Math.Max(1, children.Count));
        float start = axis == 0
            ? StartOffset(0, Extent(across, _cellSize.X, _spacing.X))
            : StartOffset(1, Extent(rows, _cellSize.Y, _spacing.Y));
        for (int i = 0; i < children.Count; i++)
        {
            // Children fill row by row: with 3 columns, child 7 lands in column 1 of row 2,
            // counting from 0.
            int cell = axis == 0 ? i % columns : i / columns;
            float size = axis == 0 ? _cellSize.X : _cellSize.Y;
            float gap = axis == 0 ? _spacing.X : _spacing.Y;
            SetChildAlongAxis(children[i], axis, start + (cell * (size + gap)), size);
        }
    }

    private static float Extent(int cells, float size, float gap) => cells <= 0 ? 0 : (cells * size) + ((cells - 1) * gap);
}
