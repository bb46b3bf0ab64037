namespace Vamtquist;

/// <summary>
/// Finds a runtime leaf's place in one leaf list without walking it. The list's building leaves are fixed between
/// rebuilds, and its runtime leaves, in list order, are sorted by (Y, placement sequence); so the place of a new
/// point is before whichever comes first of the first building leaf that stops it and the first runtime leaf below it.
/// </summary>
internal sealed class LeafListIndex
{
    private readonly List<IpotBuildinObj> _building = [];
    private readonly List<IpotLeaf?> _ahead = [];
    private readonly List<IpotBuildinObj> _lines = [];
    private readonly List<IpotRuntimeObj> _runtime = [];

    /// <summary>Building leaves of kind line, in list order: the only leaves a point can nest under.</summary>
    public List<IpotBuildinObj> Lines => _lines;

    public int BuildingCount => _building.Count;

    public IpotBuildinObj Building(int index) => _building[index];

    public IpotLeaf? Ahead(int buildingIndex) => _ahead[buildingIndex];

    public void SetAhead(IpotBuildinObj building, IpotLeaf? ahead) => _ahead[building.ListIndex] = ahead;

    /// <summary>Indexes a list from its head, numbering its leaves as they stand.</summary>
    public static LeafListIndex Build(IpotLeaf? head, ref long sequence)
    {
        var index = new LeafListIndex();
        IpotLeaf? before = null;
        for (IpotLeaf? leaf = head; leaf != null; leaf = leaf.Brother)
        {
            if (leaf is IpotBuildinObj building)
            {
                building.ListIndex = index._building.Count;
                index._building.Add(building);
                index._ahead.Add(before);
                if (building.Kind == (uint)SceneBuildinObjProp.eLine)
                {
                    index._lines.Add(building);
                }
            }
            else if (leaf is IpotRuntimeObj runtime)
            {
                runtime.Segment = index._building.Count - 1;
                runtime.Sequence = ++sequence;
                runtime.OwnerIndex = index;
                index._runtime.Add(runtime);
            }

            before = leaf;
        }

        return index;
    }

    /// <summary>The first building leaf that stops a point at this Y, or -1.</summary>
    public int FirstStoppingBuilding(int y)
    {
        for (int i = 0; i < _building.Count; i++)
        {
            IpotBuildinObj leaf = _building[i];
            if (y < leaf.Position.Y && (!leaf.IsLineShaped || y < leaf.EndPos.Y))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The first runtime leaf, in list order, whose Y is greater than the given one.</summary>
    public IpotRuntimeObj? FirstRuntimeBelow(int y)
    {
        int low = 0;
        int high = _runtime.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (_runtime[mid].Position.Y <= y)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low < _runtime.Count ? _runtime[low] : null;
    }

    /// <summary>The list's last leaf: the last runtime leaf when it lies after every building leaf.</summary>
    public IpotLeaf? Tail()
    {
        IpotRuntimeObj? lastRuntime = _runtime.Count > 0 ? _runtime[^1] : null;
        if (lastRuntime != null && lastRuntime.Segment == _building.Count - 1)
        {
            return lastRuntime;
        }

        return _building.Count > 0 ? _building[^1] : lastRuntime;
    }

    public void Add(IpotRuntimeObj leaf)
    {
        leaf.OwnerIndex = this;
        _runtime.Insert(Find(leaf.Position.Y, leaf.Sequence), leaf);
    }

    public void Remove(IpotRuntimeObj leaf)
    {
        int at = Find(leaf.Position.Y, leaf.Sequence);
        if (at < _runtime.Count && _runtime[at] == leaf)
        {
            _runtime.RemoveAt(at);
        }
    }

    /// <summary>The first entry not ordered before (y, sequence).</summary>
    private int Find(int y, long sequence)
    {
        int low = 0;
        int high = _runtime.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            IpotRuntimeObj probe = _runtime[mid];
            bool before = probe.Position.Y < y || (probe.Position.Y == y && probe.Sequence < sequence);
            if (before)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }
}
