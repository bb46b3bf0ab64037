namespace Vamtquist;

/// <summary>
/// What the loaders ask of the optional-content downloader before they open an archive. The downloader sets
/// these when it starts; until then every archive counts as downloaded.
/// </summary>
public static class BundleDownloads
{
    static BundleDownloads() => EngineSession.JoinWithStartValues(typeof(BundleDownloads));

    /// <summary>How many times a loader asks again after a download error.</summary>
    public static int LoaderMaxRetryTime { get; set; } = 3;

    /// <summary>The archive's path in the download tree.</summary>
    public static Func<string, string> GetFixedPath { get; set; } = name => string.Format("Bundles/{0}/{1}", "Android", name);

    public static Func<string, bool> IsBundleDownloaded { get; set; } = _ => true;

    /// <summary>(fixed path, force) to the download's state, or null when the path is no optional archive.</summary>
    public static Func<string, bool, IBundleDownload?> DownloadAssetBundleAsync { get; set; } = (_, _) => null;

    /// <summary>Forgets the path's download record once a loader has finished waiting for it.</summary>
    public static Action<string> RemoveRequest { get; set; } = _ => { };

    /// <summary>The byte size of an optional archive; 0 when updates are off or it is not optional.</summary>
    public static Func<string, long> GetDownloadSize { get; set; } = _ => 0;

    /// <summary>Reports a map archive's download: (fixed path, needs download, progress, tries).</summary>
    public static Action<string, bool, float, int> UpdateMapDownloadProgress { get; set; } = (_, _, _, _) => { };
}
