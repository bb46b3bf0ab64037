using System.Globalization;
using WexoUpdater;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// Writes the two patch lists of a build. The served list ("patches/PatchFileList.json", offered by the content
/// server) names every built file; its patch version goes up by one whenever a file is added, changed or removed,
/// and each file keeps the patch version in which it last changed. The installed list ("PatchFileList.json", the
/// one shipped with the install) is one patch version older and lacks what the delivery rules hold back, so that a
/// fresh install fetches those files as its first patch. Optional archives are in neither list's mandatory files.
/// </summary>
internal static class PatchListWriter
{
    public const string FileName = "PatchFileList.json";

    /// <summary>The folder of the served list, inside the built content.</summary>
    public const string ServedFolder = "patches";

    /// <summary>Writes the lists when they differ from the last ones; returns the patch version of the build.</summary>
    public static int Write(string outputRoot, string mainVersion, PatchDelivery? delivery = null)
    {
        delivery ??= PatchDelivery.None;
        string served = Path.Combine(outputRoot, ServedFolder, FileName);
        PatchFileList old = ReadOld(File.Exists(served) ? served : Path.Combine(outputRoot, FileName));
        int next = old.isDone ? old.UpdateVersion + 1 : 1;
        var files = new Dictionary<string, PatchFile>(StringComparer.Ordinal);
        var optional = new Dictionary<string, OptionalPatchFile>(StringComparer.Ordinal);
        bool changed = !old.isDone || old.MainVersion != mainVersion;
        foreach (string relative in BuiltFiles(outputRoot))
        {
            PatchFile entry = Entry(outputRoot, relative, old, next, ref changed);
            if (delivery.IsOptional(relative))
            {
                optional[relative] = new OptionalPatchFile
                {
                    date = entry.date,
                    MD5 = entry.MD5,
                    size = entry.size,
                    ver = entry.ver,
                    priority = delivery.Priority(relative),
                };
            }
            else
            {
                files[relative] = entry;
            }
        }

        int oldCount = (old.FileList?.Count ?? 0) + (old.OptionalPatchFileList?.Count ?? 0);
        changed |= old.FileList is not null && oldCount != files.Count + optional.Count;
        changed |= !File.Exists(served) || !File.Exists(Path.Combine(outputRoot, FileName));
        if (!changed)
        {
            return old.UpdateVersion;
        }

        int version = next;
        Directory.CreateDirectory(Path.GetDirectoryName(served)!);
        Save(served, mainVersion, version, files, optional);
        var installed = new Dictionary<string, PatchFile>(StringComparer.Ordinal);
        foreach ((string path, PatchFile entry) in files)
        {
            if (!delivery.IsPatched(path))
            {
                installed[path] = entry;
            }
        }

        Save(Path.Combine(outputRoot, FileName), mainVersion, Math.Max(0, version - 1), installed, optional);
        return version;
    }

    private static PatchFile Entry(string outputRoot, string relative, PatchFileList old, int next, ref bool changed)
    {
        string full = Path.Combine(outputRoot, relative);
        string md5 = Md5Helper.Md5File(full, null).ToLowerInvariant();
        int size = checked((int)new FileInfo(full).Length);
        PatchFile? before = old.FileList?.GetValueOrDefault(relative) ?? old.OptionalPatchFileList?.GetValueOrDefault(relative);
        if (before is not null && before.MD5 == md5 && before.size == size)
        {
            return new PatchFile { date = before.date, MD5 = before.MD5, size = before.size, ver = before.ver };
        }

        changed = true;
        return new PatchFile { date = Stamp(), MD5 = md5, size = size, ver = next };
    }

    private static void Save(string path, string mainVersion, int version, Dictionary<string, PatchFile> files,
        Dictionary<string, OptionalPatchFile> optional) => new PatchFileList
        {
            MainVersion = mainVersion,
            UpdateVersion = version,
            FileList = files,
            OptionalPatchFileList = optional,
        }.Marshal2File(path);

    private static PatchFileList ReadOld(string path)
    {
        var old = new PatchFileList();
        if (File.Exists(path))
        {
            old.Unmarshal(File.ReadAllText(path));
        }

        return old;
    }

    /// <summary>
    /// Relative paths with "/", in ordinal order, leaving out the lists themselves and unfinished writes.
    /// </summary>
    private static List<string> BuiltFiles(string outputRoot)
    {
        var found = new List<string>();
        foreach (string file in Directory.EnumerateFiles(outputRoot, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(outputRoot, file).Replace('\\', '/');
            if (relative != FileName && !relative.StartsWith(ServedFolder + "/", StringComparison.Ordinal)
                && !Path.GetFileName(relative).StartsWith('.'))
            {
                found.Add(relative);
            }
        }

        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static string Stamp() => Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
