namespace Vamtquist;

/// <summary>Process-wide reusable lists per element type; at most five are kept, none grown past the kept size.</summary>
public static class ListPool<T>
{
    private static readonly List<List<T>> m_Lst = [];

    /// <summary>The most recently released list, or a new one.</summary>
    public static List<T> Get()
    {
        if (m_Lst.Count == 0)
        {
            return [];
        }

        List<T> list = m_Lst[^1];
        m_Lst.RemoveAt(m_Lst.Count - 1);
        return list;
    }

    public static void Release(List<T>? list)
    {
        if (list is null || m_Lst.Count > 4)
        {
            return;
        }

        // A list that an oversized use made large is left to the collector rather than kept for ever.
        list.Clear();
        if (list.Capacity <= ReusedBuffers.KeptElements)
        {
            m_Lst.Add(list);
        }
    }

    public static void RemoveAll() => m_Lst.Clear();
}
