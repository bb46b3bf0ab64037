namespace WexoUpdater;

/// <summary>The resume list: every file an interrupted download had already verified.</summary>
public sealed partial class KUpdaterMgr
{
    /// <summary>
    /// Takes into the local list every resume line whose path and MD5 match the remote list exactly and whose file is
    /// on disk with the listed size, then saves the local list, so the files verified before an interruption are not
    /// fetched again. A line whose file is gone or is another size is not taken on its word: that file is fetched.
    /// </summary>
    public void UpdateListByDownloadList()
    {
        if (!File.Exists(_downloadedListPath))
        {
            return;
        }

        Dictionary<string, PatchFile>? remote = remotePatchFileList.FileList;
        if (patchFileList is null)
        {
            return;
        }

        patchFileList.FileList ??= [];
        try
        {
            using (var reader = new StreamReader(_downloadedListPath, System.Text.Encoding.UTF8))
            {
                while (reader.ReadLine() is { } line)
                {
                    string[] parts = line.Split('\t');
                    if (parts.Length == 2 && remote is not null && remote.TryGetValue(parts[0], out PatchFile? entry)
                        && string.Equals(parts[1], entry.MD5, StringComparison.Ordinal) && IsOnDisk(parts[0], entry))
                    {
                        patchFileList.FileList[parts[0]] = entry;
                    }
                }
            }

            patchFileList.Marshal2File(_PersistentPatchFilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What was taken stays in memory; the files it names are fetched again at worst. The list on disk is
            // whole either way, and the save after the download reports a disk that stays full.
            WriteLog("error", "resume list not merged: " + error.Message);
            Vamtquist.LogHelper.WARN("KUpdaterMgr", "The resume list could not be merged: {0}", error.Message);
        }
    }

    /// <summary>True when the file of a resume line is in the persistent folder with the size its entry gives.</summary>
    private bool IsOnDisk(string path, PatchFile entry)
    {
        string file = UpdaterPaths.Join(Path.GetDirectoryName(_downloadedListPath)!, path);
        try
        {
            var info = new FileInfo(file);
            return PatchPaths.IsContent(path) && info.Exists && info.Length == entry.size;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    public void ClearDownloadList()
    {
        if (File.Exists(_downloadedListPath))
        {
            File.Delete(_downloadedListPath);
        }
    }

    /// <summary>One resume line: the relative path, a tab, the MD5 as the remote list gives it, and a line feed.</summary>
    internal static string DownloadListLine(string path, string? md5) => path + "\t" + md5 + "\n";
}
