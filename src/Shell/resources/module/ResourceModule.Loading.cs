namespace Vamtquist;

// Loads by path: one load per path, optionally throttled, answered through the task lists and kept in the cache.
public sealed partial class ResourceModule
{
    public static void LoadResourceAsync(bool isUI, string? szPath, OnResourceFinishEventHandler? finish, object? param)
    {
        if (string.IsNullOrEmpty(szPath))
        {
            LogHelper.ERROR(Context, "LoadResourceAsync szPath = {0} is null !!", szPath);
            ResourceTaskAsyncManager.AddNormalTask(null, param, finish, null);
            return;
        }

        if (ResourceCache.m_isCollecting)
        {
            _AsyncLoadCmdCache.Add((szPath, finish, param, isUI));
            return;
        }

        if (ResourceCache.GetCache(szPath) is { } cached)
        {
            // A collection that starts before the next pass may destroy the asset: the answer waits for it to end
            // and then asks again rather than hand over a destroyed asset.
            AddTask(isUI, cached, new CachedAnswer(szPath, finish, param, isUI), _OnCachedAnswer, _CheckNotCollecting);
            return;
        }

        if (_RuningTask.TryGetValue(szPath, out ResourceTask? running))
        {
            running.AddCallBack(finish, param);
            return;
        }

        _RuningTask[szPath] = new ResourceTask(finish, param);
        if (_OnceLoadResCount > 0)
        {
            if (_LoadingRes.Count >= _OnceLoadResCount)
            {
                _WaitLoadRes.Add(szPath);
                return;
            }

            _LoadingRes.Add(szPath);
        }

        StartLoad(isUI, szPath);
    }

    private static void StartLoad(bool isUI, string szPath)
    {
        // The loader reference taken here stays with the path cache.
        CommonLoader loader = LoaderManager.Load(szPath, LoaderMode.Async);
        AddTask(isUI, loader, szPath, _OnResourceLoadFinished, _CheckResourceLoadFinished);
    }

    private static void AddTask(bool isUI, object? obj, object? param, OnResourceFinishEventHandler? finish, CheckDoneHandler? check)
    {
        if (isUI)
        {
            ResourceTaskAsyncManager.AddUiTask(obj, param, finish, check);
        }
        else
        {
            ResourceTaskAsyncManager.AddNormalTask(obj, param, finish, check);
        }
    }

    private static bool _CheckNotCollecting(object? obj, object? param) => !ResourceCache.m_isCollecting;

    private static void _OnCachedAnswer(object? obj, object? param)
    {
        var answer = (CachedAnswer)param!;
        if (obj is Asset { IsDestroyed: false } asset)
        {
            answer.Finish?.Invoke(asset, answer.Param);
        }
        else
        {
            LoadResourceAsync(answer.IsUI, answer.Path, answer.Finish, answer.Param);
        }
    }

    /// <summary>A request answered from the cache: what to call, and what to ask again if the asset is gone.</summary>
    private sealed record CachedAnswer(string Path, OnResourceFinishEventHandler? Finish, object? Param, bool IsUI);

    private static bool _CheckResourceLoadFinished(object? obj, object? param) =>
        !ResourceCache.m_isCollecting && (obj is not CommonLoader loader || loader.IsCompleted);

    private static void _OnResourceLoadFinished(object? obj, object? param)
    {
        string path = param as string ?? "";
        Asset? result = null;
        if (obj is CommonLoader loader)
        {
            result = loader.Asset;
            if (result is null)
            {
                LogHelper.ERROR(Context, "Load Resource {0} Failed!!! ", path);

                // Nothing keeps a failed loader, so its reference goes back and a later request loads anew.
                loader.Release();
            }
            else
            {
                ResourceCache.DoCache(path, loader);
            }
        }

        // The entry leaves first, so a handler that asks for the path again starts a new request.
        if (_RuningTask.Remove(path, out ResourceTask? task))
        {
            task.FinishTask(path, result);
        }

        _LoadingRes.Remove(path);
        StartHeldBack();
    }

    private static void StartHeldBack()
    {
        if (_OnceLoadResCount < 1)
        {
            foreach (string path in _WaitLoadRes)
            {
                StartLoad(false, path);
            }

            _WaitLoadRes.Clear();
            return;
        }

        while (_WaitLoadRes.Count > 0 && _LoadingRes.Count < _OnceLoadResCount)
        {
            string path = _WaitLoadRes[0];
            _WaitLoadRes.RemoveAt(0);
            _LoadingRes.Add(path);
            StartLoad(false, path);
        }
    }

    /// <summary>Replays, in order, the requests deferred while a memory collection ran.</summary>
    public static void OnCollectFinish()
    {
        var deferred = new List<(string path, OnResourceFinishEventHandler? finish, object? param, bool isUI)>(_AsyncLoadCmdCache);
        _AsyncLoadCmdCache.Clear();
        foreach ((string path, OnResourceFinishEventHandler? finish, object? param, bool isUI) in deferred)
        {
            LoadResourceAsync(isUI, path, finish, param);
        }
    }

    public static Asset? LoadResourceSync(string? szPath)
    {
        if (szPath is null)
        {
            LogHelper.ERROR(Context, "LoadResourceSync szPath is null!!");
            return null;
        }

        string path = szPath.Trim();
        if (ResourceCache.GetCache(path) is { } cached)
        {
            return cached;
        }

        CommonLoader? loader = LoaderManager.Load(path, LoaderMode.Sync);
        if (loader is null)
        {
            LogHelper.ERROR(Context, "{0} LoaderManager.Load return null!", path);
            return null;
        }

        if (loader.Asset is null)
        {
            LogHelper.ERROR(Context, "{0} loader.Asset is null!", path);
            loader.Release();
            return null;
        }

        ResourceCache.DoCache(path, loader);
        return loader.Asset;
    }
}
