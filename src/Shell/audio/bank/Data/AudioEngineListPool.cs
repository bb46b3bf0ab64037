namespace Vamtquist.AudioEngine;

/// <summary>Reusable temporary lists of one element type; at most five free lists are kept.</summary>
internal static class AudioEngineListPool<T>
{
    private const int MaxFreeBeforeRelease = 4;

    private static readonly List<List<T>> m_Lst = [];

    /// <summary>The last free list, or a new one.</summary>
    public static List<T> Get()
    {
        if (m_Lst.Count == 0)
        {
            return [];
        }

        var list = m_Lst[^1];
        m_Lst.RemoveAt(m_Lst.Count - 1);
        return list;
    }

    /// <summary>Empties the list and keeps it while at most four are free.</summary>
    public static void Release(List<T>? list)
    {
        if (list is null)
        {
            return;
        }

        list.Clear();
        if (m_Lst.Count <= MaxFreeBeforeRelease)
        {
            m_Lst.Add(list);
        }
    }

    public static void RemoveAll() => m_Lst.Clear();

    internal static int FreeCount => m_Lst.Count;
}
