namespace Vamtquist.Engine.Rendering;

/// <summary>Builds a renderer's rungs in the draw order from the sorting groups above it.</summary>
internal static class SortKeys
{
    public static DrawItem For(Renderer renderer, float z)
    {
        var own = new SortLevel(SortingLayers.GetLayerValue(renderer.SortingLayerId), renderer.SortingOrder, z, 0);
        var item = new DrawItem { Renderer = renderer, Sequence = renderer.InstanceId };
        var inner = renderer.Group;
        if (inner is null)
        {
            item.Outer = own;
            return item;
        }

        var outer = inner;
        while (outer.GetParentGroup() is { } parent)
        {
            outer = parent;
        }

        if (ReferenceEquals(outer, inner))
        {
            item.Outer = LevelOf(inner);
            item.Middle = own;
            return item;
        }

        item.Outer = LevelOf(outer);
        item.Middle = LevelOf(inner);
        item.Inner = own;
        return item;
    }

    private static SortLevel LevelOf(SortingGroup group) =>
        new(SortingLayers.GetLayerValue(group.SortingLayerId), group.SortingOrder, group.Transform.Position.Z, group.InstanceId);
}
