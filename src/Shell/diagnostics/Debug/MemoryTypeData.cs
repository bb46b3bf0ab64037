namespace Vamtquist;

/// <summary>The objects of one kind in a memory dump, largest first, with their summed size in bytes.</summary>
public sealed class MemoryTypeData
{
    public string objType = "";

    public long totalSize;

    public List<MemoryUnit> units = [];

    /// <summary>Orders the units by size, largest first; ties keep no defined order.</summary>
    public void SortUnits() => units.Sort(static (a, b) => b.size.CompareTo(a.size));
}
