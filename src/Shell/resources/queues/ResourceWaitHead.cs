/*
 * Selects the records to start next: set the size, offer each waiting record, then read elements,
 * which stand in heap order, not sorted.
 */
namespace Vamtquist;

/// <summary>A bounded min-heap that keeps the best maxSize waiting records offered to it.</summary>
public sealed class ResourceWaitHead
{
    public List<ResourceWaitResData> elements { get; } = [];

    public int maxSize { get; private set; }

    public int Count => elements.Count;

    public void SetMaxSize(int size) => maxSize = size;

    public void Release() => elements.Clear();

    public void Offer(ResourceWaitResData record)
    {
        if (elements.Count < maxSize)
        {
            elements.Add(record);
            BoundedHeap.SiftUp(elements, elements.Count - 1, static (a, b) => a.CompareTo(b) < 0);
        }
        else if (maxSize > 0 && record.CompareTo(elements[0]) > 0)
        {
            // The top is the worst record kept, so only a better one displaces it; on a tie the
            // earlier offer stays.
            elements[0] = record;
            BoundedHeap.SiftDown(elements, 0, static (a, b) => a.CompareTo(b) < 0);
        }
    }
}
