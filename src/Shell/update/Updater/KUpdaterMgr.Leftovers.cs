using Vamtquist;

namespace WexoUpdater;

/// <summary>What a run that was killed in the middle of a write leaves in the persistent folder.</summary>
public sealed partial class KUpdaterMgr
{
    /// <summary>
    /// Deletes what interrupted writes left: the partial bodies of downloads, and the temporary files of writes (of
    /// the patch, and of the player's own files too) that no write of this process made. The player's own files
    /// themselves are left alone.
    /// </summary>
    internal static void RemoveLeftovers(string persistent)
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        RemoveLeftovers(persistent, self.StartTime.ToUniversalTime());
    }

    /// <summary>As <see cref="RemoveLeftovers(string)"/>, for a process that started at <paramref name="started"/>.</summary>
    internal static void RemoveLeftovers(string persistent, DateTime started)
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
                if (LeftoverOf(persistent, file, started))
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

    private static bool LeftoverOf(string persistent, string file, DateTime started)
    {
        string name = Path.GetFileName(file);
        bool temporary = AtomicFile.IsTemporary(name, out string target);

        // A writer of this process may still be filling it; one untouched since before the start is nobody's.
        if (temporary && File.GetLastWriteTimeUtc(file) < started)
        {
            return true;
        }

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
