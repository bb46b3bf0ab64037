/*
 * Stores idle objects of one resource path for reuse. Despawn appends an object to the list, Spawn
 * takes from the front, and DeleteRes destroys from the front. The linked list keeps the order and
 * the set finds duplicates by reference, so the two must hold the same objects. PreloadResource
 * sorts pools with CompareTo to choose where to trim.
 */
namespace Vamtquist;

/// <summary>The parked, inactive objects of one path, oldest first, under the recycle root.</summary>
public sealed class ResourceRecyclePool(Transform parentTrans, ResourceRecycleType resType, string resPath)
    : IComparable<ResourceRecyclePool>
{
    private readonly Transform m_parentTrans = parentTrans;
    private readonly LinkedList<SceneObject> m_recycleResources = new();
    private readonly HashSet<SceneObject> m_checkSameRecycleRes = new(ReferenceEqualityComparer.Instance);

    public string ResPath { get; } = resPath;

    /// <summary>Shell clock (ms) of the last park or take; 0 when made.</summary>
    public long LastUseTime { get; set; }

    public ResourceRecycleType ResType { get; } = resType;

    /// <summary>
    /// Includes parked objects that were destroyed elsewhere, until Spawn or a deletion removes
    /// them.
    /// </summary>
    public int Count => m_recycleResources.Count;

    public int CompareTo(ResourceRecyclePool? other)
    {
        if (other is null)
        {
            return -1;
        }

        // A Scene pool last used at 9000 still sorts before a Common pool last used at 1000; the
        // time decides only within one kind.
        return ResType != other.ResType ? ResType.CompareTo(other.ResType) : LastUseTime.CompareTo(other.LastUseTime);
    }

    public void Despawn(SceneObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        // An object parked already keeps its place in the list, and LastUseTime is not touched.
        if (!m_checkSameRecycleRes.Add(obj))
        {
            if (GameEnv.IsDevMode)
            {
                LogHelper.ERROR("ResourceRecyclePool", "Recycle same Object[{0}]", ResPath);
            }

            return;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(m_parentTrans, false);
        m_recycleResources.AddLast(obj);
        LastUseTime = UtilsHelper.GetTickCount();
    }

    /// <summary>The oldest parked object, detached and still inactive; destroyed ones are skipped.</summary>
    public SceneObject? Spawn()
    {
        while (m_recycleResources.First is { } first)
        {
            SceneObject obj = first.Value;
            Take(obj);
            // Already out of the list and the set, so a destroyed object is dropped for good and
            // the next one is tried.
            if (obj.IsDestroyed)
            {
                continue;
            }

            obj.SetActive(false);
            obj.Transform.SetParent(null, false);
            LastUseTime = UtilsHelper.GetTickCount();
            return obj;
        }

        return null;
    }

    public void DeleteRes()
    {
        if (m_recycleResources.First is { } first)
        {
            SceneObject obj = first.Value;
            Take(obj);
            Destroy(obj);
        }
    }

    public void DeleteAll()
    {
        while (m_recycleResources.Count > 0)
        {
            DeleteRes();
        }
    }

    /// <summary>
    /// Destroys one given object if it is parked here; any other object is left alone.
    /// </summary>
    public void Release(SceneObject obj)
    {
        if (m_checkSameRecycleRes.Contains(obj))
        {
            Take(obj);
            Destroy(obj);
        }
    }

    /// <summary>
    /// Removes from both collections; an object left in the set could not be parked again.
    /// </summary>
    private void Take(SceneObject obj)
    {
        m_recycleResources.Remove(obj);
        m_checkSameRecycleRes.Remove(obj);
    }

    private static void Destroy(SceneObject obj)
    {
        if (!obj.IsDestroyed)
        {
            obj.Transform.SetParent(null, false);
            obj.DestroyImmediate();
        }
    }
}
