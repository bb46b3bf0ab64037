/*
 * Turns the list of optional files into queued requests and feeds them to the download manager
 * from coroutines that share static state. PrepareDownloadStack has to run first, as it fills the
 * map of fetched files, the patch list, the queues and the size counters. DlcProcess then empties
 * the background queue and sets bDownloaderFinished, which ends the loops of the manual, forced
 * and speed routines. A request passes MayFetch and then Push on its way out, and
 * IsBundleDownloaded decides whether it is still wanted.
 */
using System.Collections;
using System.Globalization;
using WexoUpdater;

namespace Vamtquist;

/// <summary>
/// The fetching routines: the background list, the on-demand list and the forced list, each pushing to the
/// download manager one request a frame; a pushed request goes back to its queue until it is found on disk.
/// </summary>
public sealed partial class DlcModule
{
    /// <summary>Below this many bytes left on mobile data nobody is asked.</summary>
    private const ulong MobileDataQuietBytes = 10485759;

    /// <summary>Queues every optional file not yet on disk, in request order; the sum of their sizes.</summary>
    internal static ulong PrepareDownloadStack()
    {
        updateMgr = KUpdaterMgr.Instance;
        _optionalPatchDownloadList = ListFilePath();
        downloaded = ReadListFile(_optionalPatchDownloadList);
        patchFileList = updateMgr.patchFileList;
        // Needs both the fetched map and the patch list, and must come before the loop, so that a
        // file dropped here counts as missing below.
        DropDamaged();
        var missing = new List<DownloadRequest>();
        ulong sum = 0;
        foreach ((string path, OptionalPatchFile entry) in patchFileList?.OptionalPatchFileList ?? [])
        {
            if (!PatchPaths.IsContent(path))
            {
                WriteDlcLog("error", "refused optional path: " + PatchFileList.Printable(path));
                continue;
            }

            // The total includes files already fetched while sum takes the missing ones, so their
            // difference gives the fetched bytes: 300 in all with 120 missing leaves 180. A
            // negative listed size counts as zero.
            KUpdaterMgr.uDLCTotalSize += (ulong)Math.Max(0, entry.size);
            if (IsBundleDownloaded(path))
            {
                continue;
            }

            missing.Add(NewRequest(path, entry, DownloadQueue.QueueType.Normal));
            sum += (ulong)Math.Max(0, entry.size);
        }

        normalQueue = new Queue<DownloadRequest>();
        manualQueue = new Queue<DownloadRequest>();
        topQueue = new Queue<DownloadRequest>();
        missing.Sort(static (a, b) => a.CompareTo(b));
        foreach (DownloadRequest request in missing)
        {
            normalQueue.Enqueue(request);
        }

        KUpdaterMgr.uNeedDownDLCSize = sum;
        KUpdaterMgr.dtStartDownloadTime = Clock.Now;
        KUpdaterMgr.uDownloadedDLCSize = KUpdaterMgr.uDLCTotalSize - sum;
        bPrepareFinished = true;
        return sum;
    }

    private static IEnumerator DlcProcess()
    {
        // The shift rounds down to whole MB and the check wants 20 MB on top: 157810688 bytes
        // (150.5 MB) give 150, so 170 MB must be free. A negative reading of free space counts as
        // none.
        ulong needMB = nTotalSize >> 20;
        if ((ulong)Math.Max(0, DiskHelp.GetFreeDiskSpaceMB()) < needMB + 20)
        {
            yield return KUpdaterMgr.Instance.ErrorDialog(UpdaterUi.Format("UpdateModule/DownloadDiskSpaceSmall", needMB),
                UpdaterUi.Localize("QuitGame"));
        }

        nSavedSize = 0;
        // A request that may not be fetched yet goes to the tail, so the next one gets its turn;
        // the yield keeps a queue of waiting requests from spinning within one frame.
        while (NextMissing(normalQueue, setCurrent: true) is { } request)
        {
            if (!MayFetch(request))
            {
                RecycleRequest(request);
                yield return null;
                continue;
            }

            yield return PushUntilAccepted(request);
            lastReqPath = request.szPath;
            if (!IsBundleDownloaded(request.szPath))
            {
                RecycleRequest(request);
            }

            yield return null;
        }

        // The queue can be empty while requests still run. The list file has to stay open for
        // them, because OnComplete adds no line once it is closed.
        while (downloadMgr is { } manager && !manager.NoRunningRequest())
        {
            yield return null;
        }

        CloseListFile();
        bDownloaderFinished = true;
        ChannelModule.RecordCompleteDLC();
        DestoryDlcModule();
        yield return null;
    }

    private static IEnumerator DlcProcessManualReq()
    {
        yield return null;
        while (!bDownloaderFinished)
        {
            if (NextMissing(manualQueue, setCurrent: false) is { } request)
            {
                if (!MayFetch(request))
                {
                    RecycleRequest(request);
                    yield return null;
                    continue;
                }

                yield return PushUntilAccepted(request);
                if (!IsBundleDownloaded(request.szPath))
                {
                    RecycleRequest(request);
                }
            }

            yield return null;
        }
    }

    private static IEnumerator DlcProcessTopReq()
    {
        yield return null;
        while (!bDownloaderFinished)
        {
            while (topQueue is { Count: > 0 } && IsBundleDownloaded(topQueue.Peek().szPath))
            {
                topQueue.Dequeue();
            }

            // The request stays at the head until the manager accepts it, so a refused one is
            // tried again next frame and a newer forced request can still replace it. An accepted
            // one is not put back here, unlike in the other two routines; OnReqFailed does that
            // after a first failure.
            if (topQueue is { Count: > 0 } queue && MayFetch(queue.Peek()) && Push(queue.Peek()))
            {
                queue.Dequeue();
            }

            yield return null;
        }
    }

    private static IEnumerator SpeedCheck()
    {
        while (!bDownloaderFinished)
        {
            speedCaculator?.Update(DownloadedSize());
            yield return Yielders.GetWaitForSeconds(1f);
        }

        speedCaculator?.Update(DownloadedSize());
    }

    /// <summary>Normal and High go to the tail of their queue; Top replaces the oldest forced request.</summary>
    internal static void RecycleRequest(DownloadRequest request)
    {
        switch (request.queueType)
        {
            case DownloadQueue.QueueType.Normal:
                normalQueue?.Enqueue(request);
                break;
            case DownloadQueue.QueueType.High:
                manualQueue?.Enqueue(request);
                break;
            default:
                QueueOnDemand(request);
                break;
        }
    }

    /// <summary>Asks at most once a run before a large download goes on over mobile data; downloads wait meanwhile.</summary>
    public static IEnumerator OnSwitchNetWork(int networkType)
    {
        if (networkType is 0 or 3 || bConfirmDownloadWithoutWifi || bDownloaderFinished)
        {
            yield break;
        }

        ulong done = DownloadedSize();
        // Both numbers are unsigned, so a plain subtraction would wrap to a huge value once more
        // than the total was fetched.
        ulong remaining = done > nTotalSize ? 0 : nTotalSize - done;
        // With 10485759 bytes left nobody is asked; with 10485760 the shift gives 10 and the
        // player reads 10.00.
        if (remaining <= MobileDataQuietBytes)
        {
            yield break;
        }

        string mb = ((double)(remaining >> 20)).ToString("0.00", CultureInfo.InvariantCulture);
        yield return KUpdaterMgr.Instance.WarnningMsg(UpdaterUi.Format("UpdateModule/DownloadConfirm4G", mb),
            UpdaterUi.Localize("UpdateModule/ContinueDownload"));
        bConfirmDownloadWithoutWifi = true;
    }

    /// <summary>
    /// Asks when the platform is iPhone and IsShenHe is set. Unlike OnSwitchNetWork it remembers no
    /// answer and has no minimum size, so each such call asks again.
    /// </summary>
    public static IEnumerator IOSDownloadWarning()
    {
        if (!GameEnv.InPlatform_Iphone || !GameEnv.IsShenHe)
        {
            yield break;
        }

        ulong done = DownloadedSize();
        ulong remaining = done > nTotalSize ? 0 : nTotalSize - done;
        string mb = ((double)(remaining >> 20)).ToString("0.00", CultureInfo.InvariantCulture);
        yield return KUpdaterMgr.Instance.WarnningMsg(UpdaterUi.Format("UpdateModule/DlcDownloadConfirm", mb),
            UpdaterUi.Localize("UpdateModule/ContinueDownload"));
        yield return null;
    }

    /// <summary>The head of the queue that is not on disk yet; those on disk are dropped on the way.</summary>
    private static DownloadRequest? NextMissing(Queue<DownloadRequest>? queue, bool setCurrent)
    {
        // The returned request has left the queue, so the caller must push or recycle it, or it is
        // lost. The disk check also drops a request whose file arrived through another queue.
        while (queue is { Count: > 0 })
        {
            DownloadRequest request = queue.Dequeue();
            if (setCurrent)
            {
                curDownloadingItem = request;
            }

            if (!IsBundleDownloaded(request.szPath))
            {
                return request;
            }
        }

        return null;
    }

    /// <summary>
    /// A request is pushed only once the wait after its last failure is over, and not while the storage is full:
    /// each attempt fetches the whole file into memory first.
    /// </summary>
    private static bool MayFetch(DownloadRequest request) =>
        !s_waitingForSpace && s_backoff.IsDue(request.szPath, UtilsHelper.GetTickCount());

    private static IEnumerator PushUntilAccepted(DownloadRequest request)
    {
        while (!Push(request))
        {
            yield return null;
        }
    }

    private static bool Push(DownloadRequest request)
    {
        if (downloadMgr is not { } manager)
        {
            return false;
        }

        string main = Url(_updateUrl, request);
        string backup = Url(_updateUrlBackup, request);
        string save = UpdaterPaths.Join(GameEnv.GetPersistent(), request.szPath);
        return manager.PushDownloadRequest(request, main, backup, save);
    }

    /// <summary>
    /// Joins server, version, the folder DLC and the path in that order. The version is the entry's
    /// own, so files of one list can come from different version folders.
    /// </summary>
    private static string Url(string? server, DownloadRequest request) =>
        UpdaterPaths.Join(UpdaterPaths.Join(UpdaterPaths.Join(server ?? "", request.ver), "DLC"), request.szPath);
}
