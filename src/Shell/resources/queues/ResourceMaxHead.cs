namespace Vamtquist;

/// <summary>A bounded max-heap on last use that keeps the maxSize least recently used entries offered to it.</summary>
public sealed class ResourceMaxHead
{
    public List<ResourceCacheData> elements { get; } = [];

    public int maxSize { get; private set; }

    public int Count => elements.Count;

    public void SetMaxSize(int size) => maxSize = size;

    public void Release() => elements.Clear();

    public void Offer(ResourceCacheData entry)
    {
        if (elements.Count < maxSize)
        {
            elements.Add(entry);
            BoundedHeap.SiftUp(elements, elements.Count - 1, static (a, b) => a.lastUseTime > b.lastUseTime);
        }
        else if (maxSize > 0 && entry.lastUseTime < elements[0].lastUseTime)
        {
            elements[0] = entry;
            BoundedHeap.SiftDown(elements, 0, static (a, b) => a.lastUseTime > b.lastUseTime);
        }
    }
}
