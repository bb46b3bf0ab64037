namespace WexoUpdater;

/// <summary>Joins the updater's paths and URLs with "/".</summary>
internal static class UpdaterPaths
{
    /// <summary>No separator is added after a part that already ends with one.</summary>
    public static string Join(string folder, string name) =>
        folder.EndsWith('/') || folder.EndsWith('\\') || folder.Length == 0 ? folder + name : folder + "/" + name;
}
