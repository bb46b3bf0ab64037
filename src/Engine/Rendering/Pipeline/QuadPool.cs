namespace Vamtquist.Engine.Rendering;

/// <summary>
/// The world-space quads of all simple sprites in one array, a slot of four vertices each, so that drawing them
/// in order reads compact memory rather than every renderer object.
/// </summary>
internal static class QuadPool
{
    private static readonly Stack<int> _free = new();
    private static Vertex[] _vertices = new Vertex[1024 * 4];
    private static int _used;

    public static int Rent()
    {
        if (_free.TryPop(out int slot))
        {
            return slot;
        }

        if ((_used + 1) * 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        return _used++;
    }

    public static void Return(int slot)
    {
        if (slot >= 0)
        {
            _free.Push(slot);
        }
    }

    public static Span<Vertex> Quad(int slot) => _vertices.AsSpan(slot * 4, 4);
}
