namespace Vamtquist.Engine.Rendering;

/// <summary>
/// What one camera draws this frame, in order, kept beside its last frame's list: when the camera sees the same
/// renderers at the same places in the order, the last order is used again and nothing is sorted.
/// </summary>
internal sealed class CameraDrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private DrawItem[] _lastItems = new DrawItem[256];
    private int[] _order = new int[256];
    private int _lastCount = -1;

    // Made once: sorting through a comparer object would box it and make a delegate of it on every sort.
    private readonly Comparison<int> _byOrder;

    public CameraDrawList()
    {
        _byOrder = (x, y) => DrawOrder.Compare(in _items[x], in _items[y]);
    }

    public int Count { get; private set; }

    /// <summary>The renderer drawn i-th, back to front; valid after <see cref="Sort"/>.</summary>
    public ref readonly DrawItem this[int i] => ref _items[_order[i]];

    /// <summary>A new item at the end, to fill in place.</summary>
    public ref DrawItem Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _lastItems, _items.Length);
            Array.Resize(ref _order, _items.Length);
        }

        return ref _items[Count++];
    }

    /// <summary>Whether the last <see cref="Sort"/> used the order of the frame before.</summary>
    public bool WasReused { get; private set; }

    /// <summary>Whether the quads of this order were laid out in it; a new order clears it.</summary>
    public bool Laid { get; set; }

    public void Sort()
    {
        WasReused = Count == _lastCount && SameAsLast();
        if (WasReused)
        {
            return;
        }

        Laid = false;

        for (int i = 0; i < Count; i++)
        {
            _order[i] = i;
        }

        _order.AsSpan(0, Count).Sort(_byOrder);
    }

    /// <summary>
    /// Keeps this frame's items to compare the next frame with, and empties the list. The spare array is
    /// overwritten next frame; only entries beyond this frame's count are cleared, so that renderers that are
    /// gone are not kept alive.
    /// </summary>
    public void Finish()
    {
        (_items, _lastItems) = (_lastItems, _items);
        if (_lastCount > Count)
        {
            Array.Clear(_items, Count, _lastCount - Count);
        }

        _lastCount = Count;
        Count = 0;
    }

    private bool SameAsLast()
    {
        for (int i = 0; i < Count; i++)
        {
            if (!DrawOrder.Same(in _items[i], in _lastItems[i]))
            {
                return false;
            }
        }

        return true;
    }
}
