using System.Collections;
using WexoUpdater;

namespace Vamtquist;

/// <summary>
/// What the module does not take on trust: files the list says are on disk, and a disk that has room.
/// </summary>
public sealed partial class DlcModule
{
    /// <summary>Waits between the attempts at files that keep failing.</summary>
    private static DownloadBackoff s_backoff = new(RandomHelper.CreateRandom());

    /// <summary>The storage was full: nothing is fetched until the player has made room and pressed the button.</summary>
    private static bool s_waitingForSpace;

    /// <summary>
    /// Drops from <see cref="downloaded"/> every listed file that is missing or is not the file its line names, so
    /// it is fetched again; tells the player once when there was one. The files are hashed side by side.
    /// </summary>
    internal static void DropDamaged()
    {
        if (downloaded is null || patchFileList?.OptionalPatchFileList is not { } optional)
        {
            return;
        }

        var listed = new List<(string Path, OptionalPatchFile Entry)>();
        foreach ((string path, string md5) in downloaded)
        {
            if (optional.TryGetValue(path, out OptionalPatchFile? entry) && PatchPaths.IsContent(path)
                && string.Equals(md5, entry.MD5, StringComparison.Ordinal))
            {
                listed.Add((path, entry));
            }
        }

        string root = GameEnv.GetPersistent();
        bool[] intact = new bool[listed.Count];
        Parallel.For(0, listed.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 },
            i => intact[i] = IsIntact(UpdaterPaths.Join(root, listed[i].Path), listed[i].Entry));
        int damaged = 0;
        for (int i = 0; i < listed.Count; i++)
        {
            if (!intact[i])
            {
                downloaded.Remove(listed[i].Path);
                WriteDlcLog("warning", "damaged on disk, fetching again: " + listed[i].Path);
                damaged++;
            }
        }

        if (damaged > 0)
        {
            CoroutineManager.StartCor(KUpdaterMgr.Instance.WarnningMsg(
                UpdaterUi.Localize("UpdateModule/DlcDamaged"), UpdaterUi.Localize("Ok")));
        }
    }

    /// <summary>
    /// Reads, on the calling thread, the digests of the content files that the list of fetched optional files names,
    /// for the check of <see cref="DropDamaged"/> at start-up; it logs and changes nothing.
    /// </summary>
    internal static void ReadListedDigestsAhead()
    {
        string list = ListFilePath();
        if (!GameEnv.EnableUpdate || !File.Exists(list))
        {
            return;
        }

        string root = GameEnv.GetPersistent();
        foreach (string line in File.ReadLines(list))
        {
            string[] parts = line.Split('\t');
            if (parts.Length == 2 && PatchPaths.IsContent(parts[0]))
            {
                FileDigests.ReadAhead(UpdaterPaths.Join(root, parts[0]));
            }
        }
    }

    /// <summary>
    /// The digest alone decides: the download took the body on its digest, so a size the list gets wrong must not
    /// make every start fetch the file again.
    /// </summary>
    private static bool IsIntact(string file, PatchFile entry)
    {
        try
        {
            return File.Exists(file)
                && string.Equals(FileDigests.Md5File(file).ToLowerInvariant(), entry.MD5, StringComparison.Ordinal);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Asks the player, once at a time, to make room; downloads go on when the button is pressed.</summary>
    private static void WaitForSpace()
    {
        if (s_waitingForSpace)
        {
            return;
        }

        s_waitingForSpace = true;
        CoroutineManager.StartCor(AskForSpace());
    }

    private static IEnumerator AskForSpace()
    {
        ulong done = DownloadedSize();
        ulong remaining = done > nTotalSize ? 0 : nTotalSize - done;
        yield return KUpdaterMgr.Instance.WarnningMsg(
            UpdaterUi.Format("UpdateModule/DlcDiskFull", Mb(remaining / 1048576.0)), UpdaterUi.Localize("Retry"));
        s_waitingForSpace = false;
    }

    private static void ResetChecks()
    {
        s_backoff = new DownloadBackoff(RandomHelper.CreateRandom());
        s_waitingForSpace = false;
    }
}
