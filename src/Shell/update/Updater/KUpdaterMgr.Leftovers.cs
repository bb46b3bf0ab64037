using Vamtquist;

namespace WexoUpdater;

/// <summary>What a run that was killed in the middle of a write leaves in the persistent folder.</summary>
public sealed partial class KUpdaterMgr
{
    /// <summary>
    /// Deletes the temporary files of interrupted writes and the partial bodies of interrupted downloads, for the
    /// patch lists and every file a patch may write. The player's own files and their temporaries are left alone.
    /// </summary>
    internal static void RemoveLeftovers(string persistent)
    {
        if (!Directory.Exists(persistent))
        {
            return;
        }

        // Names that begin with "." count as hidden here, and the temporaries all do.
        var everything = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        try
        {
            foreach (string file in Directory.EnumerateFiles(persistent, "*", everything))
            {
                if (LeftoverOf(persistent, file))
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WriteLog("warning", "clean-up of leftovers stopped: " + error.Message);
        }
    }

    private static bool LeftoverOf(string persistent, string file)
    {
        string name = Path.GetFileName(file);
        bool temporary = AtomicFile.IsTemporary(name, out string target);
        if (!temporary)
        {
            target = name;
        }

        bool partial = target.EndsWith(PartExt, StringComparison.Ordinal);
        if (partial)
        {
            target = target[..^PartExt.Length];
        }

        if (!temporary && !partial)
        {
            return false;
        }

        string folder = Path.GetRelativePath(persistent, Path.GetDirectoryName(file)!).Replace('\\', '/');
        string relative = folder == "." ? target : folder + "/" + target;
        return relative == ListName || PatchPaths.IsContent(relative);
    }
}
