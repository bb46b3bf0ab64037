namespace Vamtquist;

/// <summary>
/// Free pooled overlays kept by creation index: a queue used while it lasts, and a sorted pool from which the
/// lowest index is taken (the others moving to the queue), so long-lived objects are reused first and the
/// newest are the first to be trimmed.
/// </summary>
public sealed class CreationOrderPool<T>
    where T : class
{
    private readonly Func<T, int> _index;

    public CreationOrderPool(Func<T, int> index) => _index = index;

    public Queue<T> Queue { get; } = new();

    public SortedList<int, T> Sorted { get; private set; } = [];

    public int Count => Queue.Count + Sorted.Count;

    public void Add(T item) => Sorted[_index(item)] = item;

    public T? Take()
    {
        if (Queue.Count > 0)
        {
            return Queue.Dequeue();
        }

        if (Sorted.Count == 0)
        {
            return null;
        }

        T lowest = Sorted.Values[0];
        Sorted.RemoveAt(0);
        foreach (T rest in Sorted.Values)
        {
            Queue.Enqueue(rest);
        }

        Sorted.Clear();
        return lowest;
    }

    /// <summary>Whenever nothing plays, the queue goes back into index order.</summary>
    public void SortAll()
    {
        while (Queue.Count > 0)
        {
            Add(Queue.Dequeue());
        }
    }

    /// <summary>Keeps the items of index below the count and hands the others to <paramref name="drop"/>.</summary>
    public int KeepBelow(int count, Action<T> drop)
    {
        SortAll();
        var kept = new SortedList<int, T>();
        foreach (var (index, item) in Sorted)
        {
            if (index >= count)
            {
                drop(item);
            }
            else
            {
                kept[index] = item;
            }
        }

        Sorted = kept;
        return kept.Count;
    }
}
