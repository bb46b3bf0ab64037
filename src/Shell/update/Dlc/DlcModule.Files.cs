using System.Collections;
using WexoUpdater;

namespace Vamtquist;

/// <summary>The list file of fetched optional files, and the deletion of everything fetched.</summary>
public sealed partial class DlcModule
{
    /// <summary>Stops every download and deletes the fetched optional files; a restart is expected afterwards.</summary>
    public static void DeleteDownloadedDlc()
    {
        if (!GameEnv.EnableUpdate)
        {
            return;
        }

        bDownloaderFinished = true;
        s_deleted = true;

        // After the module ended the queues are gone; there is nothing to empty then.
        normalQueue?.Clear();
        manualQueue?.Clear();
        topQueue?.Clear();
        if (Instance is { IsDestroyed: false } module)
        {
            module.StopAllRoutines();
        }

        FailUnfinished("optional content deleted, restart needed");
        CoroutineManager.StartCor(SafeDeleteDownloadedDlc());
    }

    /// <summary>
    /// Waits for the running downloads, then deletes the list file and every optional file that is not also
    /// mandatory. Once the module has ended its own fields are cleared, so the path and the list come from the
    /// persistent folder and the updater.
    /// </summary>
    public static IEnumerator SafeDeleteDownloadedDlc()
    {
        while (downloadMgr is { } manager && !manager.NoRunningRequest())
        {
            yield return null;
        }

        CloseListFile();
        string listFile = _optionalPatchDownloadList ?? ListFilePath();
        if (File.Exists(listFile))
        {
            File.Delete(listFile);
        }

        PatchFileList? list = patchFileList ?? KUpdaterMgr.Instance.patchFileList;
        foreach (string path in (list?.OptionalPatchFileList ?? []).Keys)
        {
            string file = UpdaterPaths.Join(GameEnv.GetPersistent(), path);
            if (PatchPaths.IsContent(path) && list!.FileList?.ContainsKey(path) != true && File.Exists(file))
            {
                File.Delete(file);
            }
        }

        WriteDlcLog("warning", "delete all dlc file succeed! Need Restart Game!");
    }

    private static string ListFilePath() => UpdaterPaths.Join(GameEnv.GetPersistent(), ListFileName);

    /// <summary>
    /// Lines of a path, a tab and an MD5; a later line for a path wins, other lines are skipped, and a file that
    /// cannot be read gives no line.
    /// </summary>
    internal static Dictionary<string, string> ReadListFile(string path)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return map;
        }

        string[] lines;
        try
        {
            lines = File.ReadAllLines(path, System.Text.Encoding.UTF8);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Unreadable: the optional files are fetched again rather than taken on its word.
            WriteDlcLog("error", "optional list unreadable: " + error.Message);
            return map;
        }

        foreach (string line in lines)
        {
            string[] parts = line.Split('\t');
            if (parts.Length == 2)
            {
                map[parts[0]] = parts[1];
            }
        }

        return map;
    }

    private static void OpenListFile()
    {
        string path = _optionalPatchDownloadList ?? ListFilePath();
        try
        {
            downloadedListFile = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WriteDlcLog("error", "open optional list failed: " + error.Message);
        }
    }

    private static void CloseListFile()
    {
        downloadedListFile?.Dispose();
        downloadedListFile = null;
    }
}
