namespace WexoUpdater;

/// <summary>Checks the relative paths of patch lists, which come from the servers, before they touch the disk.</summary>
public static class PatchPaths
{
    /// <summary>
    /// Names at the top of the persistent folder that belong to the player or to the updater's own records, compared
    /// without case as the phone's file systems do. A patch may never write them.
    /// </summary>
    private static readonly HashSet<string> OwnNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "PatchFileList.json", "downloaded", "optionalPatchDownloaded", "preferences.json", "debug.ini",
        "crash-reports.log", "logs", "Cache", "hyrnsdk", "vennummem.json", "luamem.json",
    };

    /// <summary>
    /// True when <paramref name="relativePath"/> stays inside the folder it is joined to and names the same file on
    /// the server: not empty, not rooted, no drive or scheme, no control character, nothing that ends a URL's path
    /// ("?", "#"), and no "." or ".." part between its "/" or "\" separators, also once percent-decoded.
    /// </summary>
    public static bool IsInside(string? relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath) || relativePath.Contains(':'))
        {
            return false;
        }

        foreach (char c in relativePath)
        {
            if (char.IsControl(c) || c is '?' or '#')
            {
                return false;
            }
        }

        foreach (string part in relativePath.Split('/', '\\'))
        {
            if (IsDotOrEmpty(part))
            {
                return false;
            }

            // A server decodes "%2e%2e" to ".." and "%2f" to "/", so the request would name another path.
            if (part.Contains('%') && !DecodesSafely(part))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// True when a patch may write the path: inside the folder (<see cref="IsInside"/>), and none of the player's own
    /// files or the updater's records, logs, hidden files or the updater's partial and temporary files.
    /// </summary>
    public static bool IsContent(string? relativePath)
    {
        if (!IsInside(relativePath))
        {
            return false;
        }

        string[] parts = relativePath!.Split('/', '\\');
        string top = parts[0];
        if (OwnNames.Contains(top) || IsVoiceFolder(top)
            || parts.Length == 1 && top.EndsWith(".log", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        foreach (string part in parts)
        {
            if (part.StartsWith('.') || part.EndsWith(KUpdaterMgr.PartExt, StringComparison.OrdinalIgnoreCase)
                || part.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The voice chat's recordings: "voice", or "voice" and a process id.</summary>
    private static bool IsVoiceFolder(string top)
    {
        if (!top.StartsWith("voice", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        foreach (char c in top.AsSpan(5))
        {
            if (!char.IsAsciiDigit(c))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsDotOrEmpty(string part) => part.Length == 0 || part == "." || part == "..";

    private static bool DecodesSafely(string part)
    {
        string decoded = Uri.UnescapeDataString(part);
        if (IsDotOrEmpty(decoded) || decoded.IndexOfAny(['/', '\\']) >= 0)
        {
            return false;
        }

        foreach (char c in decoded)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }

        return true;
    }
}
