namespace Vamtquist;

/// <summary>One waiting path: the weight of its first request and when it was made. Greater is better.</summary>
public sealed class ResourceWaitResData(string resPath, ResourceWaitResSortWeight sortWeight, long resReqTime)
    : IComparable<ResourceWaitResData>
{
    public string resPath { get; } = resPath;

    public ResourceWaitResSortWeight sortWeight { get; } = sortWeight;

    /// <summary>Shell clock, in milliseconds.</summary>
    public long resReqTime { get; } = resReqTime;

    /// <summary>Higher weight is greater; at equal weight the earlier request is greater.</summary>
    public int CompareTo(ResourceWaitResData? other)
    {
        if (other is null)
        {
            return 1;
        }

        return sortWeight != other.sortWeight
            ? ((int)sortWeight).CompareTo((int)other.sortWeight)
            : other.resReqTime.CompareTo(resReqTime);
    }
}
