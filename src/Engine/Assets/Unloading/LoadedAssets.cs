namespace Vamtquist.Engine;

/// <summary>Every asset that lives now, loaded or made at run time, for diagnostics and for unloading.</summary>
public static class LoadedAssets
{
    private static readonly object _gate = new();
    private static readonly Dictionary<int, Asset> _assets = [];

    public static int Count
    {
        get
        {
            lock (_gate)
            {
                return _assets.Count;
            }
        }
    }

    /// <summary>Adds every live asset of the type to the list.</summary>
    public static void GetAll<T>(List<T> found)
        where T : Asset
    {
        lock (_gate)
        {
            foreach (Asset asset in _assets.Values)
            {
                if (asset is T typed)
                {
                    found.Add(typed);
                }
            }
        }
    }

    /// <summary>Live assets grouped by their type's name, with their count and bytes.</summary>
    public static SortedDictionary<string, (int Count, long Bytes)> SummaryByKind()
    {
        var summary = new SortedDictionary<string, (int Count, long Bytes)>(StringComparer.Ordinal);
        foreach (Asset asset in Snapshot())
        {
            string kind = asset.GetType().Name;
            summary.TryGetValue(kind, out (int Count, long Bytes) sum);
            summary[kind] = (sum.Count + 1, sum.Bytes + asset.ByteSize);
        }

        return summary;
    }

    /// <summary>The bytes held by live assets of the type.</summary>
    public static long TotalBytes<T>()
        where T : Asset
    {
        long total = 0;
        foreach (Asset asset in Snapshot())
        {
            if (asset is T)
            {
                total += asset.ByteSize;
            }
        }

        return total;
    }

    internal static List<Asset> Snapshot()
    {
        lock (_gate)
        {
            return [.. _assets.Values];
        }
    }

    internal static void Add(Asset asset)
    {
        lock (_gate)
        {
            _assets[asset.InstanceId] = asset;
        }
    }

    internal static void Remove(Asset asset)
    {
        lock (_gate)
        {
            _assets.Remove(asset.InstanceId);
        }
    }
}
