using System.Collections;
using Vamtquist.Scripting;
using WexoUpdater;

namespace Vamtquist;

/// <summary>
/// The module through which start-up runs the patch updater and Lua reaches it afterwards: the updater's file
/// operations on the persistent folder, the in-game version check and the optional-download figures.
/// </summary>
[LuaExport]
public sealed partial class UpdateModule : Component
{
    /// <summary>The updater's listener; Lua may set it, though the updater takes it only at start.</summary>
    public static KUpdaterMgr.UpdateStateChangeDelegate? OnUpdateStateChange { get; set; }

    public string UpdateDirPath => GameEnv.GetPersistent() + "/.update/";

    /// <summary>The init routine: the module object, then the whole start-up update.</summary>
    public static IEnumerator Init()
    {
        var owner = new SceneObject("UpdateModule");
        owner.AddComponent<UpdateModule>();
        owner.KeepAcrossLoads();
        InstallScreens();
        KUpdaterMgr updater = KUpdaterMgr.Instance;
        updater.Init();
        updater.OnUpdateStateChange = OnUpdateStateChange;
        yield return CoroutineManager.StartCor(updater.UpdateOnStartUp());
        if (!updater.IsGameStop)
        {
            yield return null;
        }
    }

    public static IEnumerator CheckResourceFiles()
    {
        yield return null;
    }

    public static void Lua2CSValidateVersion(Action<bool>? onResult)
    {
        if (GameEnv.EnableUpdate)
        {
            CoroutineManager.StartCor(ValidateVersion(onResult));
        }
        else
        {
            onResult?.Invoke(true);
        }
    }

    /// <summary>
    /// Answers true when the running client is still current; otherwise a box that only quits. Without a patch
    /// list (the update was skipped for a developer) there is nothing to compare, and the answer is true.
    /// </summary>
    public static IEnumerator ValidateVersion(Action<bool>? onResult)
    {
        KUpdaterMgr updater = KUpdaterMgr.Instance;
        if (updater.patchFileList is not { } list)
        {
            onResult?.Invoke(true);
            yield break;
        }

        RemoteVersion table = updater.GetRemoteVersion();
        yield return table.GetRemoteVersion();
        string quit = UpdaterUi.Localize("QuitGame");
        if (!table.remoteVersionInfo.TryGetValue(list.MainVersion ?? "", out VersionInfo? entry))
        {
            yield return updater.ErrorDialog(UpdaterUi.Localize("UpdateModule/AppVersionLow"), quit);
        }
        else if (entry.UdpateVersion != list.UpdateVersion)
        {
            yield return updater.ErrorDialog(UpdaterUi.Localize("UpdateModule/AppNewVersion"), quit);
        }
        else if (!string.IsNullOrEmpty(entry.BlockMsg))
        {
            yield return updater.ErrorDialog(entry.BlockMsg, UpdaterUi.Localize("Ok"));
        }

        onResult?.Invoke(true);
    }

    public static ulong GetDLCTotalSize() => KUpdaterMgr.uDLCTotalSize;

    public static ulong GetNeedDownDLCSize() => KUpdaterMgr.uNeedDownDLCSize;

    public static ulong GetCurDownloadedDLCSize() => KUpdaterMgr.uCurDownloadedDLCSize;

    public static ulong GetDownloadedDLCSize() => KUpdaterMgr.uDownloadedDLCSize;

    /// <summary>Whole seconds since the optional download started; 0 before it has.</summary>
    public static int GetDownloadTime()
    {
        if (KUpdaterMgr.dtStartDownloadTime == default)
        {
            return 0;
        }

        double seconds = Math.Floor((Clock.Now - KUpdaterMgr.dtStartDownloadTime).TotalSeconds);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }

    public static string GetLauncherPath() => "";

    /// <summary>The value after the first "=" of an input that contains match, quotes removed.</summary>
    public static bool StringParamMatching(string input, string match, out string? result)
    {
        result = null;
        if (!input.Contains(match, StringComparison.Ordinal))
        {
            return false;
        }

        string[] parts = input.Split('=');
        if (parts.Length < 2)
        {
            return false;
        }

        result = string.Join("=", parts, 1, parts.Length - 1).Replace("\"", "", StringComparison.Ordinal);
        return true;
    }

    public static bool BringToTop(int swcode, bool fg) => false;

    public static IEnumerator StartLauncher(string path)
    {
        yield return null;
        yield return null;
        yield return Yielders.GetWaitForSeconds(2f);
        KUpdaterMgr.Instance.Quit();
    }

    /// <summary>Hands the updater the system message box, the start screen and the localised terms.</summary>
    private static void InstallScreens()
    {
        UpdaterUi.ShowMsgBox = static (text, button, action) => UIModule.ShowMsgBox(text, button, action);
        UpdaterUi.ShowMsgBox2 = static (text, ok, cancel, onOk, onCancel) => UIModule.ShowMsgBox2(text, ok, cancel, onOk, onCancel);
        UpdaterUi.CloseMsgBox = UIModule.CloseMsgBox;
        UpdaterUi.IsMsgBoxShow = UIModule.IsMsgBoxShow;
        UpdaterUi.ShowProgress = static percent => UIModule.OnStartUILoadingProgress(percent);
        UpdaterUi.SetMainInfo = static text => UIModule._StartUI?.SetLoadingMainInfo(text);
        UpdaterUi.LoadingFinished = UIModule.OnStartUILoadingFinished;
        UpdaterUi.Localize = static term => Localisation.GetTranslation(term) ?? UpdaterTexts.Fallback(term);
        UpdaterUi.BuildNumber = (int)AppVersion._Version.Build;
    }
}
