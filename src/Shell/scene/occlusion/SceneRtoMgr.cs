/*
 * Maps ids to the runtime leaves of a genre; SceneOcclusion holds three of these and picks one by
 * the genre's number. Adding or removing here touches neither the tree nor the pool, which the
 * caller handles itself.
 */
namespace Vamtquist;

/// <summary>The runtime leaves of one genre, by id.</summary>
public sealed class SceneRtoMgr
{
    public readonly Dictionary<int, IpotRuntimeObj?> rtoMap = [];

    public IpotRuntimeObj? GetRto(int id)
    {
        if (!rtoMap.TryGetValue(id, out IpotRuntimeObj? rto))
        {
            return null;
        }

        if (rto == null)
        {
            DebugEx.LogError($"SceneRtoMgr.GetRto : rtoMap contains a null rto with id = {id}");
        }

        return rto;
    }

    /// <summary>
    /// A duplicate id is refused, and the leaf stored first stays.
    /// </summary>
    public bool AddRto(int id, IpotRuntimeObj rto)
    {
        if (!rtoMap.TryAdd(id, rto))
        {
            DebugEx.LogError($"SceneRtoMgr.AddRto : rtoMap has contained rto with id = {id}");
            return false;
        }

        return true;
    }

    public bool DelRto(int id)
    {
        if (!rtoMap.Remove(id))
        {
            DebugEx.LogError($"SceneRtoMgr.DelRto : rtoMap doesn't contain rto with id = {id}");
            return false;
        }

        return true;
    }

    public void Clear() => rtoMap.Clear();
}
