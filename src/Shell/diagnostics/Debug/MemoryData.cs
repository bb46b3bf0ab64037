namespace Vamtquist;

/// <summary>A memory dump of engine objects: every kind with its objects, and the sum of all kinds in bytes.</summary>
public sealed class MemoryData
{
    public long totalSize;

    public List<MemoryTypeData> typeDatas = [];
}
