namespace Vamtquist.Engine.Rendering;

/// <summary>One rung of a draw's place in the order: a sorting group's, or the renderer's own.</summary>
internal struct SortLevel
{
    public int Layer;
    public int Order;

    /// <summary>World z; a smaller z is nearer the viewer and draws later.</summary>
    public float Z;

    /// <summary>The sorting group's instance id, 0 for a renderer's own rung; keeps a group's members together.</summary>
    public int Group;

    public SortLevel(int layer, int order, float z, int group)
    {
        Layer = layer;
        Order = order;
        Z = z;
        Group = group;
    }

    public static int Compare(in SortLevel a, in SortLevel b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer < b.Layer ? -1 : 1;
        }

        if (a.Order != b.Order)
        {
            return a.Order < b.Order ? -1 : 1;
        }

        if (a.Z != b.Z)
        {
            return a.Z > b.Z ? -1 : 1;
        }

        return a.Group.CompareTo(b.Group);
    }
}
