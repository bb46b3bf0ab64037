namespace Vamtquist;

/// <summary>An open archive in the pool, with the number of answered open requests not yet released.</summary>
public sealed class BundleInfo : IComparable<BundleInfo>
{
    public string bundlePath { get; set; } = "";

    public Archive? bundle { get; set; }

    public AbType type { get; set; }

    public int refCount { get; set; }

    public float lastUnUseTime { get; set; }

    /// <summary>False once any open of it named a parent archive.</summary>
    public bool isRootBundle { get; set; }

    public int CompareTo(BundleInfo? other) => other is null ? -1 : lastUnUseTime.CompareTo(other.lastUnUseTime);
}
