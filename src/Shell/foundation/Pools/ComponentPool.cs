namespace Vamtquist;

/// <summary>
/// A pool of components, each on a scene object of its own; free ones are parked under one hidden root that is
/// kept across scene loads. Keeps at most <see cref="nMaxCount"/> + 1 free objects; returns beyond are destroyed.
/// </summary>
public sealed class ComponentPool<T>
    where T : Component, new()
{
    private readonly LinkedList<T> m_recycleResources = new();
    private readonly HashSet<T> m_recycleFlag = new(ReferenceEqualityComparer.Instance);

    public ComponentPool(string tag)
    {
        this.tag = tag;
        var owner = new SceneObject(tag);
        owner.SetActive(false);
        owner.KeepAcrossLoads();
        root = owner.Transform;
    }

    public delegate void Handler(T com);

    public event Handler? OnConstruct;

    /// <summary>Named in the duplicate-return message; the pool's tag unless set otherwise.</summary>
    public string ResPath => tag;

    public int nMinCount = -1;
    public int nMaxCount = -1;
    public int nLoadNum;
    public Handler? OnRecycle;
    public readonly string tag;
    public readonly Transform root;
    public bool bPreSpawn;

    public int FreeCount => m_recycleResources.Count;

    /// <summary>A free component (active, still under the hidden root) or a new one at the scene root.</summary>
    public T Spawn()
    {
        T com;
        if (m_recycleResources.Last is { } last)
        {
            com = last.Value;
            m_recycleResources.RemoveLast();
            m_recycleFlag.Remove(com);
            com.SceneObject.SetActive(true);
        }
        else
        {
            com = new SceneObject(typeof(T).Name).AddComponent<T>();
            OnConstruct?.Invoke(com);
        }

        nLoadNum++;
        return com;
    }

    public void Despawn(T? com)
    {
        if (com is null || com.IsDestroyed)
        {
            return;
        }

        if (m_recycleFlag.Contains(com))
        {
            if (GameEnv.IsDevMode)
            {
                LogHelper.ERROR("RecyclePool", "Recycle same Object[{0}]", ResPath);
            }

            return;
        }

        nLoadNum--;

        // One that goes down with its parent (a window's preview, say) cannot be parked, or a later spawn would hand
        // out a destroyed component; a new one takes its place, so the pool keeps its size.
        if (com.SceneObject.IsDying)
        {
            if (m_recycleResources.Count <= nMaxCount)
            {
                ParkNew();
            }

            return;
        }

        OnRecycle?.Invoke(com);
        if (m_recycleResources.Count <= nMaxCount)
        {
            Park(com);
        }
        else
        {
            com.SceneObject.Destroy();
        }
    }

    /// <summary>Sets the counts the pool keeps between and pre-creates the minimum (only the first time).</summary>
    public void SetThreshold(int nMin, int nMax)
    {
        nMinCount = nMin;
        nMaxCount = nMax;
        PreSpawn(nMin);
    }

    /// <summary>Only the first call acts: tops the free objects up to nCount, whatever the maximum.</summary>
    public void PreSpawn(int nCount)
    {
        if (bPreSpawn)
        {
            return;
        }

        bPreSpawn = true;
        for (int n = nCount - m_recycleResources.Count; n > 0; n--)
        {
            ParkNew();
        }
    }

    private void ParkNew()
    {
        T com = new SceneObject(typeof(T).Name).AddComponent<T>();
        OnConstruct?.Invoke(com);
        OnRecycle?.Invoke(com);
        Park(com);
    }

    public void Clear()
    {
        while (m_recycleResources.First is { } first)
        {
            m_recycleResources.RemoveFirst();
            if (!first.Value.IsDestroyed)
            {
                m_recycleFlag.Remove(first.Value);
                first.Value.SceneObject.Destroy();
            }
        }

        m_recycleFlag.Clear();
    }

    public void Adjust2MinCount()
    {
        if (nMinCount < 0)
        {
            throw new ArgumentException("the pool's minimum count is not set");
        }

        DestroyOldest(m_recycleResources.Count - Keep());
    }

    public void Adjust()
    {
        int keep = nMinCount >= 0 ? Keep() : 0;
        if (nMinCount < 0 || nMaxCount < keep)
        {
            throw new ArgumentException("the pool's counts are not set");
        }

        int target = Math.Clamp(m_recycleResources.Count / 2, keep, nMaxCount);
        DestroyOldest(m_recycleResources.Count - target);
    }

    private int Keep() => Math.Clamp(nMinCount - nLoadNum, 0, nMinCount);

    private void Park(T com)
    {
        m_recycleResources.AddLast(com);
        m_recycleFlag.Add(com);
        com.Transform.SetParent(root, keepWorldPose: false);
    }

    private void DestroyOldest(int count)
    {
        for (; count > 0 && m_recycleResources.First is { } first; count--)
        {
            m_recycleResources.RemoveFirst();
            m_recycleFlag.Remove(first.Value);
            first.Value.SceneObject.Destroy();
        }
    }
}
