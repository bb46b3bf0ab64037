/*
 * Fits the shared request queue to AssetResourceModule's tables and runs its regular pass.
 * Activate answers what is ready, then releases old entries and starts new loads within nMaxCache.
 * Handlers may add requests while the waiting set is walked, so AddRecord puts those records in a
 * side set that Activate merges at the end.
 */
namespace Vamtquist;

public static partial class AssetResourceModule
{
    /// <summary>The general queue's pass and answers over the shared queue machinery.</summary>
    private sealed class GeneralQueue : IdRequestQueue
    {
        public long Next() => NextId(Request.ContainsKey);

        public bool Drop(long id, string url) => DropId(id, url);

        protected override void AddRecord(ResourceWaitResData record)
        {
            // While a pass walks the waiting set, new records wait beside it.
            if (bIsDoingWaitResPash)
            {
                AsyncLoadCmdCacheRequest.Add(record);
            }
            else
            {
                // The first record of a path stays; a later one for the same path is ignored.
                waitResRequest.TryAdd(record.resPath, record);
            }
        }

        public override void OnResResponse(string resPath, ResourceCacheData info)
        {
            // Request ids are answered before the world-effect callbacks of the same path.
            AnswerIds(resPath, info, Request, static (request, entry, id) => request.handler?.Invoke(entry, id, request.param));
            OnWorldEffectResponse(resPath, info);
        }

        protected override bool IsReleasable(string path) => !cacheAudioLoader.ContainsKey(path);

        public override void Activate()
        {
            try
            {
                RespondCompleted();
                bIsDoingWaitResPash = true;
                RespondWaitingCached();
                bIsDoingWaitResPash = false;
                DropInvalid();
                if (!ResourceCache.m_isCollecting)
                {
                    int loading = loadingResPath.Count;
                    int total = waitResRequest.Count + loading + cacheLoader.Count;
                    if (total > nMaxCache)
                    {
                        // With nMaxCache 100, 30 waiting, 10 loading and 80 cached, over is 20. A
                        // _OnceReleaseResCount of 5 limits the release to 5, which leaves 85 in
                        // use and room to start 15 loads.
                        int over = total - nMaxCache;
                        ReleaseCacheLoader(_OnceReleaseResCount > 0 ? Math.Min(over, _OnceReleaseResCount) : over, false);
                    }

                    if (loadingResPath.Count + cacheLoader.Count < nMaxCache)
                    {
                        StartWithin(nMaxCache - (loadingResPath.Count + cacheLoader.Count));
                    }
                }
            }
            finally
            {
                // Also reached when a step throws; otherwise the flag would stay set and new
                // records would keep going to the side set.
                bIsDoingWaitResPash = false;
                foreach (ResourceWaitResData record in AsyncLoadCmdCacheRequest)
                {
                    waitResRequest[record.resPath] = record;
                }

                AsyncLoadCmdCacheRequest.Clear();
            }
        }
    }
}
