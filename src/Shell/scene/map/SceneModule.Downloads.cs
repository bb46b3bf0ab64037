/*
 * Keeps one record per archive in mapDownloadInfos, which the queries read to tell whether a map
 * must be downloaded and how much has arrived. Map names are turned into the fixed path first,
 * while progress updates bring that path themselves, so both must use the same form.
 * InitMapDownloadInfo should run before the queries.
 */
namespace Vamtquist;

// The download state of map archives that are optional downloads, keyed by the archive's download path.
public sealed partial class SceneModule
{
    private static string GetFixedPathFromMapName(string mapName) =>
        BundleDownloads.GetFixedPath(BundleManager.GetBundlePathFromAssetPath(ScenePath(mapName)));

    public static void InitMapDownloadInfo(string mapName)
    {
        string path = GetFixedPathFromMapName(mapName);
        // A repeated call keeps the existing record, so progress already reported is not reset.
        if (mapDownloadInfos.ContainsKey(path))
        {
            return;
        }

        var info = new MapDownloadInfo { needDownloaded = !BundleDownloads.IsBundleDownloaded(path) };
        if (info.needDownloaded)
        {
            info.size = (int)BundleDownloads.GetDownloadSize(path);
        }

        mapDownloadInfos[path] = info;
    }

    public static void UpdateMapDownloadProgress(string fixedPath, bool needDownloaded, float progress, int tryCount)
    {
        LogHelper.INFO(Context, "UpdateMapDownloadProgress {0} needDownloaded={1} progress={2} tryCount={3}",
            fixedPath, needDownloaded, progress, tryCount);
        // An update for a path without a record creates one instead of being dropped.
        if (!mapDownloadInfos.TryGetValue(fixedPath, out MapDownloadInfo? info))
        {
            mapDownloadInfos[fixedPath] = info = new MapDownloadInfo();
        }

        info.needDownloaded = needDownloaded;
        info.progress = progress;
        info.tryCount = tryCount;
    }

    /// <summary>True, with an error, before <see cref="InitMapDownloadInfo"/>.</summary>
    public static bool NeedDownloadMap(string mapName) => Record(mapName)?.needDownloaded ?? true;

    /// <summary>
    /// Progress acts as a fraction of the size, so 0.25 of 400 gives 100; once no download is
    /// needed, the full size counts.
    /// </summary>
    public static int GetDownloadedSize(string mapName) => Record(mapName) is not { } info
        ? 0
        : info.needDownloaded ? (int)(info.progress * info.size) : info.size;

    public static int GetMapTotalSize(string mapName) => Record(mapName)?.size ?? 0;

    /// <summary>
    /// A missing record is logged and returned as null, which callers turn into their own fallback:
    /// download needed, or size 0.
    /// </summary>
    private static MapDownloadInfo? Record(string mapName)
    {
        string path = GetFixedPathFromMapName(mapName);
        if (mapDownloadInfos.TryGetValue(path, out MapDownloadInfo? info))
        {
            return info;
        }

        DebugEx.LogError("[DLC] can not call this method before init mapdownload info " + path);
        return null;
    }
}
