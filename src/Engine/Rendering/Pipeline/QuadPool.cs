namespace Vamtquist.Engine.Rendering;

/// <summary>
/// The world-space quads of all simple sprites in one array, a slot of four vertices each, so that drawing them
/// in order reads compact memory rather than every renderer object. Once a camera's order holds still, its quads
/// are moved into consecutive slots in that order, and a batch of them is sent to the device straight from here.
/// </summary>
internal static class QuadPool
{
    private static readonly Stack<int> _free = new();
    private static Vertex[] _vertices = new Vertex[1024 * 4];
    private static SpriteRenderer?[] _owners = new SpriteRenderer?[1024];
    private static int _used;

    public static int Rent(SpriteRenderer owner)
    {
        // A freed slot may have been handed out again by a move since it was pushed: such entries are skipped.
        while (_free.TryPop(out int slot))
        {
            if (_owners[slot] is null)
            {
                _owners[slot] = owner;
                return slot;
            }
        }

        if (_used == _owners.Length)
        {
            Array.Resize(ref _owners, _owners.Length * 2);
            Array.Resize(ref _vertices, _owners.Length * 4);
        }

        _owners[_used] = owner;
        return _used++;
    }

    public static void Return(int slot)
    {
        if (slot >= 0)
        {
            _owners[slot] = null;
            _free.Push(slot);
        }
    }

    public static Span<Vertex> Quad(int slot) => _vertices.AsSpan(slot * 4, 4);

    /// <summary>The quads of <paramref name="count"/> consecutive slots from <paramref name="first"/>.</summary>
    public static ReadOnlySpan<Vertex> Quads(int first, int count) => _vertices.AsSpan(first * 4, count * 4);

    /// <summary>
    /// Gives the quads of a camera's list, in its drawing order, consecutive slots from the lowest they hold, so
    /// that the next frames send them without a copy. Whatever else held those slots moves to the freed ones.
    /// </summary>
    public static void Lay(CameraDrawList list)
    {
        // The slots are read from the renderers, not the items: one released while the camera drew has none.
        int first = int.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            if (PooledSprite(in list[i]) is { } sprite)
            {
                first = Math.Min(first, sprite.QuadSlot);
            }
        }

        // The slots are distinct and all at least the first, so the run they need ends inside the pool.
        int target = first;
        for (int i = 0; i < list.Count; i++)
        {
            if (PooledSprite(in list[i]) is { } sprite)
            {
                MoveInto(sprite, target++);
            }
        }
    }

    private static SpriteRenderer? PooledSprite(in DrawItem item) =>
        item.HasQuad && item.Renderer is SpriteRenderer { QuadSlot: >= 0 } sprite ? sprite : null;

    private static void MoveInto(SpriteRenderer sprite, int target)
    {
        int from = sprite.QuadSlot;
        if (from == target)
        {
            return;
        }

        var there = _owners[target];
        Span<Vertex> kept = stackalloc Vertex[4];
        Quad(target).CopyTo(kept);
        Quad(from).CopyTo(Quad(target));
        kept.CopyTo(Quad(from));
        _owners[target] = sprite;
        _owners[from] = there;
        sprite.QuadSlot = target;
        if (there is null)
        {
            _free.Push(from);
        }
        else
        {
            there.QuadSlot = from;
        }
    }
}
