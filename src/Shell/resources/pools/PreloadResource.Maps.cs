/*
 * Keeps assets loaded ahead for a map and trims the recycle pools. AddPreloadRes takes an asset
 * from the cache or loads it, and FinishPreload records it under the map id, parks an instance if
 * asked and tells the scripts. OnLoadMap drops the records of other maps. Active counts the parked
 * objects and destroys some when limits are set and a check is due.
 */
namespace Vamtquist;

// Assets preloaded per map, and the trimming of parked objects.
public static partial class PreloadResource
{
    public static void AddPreloadRes(int mapTemplateId, string resPath, bool needInstantiate)
    {
        // A cached asset finishes at once, so the scripts can be told before this call returns.
        if (ResourceCache.GetCache(resPath) is { } cached)
        {
            FinishPreload(mapTemplateId, resPath, needInstantiate, cached);
            return;
        }

        ResourceModule.LoadResourceAsync(false, resPath, (obj, _) => FinishPreload(mapTemplateId, resPath, needInstantiate, obj), null);
    }

    private static void FinishPreload(int mapTemplateId, string resPath, bool needInstantiate, object? obj)
    {
        if (obj is Asset asset)
        {
            if (!m_mapPreloadRes.TryGetValue(mapTemplateId, out Dictionary<string, Asset>? preloads))
            {
                m_mapPreloadRes[mapTemplateId] = preloads = new Dictionary<string, Asset>(StringComparer.Ordinal);
            }

            preloads[resPath] = asset;
            if (needInstantiate)
            {
                if (Instantiate(asset) is { } instance)
                {
                    instance.AddMissingComponent<ResourceInfo>().SetInfo(resPath, asset);
                    RecycleSceneObject(instance, ResourceRecycleType.Common);
                }
                else
                {
                    LogHelper.ERROR(Context, "AddPreloadRes instantiate failed resPath = {0}", resPath);
                }
            }
        }

        // Runs for a failed load too, so scripts that wait for this path are told either way.
        OnLoadResFinishLua?.Invoke(mapTemplateId, resPath);
    }

    /// <summary>Forgets the preloads of every map but this one and -1.</summary>
    public static void OnLoadMap(int mapTemplateId)
    {
        m_tempClearMapId.Clear();
        foreach (int id in m_mapPreloadRes.Keys)
        {
            if (id != mapTemplateId && id != -1)
            {
                m_tempClearMapId.Add(id);
            }
        }

        foreach (int id in m_tempClearMapId)
        {
            m_mapPreloadRes.Remove(id);
        }

        m_tempClearMapId.Clear();
    }

    /// <summary>The trimming check, once per logic frame, within a time budget.</summary>
    public static void Active()
    {
        // Both limits start at -1, so nothing is trimmed until SetGcCheckInfo sets them above 0.
        if (m_resMinCount <= 0 || m_resMaxCount <= 0)
        {
            return;
        }

        int total = CountParked();
        if (!m_needCheckNow && m_checkInterval > 0)
        {
            long now = UtilsHelper.GetTickCount();
            if (now - m_lastCheckTime < m_checkInterval)
            {
                return;
            }

            m_lastCheckTime = now;
            if (total <= m_resMinCount)
            {
                return;
            }
        }

        m_needCheckNow = false;
        long start = UtilsHelper.GetTickCount();
        bool overMax = total > m_resMaxCount;
        // With limits 100 and 200, 250 parked objects give a target of 200 and up to 50 deletions
        // from any pool. With 150 parked the target is 100, and only pools idle for longer than
        // m_notUseTime take part.
        int target = overMax ? m_resMaxCount : m_resMinCount;
        m_tempClearRes.Clear();
        foreach (ResourceRecyclePool pool in m_recycleResPools.Values)
        {
            if (pool.Count > 0 && (overMax || pool.LastUseTime < start - m_notUseTime))
            {
                m_tempClearRes.Add(pool);
            }
        }

        // Scene pools come first, then the pools idle the longest, as
        // ResourceRecyclePool.CompareTo orders them.
        m_tempClearRes.Sort();
        int deleted = 0;
        foreach (ResourceRecyclePool pool in m_tempClearRes)
        {
            while (pool.Count > 0 && deleted < total - target && UtilsHelper.GetTickCount() - start < m_onceMaxGcTime)
            {
                pool.DeleteRes();
                deleted++;
            }
        }

        m_tempClearRes.Clear();
        // If time ran out after 30 of 50 needed deletions, the next call goes on without waiting
        // for the interval.
        if (overMax && deleted < total - m_resMaxCount)
        {
            m_needCheckNow = true;
        }
    }

    private static int CountParked()
    {
        int total = 0;
        foreach (ResourceRecyclePool pool in m_recycleResPools.Values)
        {
            total += pool.Count;
        }

        return total;
    }
}
