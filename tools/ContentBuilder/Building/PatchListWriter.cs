using System.Globalization;
using WexoUpdater;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// Writes "PatchFileList.json" over every built file, so the content server can offer the build as a patch. The
/// patch version goes up by one whenever a file is added, changed or removed, and each file keeps the patch version
/// in which it last changed.
/// </summary>
internal static class PatchListWriter
{
    public const string FileName = "PatchFileList.json";

    /// <summary>Writes the list when it differs from the last one; returns the patch version of the build.</summary>
    public static int Write(string outputRoot, string mainVersion)
    {
        string path = Path.Combine(outputRoot, FileName);
        PatchFileList old = ReadOld(path);
        int next = old.isDone ? old.UpdateVersion + 1 : 1;
        var files = new Dictionary<string, PatchFile>(StringComparer.Ordinal);
        bool changed = !old.isDone || old.MainVersion != mainVersion;
        foreach (string relative in BuiltFiles(outputRoot))
        {
            string md5 = Md5Helper.Md5File(Path.Combine(outputRoot, relative), null).ToLowerInvariant();
            int size = checked((int)new FileInfo(Path.Combine(outputRoot, relative)).Length);
            if (old.FileList is not null && old.FileList.TryGetValue(relative, out PatchFile? before)
                && before.MD5 == md5 && before.size == size)
            {
                files[relative] = before;
                continue;
            }

            changed = true;
            files[relative] = new PatchFile { date = Stamp(), MD5 = md5, size = size, ver = next };
        }

        changed |= old.FileList is not null && old.FileList.Count != files.Count;
        if (!changed)
        {
            return old.UpdateVersion;
        }

        var list = new PatchFileList
        {
            MainVersion = mainVersion,
            UpdateVersion = next,
            FileList = files,
            OptionalPatchFileList = [],
        };
        list.Marshal2File(path);
        return next;
    }

    private static PatchFileList ReadOld(string path)
    {
        var old = new PatchFileList();
        if (File.Exists(path))
        {
            old.Unmarshal(File.ReadAllText(path));
        }

        return old;
    }

    /// <summary>Relative paths with "/", in ordinal order, leaving out the list itself and unfinished writes.</summary>
    private static List<string> BuiltFiles(string outputRoot)
    {
        var found = new List<string>();
        foreach (string file in Directory.EnumerateFiles(outputRoot, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(outputRoot, file).Replace('\\', '/');
            if (relative != FileName && !Path.GetFileName(relative).StartsWith('.'))
            {
                found.Add(relative);
            }
        }

        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static string Stamp() => Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
