namespace Vamtquist;

/// <summary>Pools loaders by type and path and runs the callbacks of requests for loaders already complete.</summary>
public static class LoaderManager
{
    private const string Context = "LoaderManager";

    public static Dictionary<Type, Dictionary<string, BaseLoader>> LoaderPool { get; } = [];

    public static List<TaskCallbackInfo> TaskList { get; } = [];

    // A fresh engine state has destroyed what every loader loaded: the pool starts over empty.
    static LoaderManager() => EngineSession.Join(() =>
    {
        LoaderPool.Clear();
        TaskList.Clear();
    });

    /// <summary>A deferred callback with the result it gets.</summary>
    public readonly record struct TaskCallbackInfo(BaseLoader.LoaderCallBack? callBack, object? resultObject);

    public static T GetLoader<T>(string url, BaseLoader.LoaderCallBack? loaderCallBack, LoaderMode loaderMode, object?[]? initArgs)
        where T : BaseLoader, new()
    {
        // What a loader holds is in use: the engine unloads only assets that nothing reaches.
        AssetHolders.AddHolder(LoaderPool);
        if (!LoaderPool.TryGetValue(typeof(T), out Dictionary<string, BaseLoader>? pool))
        {
            pool = new Dictionary<string, BaseLoader>(StringComparer.Ordinal);
            LoaderPool[typeof(T)] = pool;
        }

        if (pool.TryGetValue(url, out BaseLoader? pooled))
        {
            if (pooled.RefCount < 0)
            {
                LogHelper.ERROR(Context, "URL[{0}] Error RefCount[{1}]!", url, pooled.RefCount);
                pooled.RefCount = 0;
            }

            pooled.RefCount++;
            if (pooled.IsCompleted)
            {
                TaskList.Add(new TaskCallbackInfo(loaderCallBack, pooled.ResultObject));
            }
            else
            {
                pooled.AddCallback(loaderCallBack);
                if (!pooled.IsLoading)
                {
                    pooled.ReInit(loaderMode, initArgs);
                }
                else if (loaderMode == LoaderMode.Sync)
                {
                    pooled.DoDispose();
                    pooled.ReInit(LoaderMode.Sync, initArgs);
                }
            }

            return (T)pooled;
        }

        var loader = new T();
        pool[url] = loader;
        loader.RefCount = 1;
        loader.AddCallback(loaderCallBack);
        loader.Init(url, loaderMode, initArgs);
        return loader;
    }

    public static CommonLoader Load(string url, LoaderMode loaderMode, BaseLoader.LoaderCallBack? callBack = null) =>
        GetLoader<CommonLoader>(url, callBack, loaderMode, null);

    public static void ReleaseLoader(BaseLoader? loader) => loader?.DoDispose();

    /// <summary>Runs the deferred callbacks, those added meanwhile included; one that throws is logged alone.</summary>
    public static void Activate()
    {
        for (int i = 0; i < TaskList.Count; i++)
        {
            TaskCallbackInfo task = TaskList[i];
            try
            {
                task.callBack?.Invoke(task.resultObject);
            }
            catch (Exception e)
            {
                LogHelper.ERROR(Context, "{0}", e);
            }
        }

        TaskList.Clear();
    }
}
