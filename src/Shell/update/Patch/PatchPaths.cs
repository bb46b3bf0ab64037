namespace WexoUpdater;

/// <summary>Checks the relative paths of patch lists, which come from the servers, before they touch the disk.</summary>
public static class PatchPaths
{
    /// <summary>
    /// True when <paramref name="relativePath"/> stays inside the folder it is joined to: not empty, not rooted, no
    /// drive or scheme, and no "." or ".." part between its "/" or "\" separators.
    /// </summary>
    public static bool IsInside(string? relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath) || relativePath.Contains(':'))
        {
            return false;
        }

        foreach (string part in relativePath.Split('/', '\\'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }
}
