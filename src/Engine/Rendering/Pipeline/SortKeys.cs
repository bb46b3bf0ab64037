namespace Vamtquist.Engine.Rendering;

/// <summary>Builds a renderer's rungs in the draw order from the sorting groups above it.</summary>
internal static class SortKeys
{
    /// <summary>Fills the item's rungs, renderer and sequence; every other field is left as it is.</summary>
    public static void Fill(ref DrawItem item, Renderer renderer, float z)
    {
        var own = new SortLevel(SortingLayers.GetLayerValue(renderer.SortingLayerId), renderer.SortingOrder, z, 0);
        item.Renderer = renderer;
        item.Sequence = renderer.InstanceId;
        var inner = renderer.Group;
        if (inner is null)
        {
            item.Outer = own;
            item.Middle = default;
            item.Inner = default;
            return;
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
            item.Inner = default;
            return;
        }

        item.Outer = LevelOf(outer);
        item.Middle = LevelOf(inner);
        item.Inner = own;
    }

    private static SortLevel LevelOf(SortingGroup group) =>
        new(SortingLayers.GetLayerValue(group.SortingLayerId), group.SortingOrder, group.Transform.Position.Z, group.InstanceId);
}
