namespace Vamtquist.Engine;

/// <summary>
/// Makes every renderer below it sort as one unit, at the group's own layer, order and z; inside, they sort
/// among themselves as usual. Groups nest: an inner group sorts as one inside the outer.
/// </summary>
public sealed class SortingGroup : Component
{
    private int _sortingLayerId;
    private int _sortingOrder;

    /// <summary>Bumped whenever a group appears, goes, or moves in the hierarchy; renderers look again then.</summary>
    internal static int Generation { get; private set; }

    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = SortingLayers.IsValid(value) ? value : 0;
    }

    public string SortingLayerName
    {
        get => SortingLayers.IdToName(_sortingLayerId);
        set => SortingLayerId = Math.Max(0, SortingLayers.NameToId(value));
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>The nearest enabled group above this one, or null.</summary>
    internal SortingGroup? ParentGroup { get; private set; }

    internal int ParentGeneration { get; set; } = -1;

    /// <summary>The nearest enabled group on the object or above it.</summary>
    internal static SortingGroup? FindFor(SceneObject start)
    {
        for (var transform = start.Transform; transform is not null; transform = transform.Parent)
        {
            var group = transform.SceneObject.GetComponent<SortingGroup>();
            if (group is not null && group.IsActiveAndEnabled)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>The enclosing group, looked up again only after groups changed.</summary>
    internal SortingGroup? GetParentGroup()
    {
        if (ParentGeneration != Generation)
        {
            var parent = Transform.Parent;
            ParentGroup = parent is null ? null : FindFor(parent.SceneObject);
            ParentGeneration = Generation;
        }

        return ParentGroup;
    }

    protected internal override void OnEnabled() => Generation++;

    protected internal override void OnDisabled() => Generation++;

    protected internal override void OnParentChanged() => Generation++;

    protected internal override void OnReleased() => Generation++;
}
