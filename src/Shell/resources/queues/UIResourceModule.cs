/*
 * Puts a static front on one shared UiQueue and keeps the open requests beside it by id.
 * AddRequest records an id and queues its path; Activate, which ResourceQueues runs each frame,
 * answers completed and cached paths, releases idle entries and then starts waiting loads. Even a
 * cached path is therefore answered by a pass and not inside AddRequest, so the caller has its id
 * first. Path2RequestIDSet links each path to the ids waiting for it and has to stay in step with
 * Request.
 */
using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>
/// The interface's request queue: requests by id at the highest weight; it keeps only entries with an asset,
/// and drops every unreferenced one idle for its cache time, whatever the count.
/// </summary>
[LuaExport]
public static class UIResourceModule
{
    /// <summary>Called with the entry (its asset missing when the load failed), the request id and the param.</summary>
    public delegate void onFinishHandler(ResourceCacheData obj, long nRequestId, object? param);

    /// <summary>One open request.</summary>
    public sealed record RequestData(string url, onFinishHandler? handler, object? param);

    private static UiQueue s_queue = NewQueue();

    static UIResourceModule() => EngineSession.Join(Forget);

    public static int _OnceLoadResCount { get => s_queue._OnceLoadResCount; set => s_queue._OnceLoadResCount = value; }

    public static int _OnceReleaseResCount { get => s_queue._OnceReleaseResCount; set => s_queue._OnceReleaseResCount = value; }

    public static long nCacheTime { get => s_queue.nCacheTime; set => s_queue.nCacheTime = value; }

    /// <summary>Kept and settable; the interface's pass does not use it.</summary>
    public static int nMaxCache { get => s_queue.nMaxCache; set => s_queue.nMaxCache = value; }

    public static long nLastId { get => s_queue.nLastId; set => s_queue.nLastId = value; }

    public static HashSet<string> invalidLoader => s_queue.invalidLoader;

    public static Dictionary<string, ResourceCacheData> cacheLoader => s_queue.cacheLoader;

    public static Dictionary<string, CommonLoader> loadingResPath => s_queue.loadingResPath;

    public static Dictionary<string, ResourceWaitResData> waitResRequest => s_queue.waitResRequest;

    public static Dictionary<long, RequestData> Request { get; } = [];

    public static Dictionary<string, HashSet<long>> Path2RequestIDSet => s_queue.Path2RequestIDSet;

    // A fresh engine state has destroyed the assets of every entry: the queue starts over empty.
    private static void Forget()
    {
        // The new queue also puts the limits, cache time and id counter back to their starting
        // values. Request lives outside the queue and must be cleared with it: ids restart at 1,
        // and an old id 1 still open would make AddRequest return 0.
        s_queue = NewQueue();
        Request.Clear();
    }

    private static UiQueue NewQueue() => new() { nCacheTime = 10000 };

    public static long AddRequest(string resPath, onFinishHandler? finishHandler, object? param)
    {
        long id = s_queue.Next();
        // The counter has advanced even when 0 comes back, so the next call tries the following
        // number. Nothing is recorded for a refused request.
        if (id == 0)
        {
            return 0;
        }

        Request[id] = new RequestData(resPath, finishHandler, param);
        // Only the first id of a path queues it. The set can also be missing while the path is
        // loading, after DelRequest took its last id; AddWaitRequest then adds no record and the
        // running load answers the new id.
        if (!Path2RequestIDSet.TryGetValue(resPath, out HashSet<long>? ids))
        {
            Path2RequestIDSet[resPath] = ids = [];
            AddWaitRequest(resPath);
        }

        ids.Add(id);
        return id;
    }

    public static void DelRequest(long nRequestId)
    {
        // Drop is true only when the path's last id goes, so a path that others wait for keeps its
        // record. A load already started runs on, and its asset is cached.
        if (Request.Remove(nRequestId, out RequestData? request) && s_queue.Drop(nRequestId, request.url))
        {
            TryRemoveWaitingRequest(request.url);
        }
    }

    public static void TryRemoveWaitingRequest(string resPath)
    {
        if (!Path2RequestIDSet.ContainsKey(resPath))
        {
            waitResRequest.Remove(resPath);
        }
    }

    /// <summary>
    /// Takes effect in the next pass, which clears the mark whether or not the path is cached by
    /// then.
    /// </summary>
    public static void MarkInvalidLoader(string url) => invalidLoader.Add(url);

    /// <summary>
    /// Counts paths not yet started, without those loading; ResourceQueues holds the other queues
    /// back while it is above zero.
    /// </summary>
    public static int GetWaitLoadResCount() => waitResRequest.Count;

    public static void Activate() => s_queue.Activate();

    public static void ReleaseCacheLoader(int nMaxReleaseCount) => s_queue.ReleaseCacheLoader(nMaxReleaseCount, false);

    public static void AddResLoader(int nLoadCount) => s_queue.AddResLoader(nLoadCount);

    public static void AddWaitRequest(string resPath) => s_queue.AddWaitRequest(resPath, ResourceWaitResSortWeight.RWRSW_UI);

    public static void OnResRequestResponse(CommonLoader? loader) => s_queue.OnResRequestResponse(loader);

    public static void OnResResponse(string resPath, ResourceCacheData info) => s_queue.OnResResponse(resPath, info);

    public static int GetResRefCount(string resPath) => s_queue.GetResRefCount(resPath);

    public static int GetLoadingCount() => s_queue.GetLoadingCount();

    public static int GetCacheCount() => s_queue.GetCacheCount();

    public static void SetOnceLoadResCount(int count) => s_queue.SetOnceLoadResCount(count);

    public static void SetOnceReleaseResCount(int count) => s_queue.SetOnceReleaseResCount(count);

    public static void SetMaxCacheCount(int count) => s_queue.SetMaxCacheCount(count);

    /// <summary>
    /// Takes seconds, while nCacheTime holds milliseconds: 10 gives 10000, the value NewQueue sets.
    /// </summary>
    public static void SetCacheTime(long seconds) => s_queue.SetCacheTime(seconds);

    private sealed class UiQueue : IdRequestQueue
    {
        public long Next() => NextId(Request.ContainsKey);

        public bool Drop(long id, string url) => DropId(id, url);

        public override void OnResResponse(string resPath, ResourceCacheData info) =>
            AnswerIds(resPath, info, Request, static (request, entry, id) => request.handler?.Invoke(entry, id, request.param));

        /// <summary>Only entries with an asset are kept; a failed load's reference goes back, so it may load again.</summary>
        public override void OnResRequestResponse(CommonLoader? loader)
        {
            // A path already cached goes to the base even if this loader has no asset, because the
            // base answers with the cached entry. The fallback to "" is needed as a null key would
            // throw.
            if (loader is null || loader.Asset is not null || cacheLoader.ContainsKey(loader.Url ?? ""))
            {
                base.OnResRequestResponse(loader);
                return;
            }

            if (string.IsNullOrEmpty(loader.Url))
            {
                DebugEx.Log("Loader URL is null or empty");
                return;
            }

            var entry = new ResourceCacheData(loader, UtilsHelper.GetTickCount());
            Respond(loader.Url, entry);
            // The release comes after the handlers, so the loader is still held while they read
            // the entry, which never enters cacheLoader.
            loader.Release();
        }

        public override void Activate()
        {
            RespondCompleted();
            RespondWaitingCached();
            // Runs after the answers, so a waiting path whose cached entry is marked still gets
            // that entry before it is dropped.
            DropInvalid();
            if (ResourceCache.m_isCollecting)
            {
                return;
            }

            // With 40 entries cached, a limit of 5 gives 5, while -1 or 0 gives 40. This is only a
            // ceiling: referenced, waiting or recently used entries stay.
            int m = _OnceReleaseResCount > 0 ? Math.Min(cacheLoader.Count, _OnceReleaseResCount) : cacheLoader.Count;
            ReleaseCacheLoader(m, false);
            // With 6 waiting, 3 loading and a throttle of 4, one load starts; a throttle of -1
            // starts all 6.
            StartWithin(waitResRequest.Count);
        }
    }
}
