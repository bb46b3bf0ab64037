using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>
/// One cached path of one queue: the completed loader (whose one reference the entry owns) and the references
/// its users hold.
/// </summary>
[LuaExport]
public sealed class ResourceCacheData(CommonLoader loader, long lastUseTime) : IComparable<ResourceCacheData>
{
    public CommonLoader loader { get; } = loader;

    /// <summary>Shell clock (ms) of the last use; 0 while referenced.</summary>
    public long lastUseTime { get; set; } = lastUseTime;

    public int refCount { get; set; }

    /// <summary>The asset, or null when the load failed.</summary>
    public Asset? Asset => loader.Asset;

    public void AddRef()
    {
        refCount++;
        lastUseTime = 0;
    }

    public void RemoveRef()
    {
        refCount--;
        if (refCount == 0)
        {
            lastUseTime = UtilsHelper.GetTickCount();
        }
    }

    public int GetRefCount() => refCount;

    public int CompareTo(ResourceCacheData? other) => other is null ? -1 : lastUseTime.CompareTo(other.lastUseTime);
}
