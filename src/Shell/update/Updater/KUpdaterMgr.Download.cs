using System.Collections;
using System.Globalization;
using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// The mandatory download: one file at a time from the main content server, the backup server after a network
/// failure, each verified against the remote list before it replaces the file on disk, and recorded in the resume
/// list as soon as it is in place.
/// </summary>
public sealed partial class KUpdaterMgr
{
    /// <summary>MD5 mismatches in a row after which the update gives up.</summary>
    private const int MaxMismatches = 4;

    /// <summary>Extension of a body on its way to disk; it becomes the file only once its MD5 matched.</summary>
    internal const string PartExt = ".part";

    public IEnumerator DoUpdate(ulong totalSize)
    {
        ulong sizeMB = totalSize >> 20;
        if ((ulong)Math.Max(0, DiskHelp.GetFreeDiskSpaceMB()) < sizeMB + 20)
        {
            yield return ErrorDialog(UpdaterUi.Format("UpdateModule/DownloadDiskSpaceSmall", sizeMB), L("QuitGame"));
        }

        if (sizeMB >= 21 && ToolFunction.GetNetWorkType() != 3)
        {
            string text = UpdaterUi.Format("UpdateModule/DownloadSuggestion4G", ((double)sizeMB).ToString("0.00", CultureInfo.InvariantCulture));
            yield return WarnningMsg(text, L("UpdateModule/ContinueDownload"));
        }
        else
        {
            yield return IOSCDNDownloadWarning(totalSize);
        }

        var run = new DownloadRun(this, totalSize);
        if (!run.OpenResumeList())
        {
            yield return ErrorDialog(L("UpdateModule/DownloadFailed"), L("QuitGame"));
        }

        try
        {
            while (needPatch.Count > 0)
            {
                yield return run.Fetch(needPatch.Dequeue());
            }
        }
        finally
        {
            run.CloseResumeList();
        }

        yield return null;
    }

    public static IEnumerator IOSCDNDownloadWarning(ulong totalSize)
    {
        if (!GameEnv.InPlatform_Iphone || !GameEnv.IsShenHe || totalSize == 0)
        {
            yield break;
        }

        string mb = ((double)(totalSize >> 20)).ToString("0.00", CultureInfo.InvariantCulture);
        yield return Instance.WarnningMsg(UpdaterUi.Format("UpdateModule/DownloadSuggestion", mb), L("UpdateModule/ContinueDownload"));
        yield return null;
    }

    /// <summary>The start screen's bar and line: the share done, MB done and MB in all.</summary>
    public void ShowDownloadProgress(ulong downloaded, ulong downloading, ulong total)
    {
        ulong done = downloaded + downloading;

        // A patch of empty files has nothing to count: show it as not started rather than as 0 / 0.
        float percent = total == 0 ? 0f : (float)((double)done / total) * 100f;
        string text = UpdaterUi.Format("UpdateModule/DownloadProgress",
            percent.ToString("0.00", CultureInfo.InvariantCulture),
            (done / 1048576.0).ToString("0.00", CultureInfo.InvariantCulture),
            (total / 1048576.0).ToString("0.00", CultureInfo.InvariantCulture));
        UpdaterUi.ShowProgress(percent);
        UpdaterUi.SetMainInfo(text);
    }

    /// <summary>The state of one download run: the server in use, the mismatch count and the resume list.</summary>
    private sealed class DownloadRun(KUpdaterMgr owner, ulong totalSize)
    {
        private string usingUrl = owner._updateUrl;
        private int reDownLoadCnt;
        private ulong downloadedSize;
        private FileStream? resumeList;

        public bool OpenResumeList()
        {
            try
            {
                owner.ClearDownloadList();
                resumeList = new FileStream(owner._downloadedListPath, FileMode.Create, FileAccess.Write, FileShare.Read);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                WriteLog("error", "create download list failed: " + error.Message);
                return false;
            }
        }

        public void CloseResumeList()
        {
            resumeList?.Dispose();
            resumeList = null;
        }

        public IEnumerator Fetch(DownloadResInfo item)
        {
            if (!PatchPaths.IsContent(item.pathName))
            {
                WriteLog("error", "refused patch path: " + PatchFileList.Printable(item.pathName));
                return owner.ErrorDialog(L("UpdateModule/DownloadFailed"), L("QuitGame"));
            }

            return FetchInside(item);
        }

        private IEnumerator FetchInside(DownloadResInfo item)
        {
            string url = UpdaterPaths.Join(UpdaterPaths.Join(usingUrl, item.ver), item.pathName);
            string savePath = UpdaterPaths.Join(GameEnv.GetPersistent(), item.pathName);
            string partPath = savePath + PartExt;
            NetRequest? request = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
                request = NetRequest.Get(url);

                // The server sets no time-out; 30 s without a byte counts as a network failure.
                request.IdleTimeoutSeconds = PatchFileList.IdleSeconds;
                request.DownloadFile = partPath;
                request.Send();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                request?.Dispose();
                WriteLog("error", "prepare " + savePath + " failed: " + error.Message);
                return FolderAccess.IsStorageFull(error) ? OnStorageFull(item)
                    : owner.ErrorDialog(L("UpdateModule/DownloadFailed"), L("QuitGame"));
            }

            WriteLog("msg", $"download[{item.pathName}]: {url}");
            return Await(item, request, url, savePath, partPath);
        }

        private IEnumerator Await(DownloadResInfo item, NetRequest request, string url, string savePath, string partPath)
        {
            using (request)
            {
                while (!request.IsDone)
                {
                    owner.ShowDownloadProgress(downloadedSize, (ulong)Math.Max(0, request.BytesReceived), totalSize);
                    yield return null;
                }

                if (request.Result != NetRequestResult.Success)
                {
                    WriteLog("error", request.Error ?? "download failed");
                    TryDelete(partPath);
                    yield return request.StorageFull ? OnStorageFull(item) : OnNetworkFailure(item);
                    yield break;
                }
            }

            yield return Verify(item, url, savePath, partPath, request.DownloadMd5);
        }

        private IEnumerator OnNetworkFailure(DownloadResInfo item)
        {
            if (usingUrl == owner._updateUrlBackup)
            {
                yield return owner.WarnningDialog(L("UpdateModule/DownloadFailed"), L("UpdateModule/ContinueDownload"), L("QuitGame"));
                usingUrl = owner._updateUrl;
            }
            else
            {
                WriteLog("error", "主地址下载失败，切换备用地址");
                usingUrl = owner._updateUrlBackup;
            }

            owner.needPatch.Enqueue(item);
        }

        /// <summary>
        /// The storage ran full: no server is to blame, so none is switched and nothing counts as a mismatch. The
        /// player is told how much room the rest of the update needs, with the margin the check before the download
        /// asks for, and retries the file once there is room.
        /// </summary>
        private IEnumerator OnStorageFull(DownloadResInfo item)
        {
            ulong left = totalSize > downloadedSize ? totalSize - downloadedSize : 0;
            yield return owner.WarnningDialog(UpdaterUi.Format("UpdateModule/DownloadDiskFull", (left >> 20) + 20),
                L("UpdateModule/ContinueDownload"), L("QuitGame"));
            owner.needPatch.Enqueue(item);
        }

        /// <summary>
        /// Only a body whose MD5 matches replaces the file; a bad one is dropped, so the good copy on disk, if any,
        /// stays until a good body arrives.
        /// </summary>
        /// <remarks>The digest is the one computed while the body arrived, so the file is not read a second time.</remarks>
        private IEnumerator Verify(DownloadResInfo item, string url, string savePath, string partPath, string? received)
        {
            string? got = null;
            bool full = false;
            string? expected = owner.remotePatchFileList.FileList?.GetValueOrDefault(item.pathName)?.MD5;
            try
            {
                got = received ?? Md5Helper.Md5File(partPath, null).ToLowerInvariant();
                if (string.Equals(got, expected, StringComparison.Ordinal))
                {
                    AtomicFile.Replace(partPath, savePath);
                    RecordVerified(item);
                    yield break;
                }

                File.Delete(partPath);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                WriteLog("error", "write " + savePath + " failed: " + error.Message);
                full = FolderAccess.IsStorageFull(error);
            }

            if (full)
            {
                TryDelete(partPath);
                yield return OnStorageFull(item);
                yield break;
            }

            if (got is null || string.Equals(got, expected, StringComparison.Ordinal))
            {
                yield return owner.ErrorDialog(L("UpdateModule/DownloadFailed"), L("QuitGame"));
            }

            owner.needPatch.Enqueue(item);
            reDownLoadCnt++;
            if (reDownLoadCnt >= MaxMismatches)
            {
                WriteLog("error", "MD5 failed:" + url);
                yield return owner.ErrorDialog(L("UpdateModule/DownloadFailed"), L("QuitGame"));
            }
        }

        /// <summary>The resume line is flushed before the next file starts, so a kill loses no verified file.</summary>
        private void RecordVerified(DownloadResInfo item)
        {
            byte[] line = utf8Encoder.GetBytes(DownloadListLine(item.pathName, item.MD5));
            resumeList!.Write(line);
            resumeList.Flush(flushToDisk: true);
            PatchFile? entry = owner.remotePatchFileList.FileList?.GetValueOrDefault(item.pathName);
            downloadedSize += (ulong)Math.Max(0, entry?.size ?? 0);
            reDownLoadCnt = 0;
            usingUrl = owner._updateUrl;
        }
    }
}
