namespace Vamtquist.AutoTest;

/// <summary>
/// Folders that a driver names are taken inside the persistent data folder; a rooted path or a ".." step could
/// reach anywhere on the machine, so such a text is refused.
/// </summary>
internal static class DriverFolder
{
    /// <summary>The full path of the folder, or null when the text leads outside the persistent data folder.</summary>
    public static string? Resolve(string relative)
    {
        if (Path.IsPathRooted(relative) || relative.StartsWith('~'))
        {
            return null;
        }

        foreach (string step in relative.Split('/', '\\'))
        {
            if (step == "..")
            {
                return null;
            }
        }

        string root = Path.GetFullPath(Application.PersistentFolder);
        string full = Path.GetFullPath(Path.Combine(root, relative));
        string prefix = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        return full == root || full.StartsWith(prefix, StringComparison.Ordinal) ? Path.TrimEndingDirectorySeparator(full) : null;
    }
}
