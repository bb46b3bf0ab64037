using System.Collections;
using Vamtquist.Scripting;
using WexoUpdater;

namespace Vamtquist;

/// <summary>
/// Fetches the optional archives of the patch list into the persistent folder: at start-up, holding it while the
/// version table asks to wait, then in the background, and on demand whenever a loader needs an archive. It keeps
/// the list "optionalPatchDownloaded" of the files it has fetched.
/// </summary>
[LuaExport]
public sealed partial class DlcModule : Component
{
    private const string ListFileName = "optionalPatchDownloaded";

    // The module's object is gone by the time this runs, and with it the list file; its statics outlive it.
    static DlcModule()
    {
        EngineSession.Join(CloseListFile);
        EngineSession.JoinWithStartValues(typeof(DlcModule));
        EngineSession.Join(static () =>
        {
            requestList = new(StringComparer.Ordinal);
            s_backoff = new(RandomHelper.CreateRandom());
        });
    }

    public static SceneObject? objDlcModule;

    public static DlcModule? Instance;

    /// <summary>Path to MD5 of every file known to be on disk.</summary>
    public static Dictionary<string, string>? downloaded;

    public static string? _optionalPatchDownloadList;

    public static string? _updateUrl, _updateUrlBackup;

    public static PatchFileList? patchFileList;

    public static DownloadSpeed? speedCaculator;

    public static Queue<DownloadRequest>? normalQueue, manualQueue, topQueue;

    public static KUpdaterMgr? updateMgr;

    public static DownloadRequest? curDownloadingItem;

    public static HttpDownloadMgr? downloadMgr;

    public static bool bPrepareFinished;

    public static bool bDownloaderFinished = true;

    public static bool bConfirmDownloadWithoutWifi;

    public static bool bSkip;

    public static string lastReqPath = "";

    public static ulong nTotalSize;

    public static ulong nSavedSize;

    /// <summary>Kept where the loaders read it, so a value Lua writes reaches the next loader that waits.</summary>
    public static int LoaderMaxRetryTime
    {
        get => BundleDownloads.LoaderMaxRetryTime;
        set => BundleDownloads.LoaderMaxRetryTime = value;
    }

    public static Dictionary<string, DownloadBundleReq> requestList = new(StringComparer.Ordinal);

    internal static Component? dlcDebugUI;

    private static FileStream? downloadedListFile;

    /// <summary>Set by a delete; records made afterwards fail at once, since nothing will fetch them.</summary>
    private static bool s_deleted;

    /// <summary>The start-up routine; holds start-up while optional files are missing and the server asks to wait.</summary>
    public static IEnumerator Init()
    {
        ConnectLoaders();
        ResetChecks();
        s_deleted = false;
        bDownloaderFinished = true;
        if (!GameEnv.EnableUpdate)
        {
            yield break;
        }

        if (GameEnv.bDlcDebug)
        {
            OpenDebugUI();
        }

        if (!bPrepareFinished)
        {
            nTotalSize = PrepareDownloadStack();
        }

        if (nTotalSize == 0)
        {
            yield break;
        }

        yield return IOSDownloadWarning();
        bDownloaderFinished = false;
        downloadMgr = new HttpDownloadMgr(OnReqFailed, OnComplete, OnReqBreath, OnSwitchNetWork);
        ApplyConfig("Waiting", fallbackSpeed: 20024, keepThreads: true);
        requestList = new Dictionary<string, DownloadBundleReq>(StringComparer.Ordinal);
        objDlcModule = new SceneObject("DlcModule");
        Instance = objDlcModule.AddComponent<DlcModule>();
        objDlcModule.KeepAcrossLoads();
        yield return null;
        UIModule._StartUI?.ShowSkipDlcButton(true);
        if (GameEnv.IsShenHe || updateMgr?.RemoteVersionInfo is not { WaitingDlc: true })
        {
            SkipDlc();
        }

        while (!bDownloaderFinished && !bSkip)
        {
            yield return null;
        }

        UIModule._StartUI?.ShowSkipDlcButton(false);
    }

    /// <summary>Start-up stops waiting; downloads go on in the background under the "Playing" configuration.</summary>
    public static void SkipDlc()
    {
        // Lua may call this after the start screen is gone; then there is no button to hide.
        UIModule._StartUI?.ShowSkipDlcButton(false);
        bSkip = true;
        ApplyConfig("Playing", fallbackSpeed: 1024, keepThreads: false);
    }

    public static void OpenDebugUI() => dlcDebugUI = UIModule.CreateDlcDebugUI();

    public static void WriteDlcLog(string type, string msg) => KUpdaterMgr.WriteLog(type, "[DLCModule]" + msg);

    public static void DestoryDlcModule()
    {
        if (objDlcModule is { IsDestroyed: false } owner)
        {
            TransformEx.SafeDestory(owner);
        }
    }

    protected override void OnStart()
    {
        bDownloaderFinished = false;
        _updateUrl = KUpdaterMgr.SerializeCdnUrl(GameEnv.CdnMain);
        _updateUrlBackup = KUpdaterMgr.SerializeCdnUrl(GameEnv.CdnBackupMain);
        speedCaculator = new DownloadSpeed();
        speedCaculator.Start();
        OpenListFile();
        ChannelModule.RecordStartDLC();
        StartRoutine(DlcProcess());
        StartRoutine(DlcProcessManualReq());
        StartRoutine(DlcProcessTopReq());
        StartRoutine(SpeedCheck());
    }

    protected override void OnFixedStep()
    {
        if (bDownloaderFinished || bSkip)
        {
            return;
        }

        ulong done = GetDownloadingSize();
        float percent = nTotalSize == 0 ? 0f : (float)((double)done / nTotalSize * 100);
        UIModule.OnStartUILoadingProgress(percent);
        UIModule._StartUI?.SetLoadingMainInfo(UpdaterUi.Format("UpdateModule/DlcDownloadInfo",
            Mb(percent), Mb(done / 1048576.0), Mb(nTotalSize / 1048576.0)));
    }

    /// <summary>The end of the module: the manager goes, and every path counts as on disk from now on.</summary>
    protected override void OnDestroyed()
    {
        downloadMgr?.Release();
        CloseListFile();
        StopAllRoutines();
        objDlcModule = null;
        Instance = null;
        downloaded = null;
        _optionalPatchDownloadList = null;
        _updateUrl = null;
        _updateUrlBackup = null;
        patchFileList = null;
        speedCaculator = null;
        normalQueue = null;
        manualQueue = null;
        updateMgr = null;
        curDownloadingItem = null;
        downloadMgr = null;
        dlcDebugUI = null;
        FailUnfinished("download module ended");
        requestList.Clear();
    }

    /// <summary>Takes a download configuration of the version entry: three thread limits, then KB a second.</summary>
    private static void ApplyConfig(string name, ulong fallbackSpeed, bool keepThreads)
    {
        int[]? config = KUpdaterMgr.Instance.RemoteVersionInfo?.GetDownloadConfig(name);

        // A configuration of fewer than four values cannot be applied and counts as missing.
        if (config is not { Length: >= 4 })
        {
            config = keepThreads ? null : [1, 1, 1, (int)fallbackSpeed];
        }

        if (downloadMgr?.runningDownloader is not { } queue)
        {
            return;
        }

        queue.totalSpeedLimit = config is null ? fallbackSpeed : (ulong)Math.Max(0, config[3]);
        queue.UpdateThreadSpeed();
        if (config is not null)
        {
            queue.SetThreadLimit(config[0], config[1], config[2]);
        }
    }

    private static void ConnectLoaders()
    {
        BundleDownloads.GetFixedPath = GetFixedPath;
        BundleDownloads.IsBundleDownloaded = IsBundleDownloaded;
        BundleDownloads.DownloadAssetBundleAsync = static (path, force) => DownloadAssetBundleAsync(path, force);
        BundleDownloads.RemoveRequest = static path => requestList.Remove(path);
        BundleDownloads.GetDownloadSize = static path => (long)GetDownloadSize(path);
        UIStartUp.SkipDlcHandler = SkipDlc;
    }

    private static string Mb(double value) => value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
