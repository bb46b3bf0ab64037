using WexoUpdater;

namespace Vamtquist.Benchmarks.Update;

/// <summary>What a folder must look like once an update that was killed many times has run to its end.</summary>
internal static class KillCheck
{
    /// <summary>What is wrong with the folder, or null when it is as a clean update leaves it.</summary>
    public static string? Problem(KillChain.Setup setup, string user)
    {
        var saved = new PatchFileList();
        string listPath = Path.Combine(user, "PatchFileList.json");
        saved.Unmarshal(File.Exists(listPath) ? File.ReadAllText(listPath) : "");
        if (saved.UpdateVersion != KillBench.Version)
        {
            return $"{user}: the saved list is version {saved.UpdateVersion}";
        }

        if (File.Exists(Path.Combine(user, "downloaded")))
        {
            return $"{user}: the resume list is left";
        }

        return Leftover(user) ?? Mandatory(setup, user) ?? Optional(setup, user);
    }

    private static string? Leftover(string user)
    {
        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 };
        foreach (string file in Directory.EnumerateFiles(user, "*", everything))
        {
            string name = Path.GetFileName(file);
            if (AtomicFile.IsTemporary(name, out _) || name.EndsWith(".part", StringComparison.Ordinal))
            {
                return $"{user}: {Path.GetRelativePath(user, file)} is left";
            }
        }

        return null;
    }

    /// <summary>
    /// Every mandatory file matches where the resource layer reads it: the persistent copy, else the install.
    /// </summary>
    private static string? Mandatory(KillChain.Setup setup, string user)
    {
        foreach ((string path, PatchFile file) in setup.Served.FileList!)
        {
            string local = Path.Combine(user, path);
            string read = File.Exists(local) ? local : Path.Combine(setup.Installed, path);
            if (!File.Exists(read) || Md5Helper.Md5File(read, null).ToLowerInvariant() != file.MD5)
            {
                return $"{user}: mandatory {path} is wrong";
            }
        }

        return null;
    }

    /// <summary>Every optional file is on disk and listed, and every line of the list names a right file.</summary>
    private static string? Optional(KillChain.Setup setup, string user)
    {
        string listed = Path.Combine(user, "optionalPatchDownloaded");
        var lines = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in File.Exists(listed) ? File.ReadAllLines(listed) : [])
        {
            string[] parts = line.Split('\t');
            if (parts.Length != 2
                || !setup.Served.OptionalPatchFileList!.TryGetValue(parts[0], out OptionalPatchFile? entry)
                || entry.MD5 != parts[1])
            {
                return $"{user}: wrong optional record \"{line}\"";
            }

            lines[parts[0]] = parts[1];
        }

        foreach ((string path, OptionalPatchFile file) in setup.Served.OptionalPatchFileList!)
        {
            string local = Path.Combine(user, path);
            if (!lines.ContainsKey(path) || !File.Exists(local)
                || Md5Helper.Md5File(local, null).ToLowerInvariant() != file.MD5)
            {
                return $"{user}: optional {path} is wrong or not listed";
            }
        }

        return null;
    }
}
