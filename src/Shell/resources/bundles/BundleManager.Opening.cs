/*
 * Opens asset archives, shares them by path and closes them when the last holder lets go.
 * LoadBundle answers at once from s_bundlePool if it can; otherwise it opens the archive on the
 * spot or adds the caller to a pending open in s_loadingBundleInfo, which Update polls and Finish
 * answers. ReleaseBundle gives back a reference or withdraws a waiting request. Update has to be
 * called repeatedly, or background requests wait until a synchronous open of the same path takes
 * them over.
 */
namespace Vamtquist;

// Opening, polling and releasing archives.
public static partial class BundleManager
{
    /// <summary>
    /// Returns an id only while the request is waiting, and ReleaseBundle needs that id to cancel
    /// it. Guid.Empty means the callback has already run, with null if no archive could be opened.
    /// </summary>
    public static Guid LoadBundle(
        string? parentBundlePath, string bundlePath, LoaderMode loaderMode, OnFinishLoadBundle? callBack, object?[]? param)
    {
        bool root = string.IsNullOrEmpty(parentBundlePath);
        if (s_bundlePool.TryGetValue(bundlePath, out BundleInfo? pooled))
        {
            CheckRefCount(pooled);
            // Counted before the callback runs, so a callback that releases at once gives back its
            // own reference and not another holder's.
            pooled.refCount++;
            pooled.isRootBundle &= root;
            callBack?.Invoke(pooled.bundle, param);
            return Guid.Empty;
        }

        return loaderMode == LoaderMode.Sync
            ? OpenNow(bundlePath, root, callBack, param)
            : OpenInBackground(bundlePath, root, callBack, param);
    }

    private static Guid OpenInBackground(string bundlePath, bool root, OnFinishLoadBundle? callBack, object?[]? param)
    {
        // Only the first request for a path starts an open; later ones join its waiting list and
        // share the archive.
        if (!s_loadingBundleInfo.TryGetValue(bundlePath, out BundleLoadingInfo? loading))
        {
            string? path = _GetFullBundlePath(bundlePath);
            if (string.IsNullOrEmpty(path))
            {
                LogHelper.ERROR(Context, "[Not Found] Path:{0}", bundlePath);
                callBack?.Invoke(null, param);
                return Guid.Empty;
            }

            loading = new BundleLoadingInfo { request = Archive.OpenAsync(path, ResourceModule.BackgroundPriority), isRootBundle = root };
            s_loadingBundleInfo[bundlePath] = loading;
        }
        else
        {
            loading.isRootBundle &= root;
        }

        var id = Guid.NewGuid();
        loading.loadCallBack.Add(new BundleLoadingCallBackInfo { requestId = id, callBackFunc = callBack, callBackParam = param });
        return id;
    }

    private static Guid OpenNow(string bundlePath, bool root, OnFinishLoadBundle? callBack, object?[]? param)
    {
        List<BundleLoadingCallBackInfo> taken = [];
        // Takes over those waiting for a background open of this path. With the entry removed,
        // Update cannot answer them a second time.
        if (s_loadingBundleInfo.Remove(bundlePath, out BundleLoadingInfo? loading))
        {
            taken = loading.loadCallBack;
        }

        string? path = _GetFullBundlePath(bundlePath);
        Archive? bundle = null;
        if (string.IsNullOrEmpty(path))
        {
            LogHelper.ERROR(Context, "[Not Found] Path:{0}", bundlePath);
        }
        else
        {
            // An open under way in the background is abandoned in favour of this one and reports the same archive.
            bundle = Archive.FindOpen(bundlePath) is { } open && open.FilePath == Path.GetFullPath(path)
                ? open : Archive.Open(path);
            if (bundle is null)
            {
                LogHelper.ERROR(Context, "Path:{0} LoadBundle is nil!", path);
            }
        }

        if (bundle is not null)
        {
            // One reference for each waiting request and one for this caller: two waiting make 3.
            // They are added before any callback runs, so one that releases at once cannot close
            // the archive for the rest.
            AddReferences(bundlePath, bundle, taken.Count + 1, root);
        }

        foreach (BundleLoadingCallBackInfo waiting in taken)
        {
            waiting.callBackFunc?.Invoke(bundle, waiting.callBackParam);
        }

        callBack?.Invoke(bundle, param);
        return Guid.Empty;
    }

    private static void AddReferences(string bundlePath, Archive bundle, int count, bool root)
    {
        if (s_bundlePool.TryGetValue(bundlePath, out BundleInfo? pooled))
        {
            CheckRefCount(pooled);
            pooled.refCount += count;
            pooled.isRootBundle &= root;
            return;
        }

        s_bundlePool[bundlePath] = new BundleInfo
        {
            bundlePath = bundlePath,
            bundle = bundle,
            refCount = count,
            type = _GetAbType(bundlePath),
            isRootBundle = root,
        };
    }

    private static void CheckRefCount(BundleInfo info)
    {
        // Archives kept open at zero can be released below it. Setting -1 back to 0 lets the next
        // reference bring the count to 1, not 0.
        if (info.refCount < 0)
        {
            LogHelper.ERROR(Context, "Bundle[{0}] Error RefCount[{1}]!", info.bundlePath, info.refCount);
            info.refCount = 0;
        }
    }

    /// <summary>One poll of the background opens; answers those that are done, in the order found.</summary>
    public static void Update()
    {
        if (s_loadingBundleInfo.Count == 0)
        {
            return;
        }

        // Names are collected first because Finish runs callbacks that may start new opens, and
        // adding to a dictionary while it is enumerated throws.
        s_loadingFinishBundle.Clear();
        foreach ((string name, BundleLoadingInfo loading) in s_loadingBundleInfo)
        {
            if (loading.request is null || loading.request.IsDone)
            {
                loading.bundle = loading.request?.Archive;
                s_loadingFinishBundle.Add(name);
            }
        }

        foreach (string name in s_loadingFinishBundle)
        {
            Finish(name);
        }

        s_loadingFinishBundle.Clear();
    }

    private static void Finish(string name)
    {
        // A callback earlier in the same poll may have opened this path synchronously, which
        // removes the entry and answers those waiting.
        if (!s_loadingBundleInfo.Remove(name, out BundleLoadingInfo? loading))
        {
            return;
        }

        int n = loading.loadCallBack.Count;
        // Everyone withdrew while the open was running, so the archive is closed without entering
        // the pool.
        if (n == 0)
        {
            loading.bundle?.Close(false);
            return;
        }

        if (loading.bundle is null)
        {
            LogHelper.ERROR(Context, "Path:{0} LoadBundle is nil!", name);
        }
        else
        {
            AddReferences(name, loading.bundle, n, loading.isRootBundle);
        }

        // The entry has already left s_loadingBundleInfo, so a callback that requests or releases
        // this path cannot change the list being walked.
        foreach (BundleLoadingCallBackInfo waiting in loading.loadCallBack)
        {
            waiting.callBackFunc?.Invoke(loading.bundle, waiting.callBackParam);
        }
    }

    /// <summary>
    /// Gives back one counted reference (bundle is the archive the request was answered with), or cancels a
    /// pending request by its id. A request that was answered without an archive holds nothing, so it never
    /// takes a reference from whoever opened the archive later.
    /// </summary>
    public static void ReleaseBundle(string? parentBundlePath, string bundlePath, Archive? bundle, Guid requestId)
    {
        // The archive must match as well as the path, so releasing a different archive leaves the
        // pooled one's count alone.
        if (bundle is not null && s_bundlePool.TryGetValue(bundlePath, out BundleInfo? pooled) && pooled.bundle == bundle)
        {
            pooled.refCount--;
            // Going from 2 to 1 stops here. Shaders, fonts and common atlases stop here even at 0
            // and remain pooled, ready for the next LoadBundle.
            if (pooled.refCount > 0 || pooled.type is AbType.shader or AbType.font
                || bundlePath.StartsWith("ui/atlas/common", StringComparison.Ordinal))
            {
                return;
            }

            s_bundlePool.Remove(bundlePath);
            // Map archives close with false whatever the setting, so what was loaded from them
            // outlives the closing.
            bool maps = bundlePath.StartsWith("maps", StringComparison.Ordinal);
            bundle.Close(!maps && GameEnv.IsUnloadBundleAndObjects);
            return;
        }

        if (requestId != Guid.Empty && s_loadingBundleInfo.TryGetValue(bundlePath, out BundleLoadingInfo? loading))
        {
            // Only the request is withdrawn and its callback will not run; the open itself goes
            // on, and Finish deals with the archive.
            int at = loading.loadCallBack.FindIndex(waiting => waiting.requestId == requestId);
            if (at >= 0)
            {
                loading.loadCallBack.RemoveAt(at);
            }
        }

        // With no pool record there is no count to lower, so the archive is closed directly.
        if (bundle is not null && !s_bundlePool.ContainsKey(bundlePath))
        {
            bundle.Close(false);
        }
    }
}
