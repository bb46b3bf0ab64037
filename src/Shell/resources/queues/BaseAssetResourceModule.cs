namespace Vamtquist;

/// <summary>
/// A prioritised request queue with a reference-counted cache: waiting paths start by weight then age within a
/// budget, completed loads become cache entries handed to the path's handlers, and unreferenced entries are
/// released least recently used first once idle long enough.
/// </summary>
public class BaseAssetResourceModule
{
    public int _OnceLoadResCount = -1;
    public int _OnceReleaseResCount = -1;
    public int nMaxCache = 300;

    /// <summary>Minimum idle time of an unreferenced entry before release, in milliseconds.</summary>
    public long nCacheTime = 5000;

    public Dictionary<string, ResourceCacheData> cacheLoader { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, CommonLoader> loadingResPath { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ResourceWaitResData> waitResRequest { get; } = new(StringComparer.Ordinal);

    public ResourceWaitHead resourceWaitHeap { get; } = new();

    public HashSet<string> TempPaths { get; } = new(StringComparer.Ordinal);

    public ResourceMaxHead ReleaseResHeap { get; } = new();

    private readonly List<string> _scratch = [];

    /// <summary>Called with each completed path's entry; the per-owner queues hand it to their owners.</summary>
    public virtual void OnResResponse(string resPath, ResourceCacheData info)
    {
    }

    /// <summary>A cached path is answered inside the call; a loading or waiting one is left alone.</summary>
    public virtual void AddWaitRequest(string resPath, ResourceWaitResSortWeight sortWeight)
    {
        if (loadingResPath.ContainsKey(resPath))
        {
            return;
        }

        if (cacheLoader.TryGetValue(resPath, out ResourceCacheData? entry))
        {
            OnResRequestResponse(entry.loader);
            return;
        }

        waitResRequest.TryAdd(resPath, new ResourceWaitResData(resPath, sortWeight, UtilsHelper.GetTickCount()));
    }

    public virtual void OnResRequestResponse(CommonLoader? loader)
    {
        if (loader is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(loader.Url))
        {
            DebugEx.Log("Loader URL is null or empty");
            return;
        }

        if (!cacheLoader.TryGetValue(loader.Url, out ResourceCacheData? entry))
        {
            entry = new ResourceCacheData(loader, UtilsHelper.GetTickCount());
            cacheLoader[loader.Url] = entry;
        }

        Respond(loader.Url, entry);
    }

    /// <summary>Hands the entry on; a handler that throws is logged and the queue goes on.</summary>
    protected void Respond(string resPath, ResourceCacheData entry)
    {
        try
        {
            OnResResponse(resPath, entry);
        }
        catch (Exception e)
        {
            LogHelper.ERROR("AssetResourceModule", "{0}", e);
        }
    }

    public virtual void Activate()
    {
        RespondCompleted();
        RespondWaitingCached();
        if (ResourceCache.m_isCollecting)
        {
            return;
        }

        int loading = loadingResPath.Count;
        int n = waitResRequest.Count;
        if (_OnceLoadResCount != -1)
        {
            n = loading < _OnceLoadResCount ? Math.Min(n, _OnceLoadResCount - loading) : 0;
        }

        int over = n + loading + cacheLoader.Count - nMaxCache;
        if (over > 0)
        {
            ReleaseCacheLoader(_OnceReleaseResCount > 0 ? Math.Min(over, _OnceReleaseResCount) : over, false);
        }

        int room = nMaxCache - loadingResPath.Count - cacheLoader.Count;
        int k = Math.Min(n, room);
        if (k > 0)
        {
            AddResLoader(k);
        }
    }

    /// <summary>
    /// Answers the loads that completed. Each path leaves the loading set before its handlers run, so that a
    /// handler asking for it again is heard.
    /// </summary>
    protected void RespondCompleted()
    {
        _scratch.Clear();
        foreach ((string path, CommonLoader loader) in loadingResPath)
        {
            if (loader.IsCompleted)
            {
                _scratch.Add(path);
            }
        }

        foreach (string path in _scratch)
        {
            if (loadingResPath.Remove(path, out CommonLoader? loader))
            {
                OnResRequestResponse(loader);
            }
        }

        _scratch.Clear();
    }

    protected void RespondWaitingCached()
    {
        TempPaths.Clear();
        foreach (string path in waitResRequest.Keys)
        {
            if (cacheLoader.ContainsKey(path))
            {
                TempPaths.Add(path);
            }
        }

        foreach (string path in TempPaths)
        {
            waitResRequest.Remove(path);
            if (cacheLoader.TryGetValue(path, out ResourceCacheData? entry))
            {
                OnResRequestResponse(entry.loader);
            }
        }

        TempPaths.Clear();
    }

    /// <summary>Starts the k best waiting paths, best first.</summary>
    public virtual void AddResLoader(int nLoadCount)
    {
        resourceWaitHeap.Release();
        resourceWaitHeap.SetMaxSize(nLoadCount);
        foreach (ResourceWaitResData record in waitResRequest.Values)
        {
            resourceWaitHeap.Offer(record);
        }

        var chosen = new List<ResourceWaitResData>(resourceWaitHeap.elements);
        resourceWaitHeap.Release();
        chosen.Sort(static (a, b) => b.CompareTo(a));
        foreach (ResourceWaitResData record in chosen)
        {
            waitResRequest.Remove(record.resPath);
            loadingResPath[record.resPath] = LoaderManager.Load(record.resPath, LoaderMode.Async);
        }
    }

    /// <summary>Releases up to max unreferenced entries that are neither loading nor waiting, oldest use first.</summary>
    public virtual void ReleaseCacheLoader(int nMaxReleaseCount, bool ignoreCacheTime)
    {
        ReleaseResHeap.Release();
        ReleaseResHeap.SetMaxSize(nMaxReleaseCount);
        long idleSince = UtilsHelper.GetTickCount() - nCacheTime;
        foreach ((string path, ResourceCacheData entry) in cacheLoader)
        {
            if (entry.refCount <= 0 && !loadingResPath.ContainsKey(path) && !waitResRequest.ContainsKey(path)
                && (ignoreCacheTime || entry.lastUseTime <= idleSince) && IsReleasable(path))
            {
                ReleaseResHeap.Offer(entry);
            }
        }

        foreach (ResourceCacheData entry in ReleaseResHeap.elements)
        {
            cacheLoader.Remove(entry.loader.Url);
            entry.loader.Release();
        }

        ReleaseResHeap.Release();
    }

    protected virtual bool IsReleasable(string path) => true;

    public int GetResRefCount(string resPath) => cacheLoader.TryGetValue(resPath, out ResourceCacheData? e) ? e.refCount : 0;

    public int GetLoadingCount() => loadingResPath.Count;

    public int GetCacheCount() => cacheLoader.Count;

    public void SetOnceLoadResCount(int count) => _OnceLoadResCount = count;

    public void SetOnceReleaseResCount(int count) => _OnceReleaseResCount = count;

    public void SetMaxCacheCount(int count) => nMaxCache = count;

    public void SetCacheTime(long seconds) => nCacheTime = seconds * 1000;
}
