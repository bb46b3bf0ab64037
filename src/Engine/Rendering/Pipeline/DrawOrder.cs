namespace Vamtquist.Engine.Rendering;

/// <summary>Back to front: sorting layer, order, then z, rung by rung; a struct so that sorting allocates nothing.</summary>
internal readonly struct DrawOrder : IComparer<DrawItem>
{
    public int Compare(DrawItem a, DrawItem b)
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
}
