namespace Vamtquist.Engine.Rendering;

/// <summary>Back to front: sorting layer, order, then z, rung by rung, reading the items in place.</summary>
internal static class DrawOrder
{
    public static int Compare(in DrawItem a, in DrawItem b)
    {
        int c = SortLevel.Compare(a.Outer, b.Outer);
        if (c != 0)
        {
            return c;
        }

        c = SortLevel.Compare(a.Middle, b.Middle);
        if (c != 0)
        {
            return c;
        }

        c = SortLevel.Compare(a.Inner, b.Inner);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    /// <summary>Whether two items sit at the same place in the order, for the same renderer.</summary>
    public static bool Same(in DrawItem a, in DrawItem b) =>
        ReferenceEquals(a.Renderer, b.Renderer) && Same(a.Outer, b.Outer) && Same(a.Middle, b.Middle) && Same(a.Inner, b.Inner);

    private static bool Same(in SortLevel a, in SortLevel b) =>
        a.Layer == b.Layer && a.Order == b.Order && a.Z == b.Z && a.Group == b.Group;
}
