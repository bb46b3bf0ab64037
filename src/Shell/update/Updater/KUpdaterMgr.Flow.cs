/*
 * Drives the updater at start as a chain of coroutines over the shared fields LocalVersionInfo,
 * RemoteVersionInfo, patchFileList and remotePatchFileList. UpdateOnStartUp first deals with the
 * cases that skip the update, then loads the local list, reads the version table, seeds the
 * persistent folder if needed and compares patch versions. When they differ, it fetches the remote
 * list, queues files by MD5, downloads them and makes the remote list the local one. Init has to
 * run first, because it sets the addresses and file paths used here. Steps hand back results
 * through fields or a passed object, since an iterator cannot return a value.
 */
using System.Collections;
using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// The start-up flow: the version check, the first-start seeding of the persistent folder, and the download of
/// every mandatory file that differs from the server's current patch list.
/// </summary>
public sealed partial class KUpdaterMgr
{
    /// <summary>
    /// Names the list in the remote address, and in LeftoverOf, which looks for its leftovers in
    /// the persistent folder. Init and UsePersistentFolder spell the same name as a literal, so a
    /// change has to reach them too.
    /// </summary>
    private const string ListName = "PatchFileList.json";

    /// <summary>The preference that skips the whole update, for developers.</summary>
    internal const string DebugPreference = "android.debug";

    public IEnumerator UpdateOnStartUp()
    {
        if (UserFolderNotice.IsReadOnly)
        {
            // Nothing could be stored or cleared: the files already there are used as they stand.
            LogHelper.WARN("KUpdaterMgr", "The user folder is read-only, so the update is skipped");
            LocalVersionInfo = new VersionInfo { MainVersion = AppVersion._Version.ToVersion4Update(), UdpateVersion = 0 };
            patchFileList = null;
            UpdateStateChange(UpdaterState.emLoading);
            yield break;
        }

        if (DiskHelp.GetFreeDiskSpaceMB() < 100)
        {
            yield return ErrorDialog(UpdaterUi.Format("UpdateModule/StartDiskSpaceSmall", 100), L("QuitGame"));
        }

        WriteLog("msg", "-------------------- UpdateOnStartUp --------------------");
        WriteLog("msg", "-------------------- Read Local VersionInfo --------------------");
        LocalVersionInfo = new VersionInfo { MainVersion = AppVersion._Version.ToVersion4Update(), UdpateVersion = 0 };
        if (Preferences.GetInt(DebugPreference) == 1)
        {
            // No list at all: the patch version reads 0, there are no optional files, and every check passes.
            patchFileList = null;
            UpdateStateChange(UpdaterState.emLoading);
            yield break;
        }

        // With updates off, the folder is cleared and copied afresh whenever the flow gets here,
        // without a version check. This path does not load patchFileList, which keeps the value it
        // had, unlike the two skips above that set it to null.
        if (!GameEnv.EnableUpdate)
        {
            WriteLog("msg", "update is off");
            yield return UpdateModule.ClearPersistent();
            var copied = new ResourceResult();
            yield return UpdateModule.CopyResourceFiles(copied);
            if (copied.writeFailed)
            {
                yield return ErrorDialog(L("UpdateModule/UpdateFailed"), L("QuitGame"));
            }

            UpdateStateChange(UpdaterState.emLoading);
            yield break;
        }

        yield return ReadLocalPatchFileList();
        yield return ProcessCheckLocalMainVersion();
        yield return ProcessFirstUnpackAssets();
        // Taken after the seeding, which may have put a new object in patchFileList; a reference
        // taken earlier could show the old patch version.
        PatchFileList local = patchFileList!;
        int remoteVersion = RemoteVersionInfo?.UdpateVersion ?? 0;
        WriteLog("msg", $"patchFileList.UpdateVersion{local.UpdateVersion} == RemoteVersionInfo.UdpateVersion{remoteVersion}");
        // Tests for a difference, not for a higher number, so a server that goes back is followed
        // too: local 12 against remote 9 fetches list 9, while 12 against 12 ends here. A missing
        // remote entry counts as 0.
        if (local.UpdateVersion == remoteVersion)
        {
            yield break;
        }

        ChannelModule.RecordStartCDN();
        yield return GetRemotePatchFileList();
        UpdateListByDownloadList();
        ulong totalSize = QueueChangedFiles();
        WriteLog("msg", "download patch start!");
        yield return DoUpdate(totalSize);
        // Saved after the download, because the saved patch version is what the next start
        // compares. Written earlier, it would make a start after an interrupted download find
        // equal versions and skip the files still missing.
        if (!SaveRemoteList())
        {
            yield return ErrorDialog(L("UpdateModule/DownloadFailed"), L("QuitGame"));
        }

        ChannelModule.RecordCompleteCDN();
    }

    /// <summary>
    /// Tries the persistent list, then the one in the install, and judges both by isDone. The new
    /// object is put in patchFileList before loading, so the field is not null for the later steps,
    /// even if both reads fail.
    /// </summary>
    public IEnumerator ReadLocalPatchFileList()
    {
        WriteLog("msg", "-------------------- Start ReadLocalPatchFileList --------------------");
        WriteLog("msg", "load patchFileList from persistent...");
        var list = new PatchFileList();
        patchFileList = list;
        if (File.Exists(_PersistentPatchFilePath))
        {
            yield return list.UnmarshalFromLocal(_PersistentPatchFilePath);
            if (!list.isDone)
            {
                // Deleting the unreadable file does more than force the fallback below:
                // ProcessFirstUnpackAssets then finds no persistent list and seeds the folder
                // again.
                TryDelete(_PersistentPatchFilePath);
                WriteLog("error", "persistent patchfilelist is error!");
            }
        }

        if (!list.isDone)
        {
            WriteLog("msg", "load patchFileList from StreamingAssets...");
            yield return list.UnmarshalFromUrl(_StreamingAssetsPatchFilePath);
        }

        if (!list.isDone)
        {
            WriteLog("error", "load patchFileList Failed !!!!");
            yield return ErrorDialog(L("UpdateModule/UpdateListNotFound"), L("QuitGame"));
        }
    }

    /// <summary>
    /// Repeats the request until the table has at least one entry, then looks up the entry for the
    /// local main version. RemoteVersionInfo is set here, and its patch version later decides
    /// whether to download and from which folder.
    /// </summary>
    public IEnumerator ProcessCheckLocalMainVersion()
    {
        var table = new RemoteVersion(_versionUrl, _versionUrlBackup);
        while (true)
        {
            yield return table.GetRemoteVersion();
            if (table.remoteVersionInfo.Count > 0)
            {
                break;
            }

            // Only "Retry" ends this box; "QuitGame" holds it until the process ends.
            UpdaterUi.LoadingFinished();
            yield return WarnningDialog(L("UpdateModule/UpdateFailed"), L("Retry"), L("QuitGame"));
        }

        if (!table.remoteVersionInfo.TryGetValue(LocalVersionInfo.MainVersion, out VersionInfo? entry))
        {
            yield return VersionNotListed(table);
            yield break;
        }

        RemoteVersionInfo = entry;
        if (!string.IsNullOrEmpty(entry.BlockMsg))
        {
            yield return ErrorDialog(entry.BlockMsg, L("Ok"));
        }

        // Anything but None leads to an offer, and OfferPackage treats as forced just the exact
        // Forced value, so a number outside the enum acts as an optional package.
        if (entry.NewUpdate != (int)VersionInfo.NewUpdateType.None)
        {
            yield return OfferPackage(table, entry);
        }

        GameEnv.IsShenHe = entry.IsShenhe;
    }

    public IEnumerator ProcessFirstUnpackAssets()
    {
        // Checked apart from the version because the loaded list may have come from the install.
        // On a first start that list can match the main version (sameVersion is true) while the
        // folder is still empty; the missing file is what triggers the seeding.
        bool exists = File.Exists(_PersistentPatchFilePath);
        PatchFileList list = patchFileList!;
        bool sameVersion = list.MainVersion == LocalVersionInfo.MainVersion;
        WriteLog("msg", $"patchFileList.MainVersion:{list.MainVersion}, LocalVersionInfo.MainVersion:{LocalVersionInfo.MainVersion}");
        WriteLog("msg", $"CheckPatchFileExist:{exists} CheckVersion:{sameVersion}");
        if (!exists || !sameVersion)
        {
            WriteLog("msg", "首包解压");
            yield return UpdateModule.ClearPersistent();
            var copied = new ResourceResult();
            yield return UpdateModule.CopyResourceFiles(copied);
            if (copied.writeFailed)
            {
                // Without its packs the folder is unusable; leaving the list out makes the next start seed it again.
                yield return ErrorDialog(L("UpdateModule/UpdateFailed"), L("QuitGame"));
            }

            // Copied last, so that a list in the folder means the packs were copied before it. It
            // is then read again, because patchFileList still describes the folder as it was
            // before the clearing.
            yield return UpdateModule.CopyPathFileList2Persistent();
            yield return ReadLocalPatchFileList();
        }

        // Runs whether or not the folder was seeded, and so also catches an install whose own list
        // names another main version, which seeding cannot cure.
        if (patchFileList!.MainVersion != LocalVersionInfo.MainVersion)
        {
            WriteLog("error", "patchFileList is illegal! " + patchFileList.MainVersion);
            yield return ErrorDialog(L("UpdateModule/UpdateListNotFound"), L("QuitGame"));
        }
    }

    public IEnumerator GetRemotePatchFileList()
    {
        WriteLog("msg", "-------------------- Start GetRemotePatchFileList --------------------");
        // The patch version is a folder name in the address: version 37 gives the base, then "37",
        // then the list name, joined by "/". The invariant culture keeps the number's form
        // independent of the player's system.
        string version = (RemoteVersionInfo?.UdpateVersion ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string main = UpdaterPaths.Join(UpdaterPaths.Join(_updateUrl, version), ListName);
        string backup = UpdaterPaths.Join(UpdaterPaths.Join(_updateUrlBackup, version), ListName);
        WriteLog("msg", "_remotePathUrl:" + main);
        WriteLog("msg", "_remoteBackPackUrl:" + backup);
        remotePatchFileList = new PatchFileList();
        yield return remotePatchFileList.UnmarshalFromUrl(main);
        // Runs before the isDone test, so a list that was read but is refused leads to the backup
        // address just as a failed download does.
        RefuseIllegalRemoteList();
        if (!remotePatchFileList.isDone)
        {
            WriteLog("warning", "download PatchFileList from main url failed");
            // A fresh object keeps entries read from the main address out of the backup's result.
            remotePatchFileList = new PatchFileList();
            yield return remotePatchFileList.UnmarshalFromUrl(backup);
            RefuseIllegalRemoteList();
        }

        if (!remotePatchFileList.isDone)
        {
            WriteLog("error", "download PatchFileList from backup url failed!!!!");
            yield return ErrorDialog(L("UpdateModule/FetchFailed"), L("QuitGame"));
        }

        yield return null;
    }

    /// <summary>
    /// A remote list must be the one the version table announced, for this main version, and every entry must be
    /// one the update can fetch and keep; any other is treated as a list that could not be read. Saving a list of
    /// another main version would wipe the downloaded content at every later start.
    /// </summary>
    private void RefuseIllegalRemoteList()
    {
        if (!remotePatchFileList.isDone)
        {
            return;
        }

        int announced = RemoteVersionInfo?.UdpateVersion ?? 0;
        if (remotePatchFileList.Problem(LocalVersionInfo.MainVersion, announced) is { } problem)
        {
            WriteLog("error", "remote PatchFileList refused: " + problem);
            remotePatchFileList.isDone = false;
        }
    }

    /// <summary>
    /// Not an iterator itself: the logging and the choice of box happen at the call, and the caller
    /// then runs the returned dialog. With an address, the button opens it.
    /// </summary>
    private IEnumerator VersionNotListed(RemoteVersion table)
    {
        string? url = table.GetPackageUrl();
        WriteLog("error", "LocalVersionInfo.MainVersion != version.remoteVersionInfo.MainVersion");
        WriteLog("error", "LocalVersionInfo.MainVersion:" + LocalVersionInfo.MainVersion);
        UpdaterUi.LoadingFinished();
        if (string.IsNullOrEmpty(url))
        {
            WriteLog("error", L("UpdateModule/AppVersionLow") + " " + L("QuitGame"));
            return ErrorDialog(L("UpdateModule/AppVersionLow"), L("QuitGame"));
        }

        WriteLog("warning", $"Apk Version error! Trying 2 open {url}!");
        return ErrorDialog3(L("UpdateModule/AppVersionLow"), L("UpdateModule/DownloadApp"), () => UpdaterUi.OpenUrl(url));
    }

    /// <summary>A forced package never lets the flow on; an optional one goes on once the player declines.</summary>
    private IEnumerator OfferPackage(RemoteVersion table, VersionInfo entry)
    {
        string text = string.IsNullOrEmpty(entry.UpdateMsg) ? L("UpdateModule/AppVersionLow") : entry.UpdateMsg;
        string? url = table.GetPackageUrl();
        bool forced = entry.NewUpdate == (int)VersionInfo.NewUpdateType.Forced;
        if (string.IsNullOrEmpty(url))
        {
            return forced ? ErrorDialog(text, L("UpdateModule/DownloadApp")) : WarnningMsg(text, L("DownloadLated"));
        }

        void Open() => UpdaterUi.OpenUrl(url);
        return forced
            ? ErrorDialog3(text, L("UpdateModule/DownloadApp"), Open)
            : WarnningDialog(text, L("UpdateModule/DownloadApp"), L("DownloadLated"), Open, null);
    }

    /// <summary>Queues every remote mandatory file whose MD5 differs from the local list; the sum of their sizes.</summary>
    private ulong QueueChangedFiles()
    {
        // The queue is a field that outlives one run, so entries left from an earlier pass would
        // otherwise be downloaded again.
        needPatch.Clear();
        ulong total = 0;
        Dictionary<string, PatchFile>? local = patchFileList?.FileList;
        foreach ((string path, PatchFile file) in remotePatchFileList.FileList ?? [])
        {
            // The comparison is exact, so "AB12" and "ab12" count as different and the file is
            // queued. With no local list, every remote entry is queued. Files found just in the
            // local list are neither queued nor removed here.
            if (local is not null && local.TryGetValue(path, out PatchFile? have)
                && string.Equals(have.MD5, file.MD5, StringComparison.Ordinal))
            {
                continue;
            }

            needPatch.Enqueue(new DownloadResInfo
            {
                pathName = path,
                MD5 = file.MD5,
                ver = file.ver.ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
            // A negative size counts as 0, so sizes 300, -1 and 200 add up to 500; cast directly
            // in an unchecked context, -1 would wrap to a huge number.
            total += (ulong)Math.Max(0, file.size);
        }

        return total;
    }

    /// <summary>Makes the remote list the local one on disk and in memory; false when it cannot be written.</summary>
    private bool SaveRemoteList()
    {
        try
        {
            // The disk comes first: if the write fails, patchFileList still holds the old list and
            // the download list is not cleared, so memory does not claim a patch that the disk
            // lacks.
            remotePatchFileList.Marshal2File(_PersistentPatchFilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WriteLog("error", "save PatchFileList failed: " + error.Message);
            return false;
        }

        patchFileList = remotePatchFileList;
        ClearDownloadList();
        return true;
    }


    private static string L(string term) => UpdaterUi.Localize(term);

    /// <summary>
    /// Swallows I/O and access errors, so callers cannot tell whether the file is gone; a file that
    /// does not exist is no error. RemoveLeftovers relies on this to go on to the next file after a
    /// failed deletion.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
