/*
 * Loads audio clips synchronously and keeps their entries in cacheAudioLoader by trimmed path.
 * LoadAudioResourceSync returns a cached entry or makes room and loads a new one. Entries still
 * referenced, or whose path the general queue is using, are not released, so the cache can grow
 * past nMaxAudioCache.
 */
namespace Vamtquist;

// The synchronous audio cache; the audio facade takes one reference per clip it keeps.
public static partial class AssetResourceModule
{
    public static ResourceCacheData? LoadAudioResourceSync(string? resPath)
    {
        if (resPath is null)
        {
            LogHelper.ERROR(Context, "LoadAudioResourceSync resPath is null!!");
            return null;
        }

        string path = resPath.Trim();
        if (cacheAudioLoader.TryGetValue(path, out ResourceCacheData? cached))
        {
            return cached;
        }

        // Makes room for the entry about to be added: with a limit of 300 and 300 entries, 300 -
        // 300 + 1 = 1 is released.
        if (cacheAudioLoader.Count + 1 > nMaxAudioCache)
        {
            ReleaseAudioCacheLoader(cacheAudioLoader.Count - nMaxAudioCache + 1);
        }

        CommonLoader? loader = LoaderManager.Load(path, LoaderMode.Sync);
        if (loader is null)
        {
            LogHelper.ERROR(Context, "{0} LoaderManager.Load return null!", path);
            return null;
        }

        var entry = new ResourceCacheData(loader, 0);
        // Stored before the asset is checked, so an entry without an asset is returned too, and
        // later calls get it from the cache.
        cacheAudioLoader[path] = entry;
        if (loader.Asset is null)
        {
            LogHelper.ERROR(Context, "{0} loader.Asset is null!", path);
        }

        return entry;
    }

    /// <summary>Releases up to max unreferenced audio entries, least recently used first, with no idle time.</summary>
    public static void ReleaseAudioCacheLoader(int nMaxReleaseCount)
    {
        var candidates = new List<KeyValuePair<string, ResourceCacheData>>();
        foreach (KeyValuePair<string, ResourceCacheData> pair in cacheAudioLoader)
        {
            if (pair.Value.refCount <= 0 && !loadingResPath.ContainsKey(pair.Key) && !waitResRequest.ContainsKey(pair.Key)
                && !cacheLoader.ContainsKey(pair.Key))
            {
                candidates.Add(pair);
            }
        }

        candidates.Sort(static (a, b) => a.Value.lastUseTime.CompareTo(b.Value.lastUseTime));
        // A count of 0 or less releases nothing.
        for (int i = 0; i < candidates.Count && i < nMaxReleaseCount; i++)
        {
            cacheAudioLoader.Remove(candidates[i].Key);
            candidates[i].Value.loader.Release();
        }
    }
}
