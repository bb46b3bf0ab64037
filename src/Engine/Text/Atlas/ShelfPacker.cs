namespace Vamtquist.Engine.Text;

/// <summary>
/// Places rectangles in rows ("shelves") stacked from the bottom of a page. Glyphs of one size share a shelf height,
/// so little is wasted. Growing the page keeps every placed rectangle where it is.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int NextX)> _shelves = [];
    private int _top;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        if (width > Width || height > Height)
        {
            return false;
        }

        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            bool fits = shelf.Height >= height && shelf.NextX + width <= Width;
            // A shelf much taller than the glyph would waste its height; such glyphs open a new shelf.
            if (fits && shelf.Height <= height + height / 2 + 2 && (best < 0 || shelf.Height < _shelves[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            if (_top + height > Height)
            {
                return false;
            }

            _shelves.Add((_top, height, 0));
            _top += height;
            best = _shelves.Count - 1;
        }

        var chosen = _shelves[best];
        x = chosen.NextX;
        y = chosen.Y;
        _shelves[best] = chosen with { NextX = chosen.NextX + width };
        return true;
    }

    public void Grow(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void Reset()
    {
        _shelves.Clear();
        _top = 0;
    }
}
