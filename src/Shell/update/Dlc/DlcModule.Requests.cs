/*
 * Answers loaders from the patch list and the map of fetched files, and keeps one shared record
 * per path in requestList for downloads still to come. DownloadAssetBundleAsync creates the record
 * and queues the request. OnReqBreath, OnComplete and OnReqFailed later find that record by path,
 * whichever queue fetched the file, and the loader polls it. OnComplete also extends the fetched
 * map and the list file that the next start reads, while OnReqFailed sets the back-off and
 * requeues.
 */
using WexoUpdater;

namespace Vamtquist;

/// <summary>What the loaders ask: is an archive on disk, and, when not, a record of its on-demand download.</summary>
public sealed partial class DlcModule
{
    /// <summary>
    /// Puts the platform's folder in front: ui/a becomes Bundles/Android/ui/a on Android.
    /// </summary>
    public static string GetFixedPath(string url) => string.Format(
        System.Globalization.CultureInfo.InvariantCulture, "Bundles/{0}/{1}", PlatformName(), url);

    public static bool IsBundleDownloaded(string fixedPath)
    {
        // No entry means there is nothing to fetch, which counts as downloaded, so true does not
        // prove that the file exists. The answer comes from the map in memory; the disk itself is
        // checked in DropDamaged.
        if (OptionalEntry(fixedPath) is not { } entry)
        {
            return true;
        }

        if (downloaded is null || !downloaded.TryGetValue(fixedPath, out string? md5))
        {
            return false;
        }

        if (string.Equals(md5, entry.MD5, StringComparison.Ordinal))
        {
            return true;
        }

        // The list now names another digest than the one fetched, so the old record is dropped and
        // the file counts as missing until it is fetched again.
        downloaded.Remove(fixedPath);
        return false;
    }

    /// <summary>
    /// Gives the full listed size even when the file is already fetched, and 0 when there is no
    /// optional entry.
    /// </summary>
    public static ulong GetDownloadSize(string fixedPath) =>
        OptionalEntry(fixedPath) is { } entry ? (ulong)Math.Max(0, entry.size) : 0;

    public static DownloadBundleReq? DownloadAssetBundleAsync(string fixedPath, bool force)
    {
        if (OptionalEntry(fixedPath) is not { } entry)
        {
            return null;
        }

        if (IsBundleDownloaded(fixedPath))
        {
            var done = new DownloadBundleReq();
            done.UpdateData(true, 1, null, 0);
            return done;
        }

        // Loaders asking for the same path share one record, so a second call queues nothing.
        if (requestList.TryGetValue(fixedPath, out DownloadBundleReq? known))
        {
            return known;
        }

        var record = new DownloadBundleReq();
        if (s_deleted)
        {
            // Nothing fetches after a delete: the loader must not wait for ever.
            record.error = "optional content deleted, restart needed";
        }
        else if (downloadMgr?.GetRequest(fixedPath) is { } running)
        {
            // The file is already on its way, so no second request is queued; force just gives the
            // running download the forced queue's speed share. Its queue type stays, and with it
            // the way a failure is handled.
            if (force)
            {
                running.downloader?.SpeedLimitFaction(DownloadQueue.uTopQueueSpeedFaction);
            }
        }
        else
        {
            QueueOnDemand(NewRequest(fixedPath, entry, force ? DownloadQueue.QueueType.Top : DownloadQueue.QueueType.High));
        }

        requestList[fixedPath] = record;
        return record;
    }

    public static ulong DownloadedSize() => nSavedSize + (downloadMgr?.runningDownloader?.DownloadingSize() ?? 0);

    public static ulong GetDownloadingSize() => DownloadedSize();

    public static void OnComplete(DownloadRequest request)
    {
        s_backoff.Succeeded(request.szPath);
        ulong size = (ulong)Math.Max(0, request.nSize);
        nSavedSize += size;
        // Stops at zero, as the unsigned subtraction would wrap: 5 bytes needed and a file of 8
        // leave 0.
        KUpdaterMgr.uNeedDownDLCSize = size > KUpdaterMgr.uNeedDownDLCSize ? 0 : KUpdaterMgr.uNeedDownDLCSize - size;
        KUpdaterMgr.uCurDownloadedDLCSize += size;
        if (downloadedListFile is null)
        {
            return;
        }

        if (requestList.TryGetValue(request.szPath, out DownloadBundleReq? record))
        {
            record.UpdateData(true, 1, null, record.nRetry);
        }

        downloaded ??= new Dictionary<string, string>(StringComparer.Ordinal);
        // The map is set before the line is written. If the write fails, the file still counts as
        // fetched in this run, but the next start finds no line and fetches it again.
        downloaded[request.szPath] = request.md5;
        byte[] line = System.Text.Encoding.UTF8.GetBytes(request.szPath + "\t" + request.md5 + "\n");
        try
        {
            downloadedListFile.Write(line);
            downloadedListFile.Flush(flushToDisk: true);
        }
        catch (IOException error)
        {
            WriteDlcLog("error", "write optional list failed: " + error.Message);
        }
    }

    public static void OnReqFailed(DownloadRequest request)
    {
        Downloader? downloader = request.downloader;
        DownloadFailure failure = downloader?.failure ?? DownloadFailure.None;

        // A network failure is told apart by its cause; a bad digest or a write error names what differs at each
        // try (the digest, the temporary file), so their kind alone is what repeats.
        string kind = failure == DownloadFailure.Network ? failure + " " + downloader?.error : failure.ToString();
        // Starts the wait that MayFetch checks for this path; the result decides whether the
        // failure is logged.
        if (s_backoff.Failed(request.szPath, kind, UtilsHelper.GetTickCount()))
        {
            WriteDlcLog("error", request.szPath + " " + Describe(failure, downloader));
        }

        if (failure == DownloadFailure.DiskFull)
        {
            WaitForSpace();
        }

        float progress = downloader?.fProgress ?? 0;
        requestList.TryGetValue(request.szPath, out DownloadBundleReq? record);
        if (request.queueType == DownloadQueue.QueueType.Top)
        {
            // A forced request is requeued after its first failure, when nRetry goes from 0 to 1.
            // The record gets no error then, so its loader keeps waiting.
            if (record is { nRetry: <= 0 })
            {
                record.UpdateData(false, progress, null, record.nRetry + 1);
                RecycleRequest(request);
            }

            return;
        }

        record?.UpdateData(false, progress, downloader?.error, record.nRetry + 1);
        RecycleRequest(request);
    }

    /// <summary>The log's words for a failure: a body that was right but could not be saved is no bad digest.</summary>
    private static string? Describe(DownloadFailure failure, Downloader? downloader) => failure switch
    {
        DownloadFailure.DiskFull => "not saved, the storage is full: " + downloader?.saveError,
        DownloadFailure.Write => "not saved: " + downloader?.saveError,
        _ => downloader?.error,
    };

    public static void OnReqBreath(DownloadRequest request)
    {
        if (requestList.TryGetValue(request.szPath, out DownloadBundleReq? record))
        {
            record.isCompleted = false;
            record.fProgress = request.downloader?.fProgress ?? 0;
        }
    }

    /// <summary>
    /// The optional entry of a path, or null when there is nothing to fetch: updates off, no list, not optional,
    /// also mandatory, or a path from the server that would leave the persistent folder.
    /// </summary>
    private static OptionalPatchFile? OptionalEntry(string fixedPath)
    {
        if (!GameEnv.EnableUpdate || patchFileList?.OptionalPatchFileList is not { } optional
            || !optional.TryGetValue(fixedPath, out OptionalPatchFile? entry)
            || patchFileList.FileList?.ContainsKey(fixedPath) == true || !PatchPaths.IsContent(fixedPath))
        {
            return null;
        }

        return entry;
    }

    private static DownloadRequest NewRequest(string path, PatchFile entry, DownloadQueue.QueueType type) => new()
    {
        szPath = path,
        md5 = entry.MD5 ?? "",
        nSize = entry.size,
        priority = entry is OptionalPatchFile optional ? optional.priority : 0,
        ver = entry.ver.ToString(System.Globalization.CultureInfo.InvariantCulture),
        queueType = type,
    };

    private static void QueueOnDemand(DownloadRequest request)
    {
        if (request.queueType == DownloadQueue.QueueType.Top)
        {
            topQueue ??= new Queue<DownloadRequest>();
            // Keeps at most one forced request waiting: if A waits when B arrives, A is taken out
            // and B is next.
            if (topQueue.Count > 0)
            {
                topQueue.Dequeue();
            }

            topQueue.Enqueue(request);
        }
        else
        {
            (manualQueue ??= new Queue<DownloadRequest>()).Enqueue(request);
        }
    }

    /// <summary>Records still waiting when nothing will fetch them any more fail, so their loaders stop waiting.</summary>
    private static void FailUnfinished(string why)
    {
        foreach (DownloadBundleReq record in requestList.Values)
        {
            // Finished records keep their result; the others get the error but stay uncompleted,
            // so loaders have to check both.
            if (!record.isCompleted)
            {
                record.error = why;
            }
        }
    }

    /// <summary>
    /// The result becomes a folder name in GetFixedPath, so it has to match the listed paths.
    /// Android is the fallback when no other platform flag is set.
    /// </summary>
    private static string PlatformName() =>
        GameEnv.InPlatform_PC ? "Windows"
        : GameEnv.InPlatform_OpenHarmony ? "OpenHarmony"
        : GameEnv.InPlatform_WebGL ? "WebGL"
        : GameEnv.InPlatform_Iphone ? "iOS"
        : "Android";
}
