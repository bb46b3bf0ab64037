/*
 * Queues asynchronous loads so that requests for one path share a single wait record. AddRequest
 * gives each caller an id, and AddWorldEffectResRequest stores only data for the common callback
 * OnWorldEffectLoadFinish. Activate drives the queue, whose OnResResponse answers both kinds. The
 * limits and most tables live in s_queue and are passed through by the properties here, while open
 * requests, world-effect data and the audio cache are held by this class.
 */
using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>
/// The general request queue: requests by id (offered to Lua), world-effect requests and a synchronous audio
/// cache, with the budgets of a queue.
/// </summary>
[LuaExport]
public static partial class AssetResourceModule
{
    private const string Context = "AssetResourceModule";

    /// <summary>Called with the entry (its asset missing when the load failed), the request id and the param.</summary>
    public delegate void onFinishHandler(ResourceCacheData obj, long nRequestId, object? param);

    /// <summary>One open request.</summary>
    public sealed record RequestData(string url, onFinishHandler? handler, object? param);

    private static GeneralQueue s_queue = new();

    static AssetResourceModule() => EngineSession.Join(Forget);

    // A fresh engine state has destroyed the assets of every entry: the queue and its caches start over empty.
    private static void Forget()
    {
        // Callers should read the pass-through properties afresh after this, since a dictionary
        // taken earlier belongs to the old queue. Open requests are dropped without a call to
        // their handlers.
        s_queue = new GeneralQueue();
        OnWorldEffectLoadFinish = null;
        nMaxAudioCache = 300;
        AsyncLoadCmdCacheRequest.Clear();
        Request.Clear();
        WorldEffectResPathRequest.Clear();
        cacheAudioLoader.Clear();
    }

    /// <summary>Called for each world-effect request of a path once it is loaded (entry, the request's data).</summary>
    public static Action<ResourceCacheData, object?>? OnWorldEffectLoadFinish { get; set; }

    public static int _OnceLoadResCount { get => s_queue._OnceLoadResCount; set => s_queue._OnceLoadResCount = value; }

    public static int _OnceReleaseResCount { get => s_queue._OnceReleaseResCount; set => s_queue._OnceReleaseResCount = value; }

    public static int nMaxCache { get => s_queue.nMaxCache; set => s_queue.nMaxCache = value; }

    public static long nCacheTime { get => s_queue.nCacheTime; set => s_queue.nCacheTime = value; }

    public static int nMaxAudioCache { get; set; } = 300;

    public static long nLastId { get => s_queue.nLastId; set => s_queue.nLastId = value; }

    /// <summary>
    /// True while Activate walks waitResRequest; AddRecord then leaves that dictionary alone.
    /// </summary>
    public static bool bIsDoingWaitResPash { get; private set; }

    public static Dictionary<string, ResourceCacheData> cacheLoader => s_queue.cacheLoader;

    public static Dictionary<string, CommonLoader> loadingResPath => s_queue.loadingResPath;

    public static Dictionary<string, ResourceWaitResData> waitResRequest => s_queue.waitResRequest;

    /// <summary>
    /// Wait records added during the walk, merged into waitResRequest at the end of the same pass.
    /// Loads are started before that, so these wait for a later pass.
    /// </summary>
    public static HashSet<ResourceWaitResData> AsyncLoadCmdCacheRequest { get; } = [];

    public static HashSet<string> invalidLoader => s_queue.invalidLoader;

    public static Dictionary<long, RequestData> Request { get; } = [];

    /// <summary>
    /// The open request ids of each path; a path listed here has had its wait record asked for
    /// already.
    /// </summary>
    public static Dictionary<string, HashSet<long>> Path2RequestIDSet => s_queue.Path2RequestIDSet;

    /// <summary>
    /// The data of each open world-effect request by path, in the order added; equal data may
    /// appear more than once.
    /// </summary>
    public static Dictionary<string, List<object?>> WorldEffectResPathRequest { get; } = new(StringComparer.Ordinal);

    public static Dictionary<string, ResourceCacheData> cacheAudioLoader { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Returns the id to pass to DelRequest, or 0 when no id was given, in which case nothing is
    /// recorded and the handler is not called.
    /// </summary>
    public static long AddRequest(string resPath, ResourceWaitResSortWeight sortWeight, onFinishHandler? finishHandler, object? param)
    {
        long id = s_queue.Next();
        if (id == 0)
        {
            return 0;
        }

        Request[id] = new RequestData(resPath, finishHandler, param);
        // Only the first open request of a path asks for a wait record. If ids 7 and 8 want the
        // same path, 8 just joins the set and its sortWeight has no effect.
        if (!Path2RequestIDSet.TryGetValue(resPath, out HashSet<long>? ids))
        {
            Path2RequestIDSet[resPath] = ids = [];
            s_queue.AddWaitRequest(resPath, sortWeight);
        }

        ids.Add(id);
        return id;
    }

    public static void DelRequest(long nRequestId)
    {
        // An id that is unknown, already answered or already withdrawn is ignored.
        if (!Request.Remove(nRequestId, out RequestData? request))
        {
            return;
        }

        if (s_queue.Drop(nRequestId, request.url))
        {
            TryRemoveWaitingRequest(request.url);
        }
    }

    /// <summary>Drops the path's wait record unless request ids or world-effect callbacks still want it.</summary>
    public static void TryRemoveWaitingRequest(string resPath)
    {
        // If the last request id of a path is withdrawn while a world effect still waits for it,
        // the record stays and the load goes ahead.
        if (!Path2RequestIDSet.ContainsKey(resPath) && !WorldEffectResPathRequest.ContainsKey(resPath))
        {
            waitResRequest.Remove(resPath);
        }
    }

    public static void AddWorldEffectResRequest(string resPath, ResourceWaitResSortWeight sortWeight, object? data)
    {
        if (!WorldEffectResPathRequest.TryGetValue(resPath, out List<object?>? list))
        {
            WorldEffectResPathRequest[resPath] = list = [];
        }

        // Each call adds one callback, even for a path already waiting. No id is returned, so
        // DelRequest cannot withdraw it.
        list.Add(data);
        s_queue.AddWaitRequest(resPath, sortWeight);
    }

    public static void OnWorldEffectResponse(string resPath, ResourceCacheData info)
    {
        // The list is detached before the callbacks run, so a callback that asks for the same path
        // starts a new list instead of changing the one being walked.
        if (!WorldEffectResPathRequest.Remove(resPath, out List<object?>? list))
        {
            return;
        }

        foreach (object? data in list)
        {
            // Caught for each callback, so one that throws is logged and the others still get
            // their entry.
            try
            {
                OnWorldEffectLoadFinish?.Invoke(info, data);
            }
            catch (Exception e)
            {
                LogHelper.ERROR(Context, "{0}", e);
            }
        }
    }

    public static void MarkInvalidLoader(string url) => invalidLoader.Add(url);

    public static void Activate() => s_queue.Activate();

    public static void AddWaitRequest(string resPath, ResourceWaitResSortWeight sortWeight) => s_queue.AddWaitRequest(resPath, sortWeight);

    public static void AddResLoader(int nLoadCount) => s_queue.AddResLoader(nLoadCount);

    public static void ReleaseCacheLoader(int nMaxReleaseCount, bool ignoreCacheTime) =>
        s_queue.ReleaseCacheLoader(nMaxReleaseCount, ignoreCacheTime);

    public static void OnResRequestResponse(CommonLoader? loader) => s_queue.OnResRequestResponse(loader);

    public static int GetResRefCount(string resPath) => s_queue.GetResRefCount(resPath);

    public static int GetLoadingCount() => s_queue.GetLoadingCount();

    public static int GetCacheCount() => s_queue.GetCacheCount();

    /// <summary>
    /// Counts the entries of the separate audio cache, which nMaxCache does not limit.
    /// </summary>
    public static int GetAudioCacheCount() => cacheAudioLoader.Count;

    public static void SetOnceLoadResCount(int count) => s_queue.SetOnceLoadResCount(count);

    public static void SetOnceReleaseResCount(int count) => s_queue.SetOnceReleaseResCount(count);

    public static void SetMaxCacheCount(int count) => s_queue.SetMaxCacheCount(count);

    public static void SetCacheTime(long seconds) => s_queue.SetCacheTime(seconds);
}
