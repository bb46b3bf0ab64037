namespace Vamtquist;

/// <summary>
/// The machinery of the queues whose requests carry ids (the general and the UI queue): a wait record is made
/// without looking at the cache, and a cached path is answered by the next pass.
/// </summary>
internal abstract class IdRequestQueue : BaseAssetResourceModule
{
    public long nLastId;
    public readonly Dictionary<string, HashSet<long>> Path2RequestIDSet = new(StringComparer.Ordinal);
    public readonly HashSet<string> invalidLoader = new(StringComparer.Ordinal);

    /// <summary>The next id, 0 skipped; 0 when that id is still open.</summary>
    protected long NextId(Func<long, bool> isOpen)
    {
        nLastId = nLastId == -1 ? 1 : nLastId + 1;
        return isOpen(nLastId) ? 0 : nLastId;
    }

    public override void AddWaitRequest(string resPath, ResourceWaitResSortWeight sortWeight)
    {
        if (!loadingResPath.ContainsKey(resPath))
        {
            AddRecord(new ResourceWaitResData(resPath, sortWeight, UtilsHelper.GetTickCount()));
        }
    }

    protected virtual void AddRecord(ResourceWaitResData record) => waitResRequest.TryAdd(record.resPath, record);

    /// <summary>Entries of paths marked unusable go, whatever their references, and their loader reference back.</summary>
    protected void DropInvalid()
    {
        foreach (string path in invalidLoader)
        {
            if (cacheLoader.Remove(path, out ResourceCacheData? entry))
            {
                entry.loader.Release();
            }
        }

        invalidLoader.Clear();
    }

    /// <summary>Starts k loads, at most the throttle allows beside those already loading.</summary>
    protected void StartWithin(int k)
    {
        int loading = loadingResPath.Count;
        if (_OnceLoadResCount != -1 && _OnceLoadResCount < k + loading)
        {
            k = _OnceLoadResCount - loading;
        }

        if (k > 0)
        {
            AddResLoader(k);
        }
    }

    /// <summary>Takes the path's id set out first, so a handler may ask for the path again.</summary>
    protected void AnswerIds<TRequest>(
        string resPath, ResourceCacheData entry, Dictionary<long, TRequest> requests, Action<TRequest, ResourceCacheData, long> call)
    {
        if (!Path2RequestIDSet.Remove(resPath, out HashSet<long>? ids))
        {
            return;
        }

        foreach (long id in ids)
        {
            if (requests.Remove(id, out TRequest? request))
            {
                try
                {
                    call(request, entry, id);
                }
                catch (Exception e)
                {
                    LogHelper.ERROR("AssetResourceModule", "{0}", e);
                }
            }
        }
    }

    protected bool DropId(long id, string url)
    {
        if (Path2RequestIDSet.TryGetValue(url, out HashSet<long>? ids) && ids.Remove(id) && ids.Count == 0)
        {
            Path2RequestIDSet.Remove(url);
            return true;
        }

        return false;
    }
}
