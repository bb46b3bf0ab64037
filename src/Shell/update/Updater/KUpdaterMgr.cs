using Vamtquist;

namespace WexoUpdater;

/// <summary>
/// The one patch updater of the process: at start it checks the remote version table, seeds the persistent folder
/// from the install on a new main version and downloads the files of the current patch; afterwards it holds the
/// patch list, the remote version entry and the content-server bases, and writes the patch log.
/// </summary>
public sealed partial class KUpdaterMgr
{
    private static Lazy<KUpdaterMgr> _instance = new(() => new KUpdaterMgr());

    /// <summary>Byte counters of the optional download, kept by the optional-content module.</summary>
    public static ulong uDLCTotalSize, uNeedDownDLCSize, uCurDownloadedDLCSize, uDownloadedDLCSize;

    /// <summary>When the optional download started.</summary>
    public static DateTime dtStartDownloadTime;

    public delegate void UpdateStateChangeDelegate(UpdaterState state);

    static KUpdaterMgr()
    {
        EngineSession.JoinWithStartValues(typeof(KUpdaterMgr));
        EngineSession.Join(static () => _instance = new(() => new KUpdaterMgr()));
    }

    public static KUpdaterMgr Instance => _instance.Value;

    public bool IsGameStop { get; set; }

    public VersionInfo LocalVersionInfo = new();

    public VersionInfo? RemoteVersionInfo;

    /// <summary>The local patch list; after a completed download, the remote one. None when the update was skipped.</summary>
    public PatchFileList? patchFileList = new();

    public PatchFileList remotePatchFileList = new();

    /// <summary>Files still to download, in list order.</summary>
    public readonly Queue<DownloadResInfo> needPatch = new();

    public UpdaterState CurrentState { get; set; } = UpdaterState.emInitial;

    public UpdateStateChangeDelegate? OnUpdateStateChange;

    internal string _versionUrl = "", _versionUrlBackup = "";

    internal string _updateUrl = "", _updateUrlBackup = "";

    internal string _downloadedListPath = "";

    internal string _PersistentPatchFilePath = "";

    internal string _StreamingAssetsPatchFilePath = "";

    private bool _isShowBox;

    /// <summary>Fixes the addresses and the files of this run, clears old logs and opens the patch log.</summary>
    public bool Init()
    {
        _versionUrl = SerializeVersionUrl(GameEnv.VersionGetUrl);
        _versionUrlBackup = SerializeVersionUrl(GameEnv.VersionGetBackupUrl);
        _updateUrl = SerializeCdnUrl(GameEnv.CdnMain);
        _updateUrlBackup = SerializeCdnUrl(GameEnv.CdnBackupMain);
        UsePersistentFolder(GameEnv.GetPersistent());
        _StreamingAssetsPatchFilePath = UpdaterPaths.Join(ResourceDef.ProductPathWithoutFileProtocol, "PatchFileList.json");
        CleanUpOldFiles(7);
        RemoveLeftovers(GameEnv.GetPersistent());
        WriteLog("msg", "---------------------------------------------------------");
        WriteLog("msg", "==================== Start UpdateMgr ====================");
        WriteLog("msg", "---------------------------------------------------------");
        return true;
    }

    /// <summary>Points the updater's files at a persistent folder: the resume list and the persistent patch list.</summary>
    internal void UsePersistentFolder(string folder)
    {
        _downloadedListPath = UpdaterPaths.Join(folder, "downloaded");
        _PersistentPatchFilePath = UpdaterPaths.Join(folder, "PatchFileList.json");
    }

    public bool IsNeedUpdate() => GameEnv.EnableUpdate;

    public void UpdateStateChange(UpdaterState state)
    {
        if (state == CurrentState)
        {
            return;
        }

        CurrentState = state;
        OnUpdateStateChange?.Invoke(state);
    }

    public RemoteVersion GetRemoteVersion()
    {
        WriteLog("msg", "-------------------- GetRemoteVersion --------------------");
        return new RemoteVersion(_versionUrl, _versionUrlBackup);
    }

    /// <summary>Does nothing: everything of the updater already runs on the main thread.</summary>
    public void AddMainThreadCallback(Action callback)
    {
    }

    /// <summary>Asks the application to quit; the code after the call still runs.</summary>
    public void Quit()
    {
        Application.RequestQuit();
        IsGameStop = true;
    }

    /// <summary>One queued mandatory file.</summary>
    public sealed class DownloadResInfo
    {
        public string pathName = "";

        public string? MD5;

        /// <summary>The patch-version folder on the content server that holds this copy.</summary>
        public string ver = "";
    }
}
