namespace WexoUpdater;

/// <summary>
/// The one patch updater of the process: it holds the local and remote patch lists, the version entries and the
/// paths of its files in the persistent folder, and writes the patch log.
/// </summary>
public sealed partial class KUpdaterMgr
{
    private static readonly Lazy<KUpdaterMgr> _instance = new(() => new KUpdaterMgr());

    public static KUpdaterMgr Instance => _instance.Value;

    public bool IsGameStop { get; set; }

    public VersionInfo LocalVersionInfo = new();

    public VersionInfo? RemoteVersionInfo;

    /// <summary>The local patch list; after a completed download, the remote one.</summary>
    public PatchFileList patchFileList = new();

    public PatchFileList remotePatchFileList = new();

    internal string _downloadedListPath = "";

    internal string _PersistentPatchFilePath = "";

    /// <summary>Points the updater's files at a persistent folder: the resume list and the persistent patch list.</summary>
    internal void UsePersistentFolder(string folder)
    {
        _downloadedListPath = UpdaterPaths.Join(folder, "downloaded");
        _PersistentPatchFilePath = UpdaterPaths.Join(folder, "PatchFileList.json");
    }

    /// <summary>Asks the application to quit; the code after the call still runs.</summary>
    public void Quit()
    {
        Application.RequestQuit();
        IsGameStop = true;
    }
}
