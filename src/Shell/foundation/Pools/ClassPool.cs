namespace Vamtquist;

/// <summary>A pool of plain objects: reuse is last in, first out, and trimming takes the longest-free first.</summary>
public sealed class ClassPool<T>
    where T : class, new()
{
    private readonly LinkedList<T> m_recycleResources = new();
    private readonly HashSet<T> m_recycleFlag = new(ReferenceEqualityComparer.Instance);

    public ClassPool(string tag)
    {
    }

    /// <summary>Called with one object.</summary>
    public delegate void Handler(T obj);

    public event Handler? OnConstruct;

    public int nMinCount = -1;
    public int nMaxCount = -1;
    public int nLoadNum;
    public Handler? OnRecycle;
    public bool bPreSpawn;

    public int FreeCount => m_recycleResources.Count;

    public T Spawn()
    {
        T obj;
        if (m_recycleResources.Last is { } last)
        {
            obj = last.Value;
            m_recycleResources.RemoveLast();
            m_recycleFlag.Remove(obj);
        }
        else
        {
            obj = new T();
        }

        nLoadNum++;
        return obj;
    }

    public void Despawn(T? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (m_recycleFlag.Contains(obj))
        {
            if (GameEnv.IsDevMode)
            {
                LogHelper.ERROR("ClassPool", "Recycle same Object");
            }

            return;
        }

        OnRecycle?.Invoke(obj);
        m_recycleResources.AddLast(obj);
        m_recycleFlag.Add(obj);
        nLoadNum--;
    }

    /// <summary>Sets the counts the pool keeps between and pre-creates the minimum (only the first time).</summary>
    public void SetThreshold(int nMin, int nMax)
    {
        nMinCount = nMin;
        nMaxCount = nMax;
        PreSpawn(nMin);
    }

    /// <summary>Only the first call acts: tops the free objects up to nCount.</summary>
    public void PreSpawn(int nCount)
    {
        if (bPreSpawn)
        {
            return;
        }

        bPreSpawn = true;
        for (int n = nCount - m_recycleResources.Count; n > 0; n--)
        {
            var obj = new T();
            OnConstruct?.Invoke(obj);
            OnRecycle?.Invoke(obj);
            m_recycleResources.AddLast(obj);
            m_recycleFlag.Add(obj);
        }
    }

    public void Clear() => RemoveOldest(m_recycleResources.Count);

    public void Adjust2MinCount() => RemoveOldest(m_recycleResources.Count - Keep());

    public void Adjust()
    {
        int keep = Keep();
        int half = m_recycleResources.Count / 2;
        int target = nMaxCount < 0 ? Math.Max(keep, half) : half < keep ? keep : Math.Min(half, nMaxCount);
        RemoveOldest(m_recycleResources.Count - target);
    }

    // The free objects that, with those in use, make up the minimum.
    private int Keep()
    {
        int min = Math.Max(nMinCount, 0);
        return Math.Clamp(min - nLoadNum, 0, min);
    }

    private void RemoveOldest(int count)
    {
        for (; count > 0 && m_recycleResources.First is { } first; count--)
        {
            m_recycleFlag.Remove(first.Value);
            m_recycleResources.RemoveFirst();
        }
    }
}
