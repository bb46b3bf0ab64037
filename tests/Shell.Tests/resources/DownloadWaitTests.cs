/*
 * Replaces the static download hooks with ones that fail each time, then checks how often a loader
 * asks for an optional archive before it stops waiting and completes without an asset.
 */
namespace Vamtquist.Tests.Resources;

public sealed class DownloadWaitTests
{
    private sealed class FailedDownload : IBundleDownload
    {
        public bool isCompleted => false;

        public float fProgress => 0;

        public string? error => "no route";

        public int nRetry => 1;
    }

    [Fact]
    public void An_optional_archive_whose_download_keeps_failing_is_asked_four_times_then_opened_and_fails()
    {
        ResourceContent.Use();
        using var log = new ResourceLog();
        var asked = new List<string>();
        var removed = new List<string>();
        // Only the path ending in broken/four counts as not downloaded, so other archives never
        // enter the download wait.
        BundleDownloads.IsBundleDownloaded = path => !path.EndsWith("broken/four", StringComparison.Ordinal);
        BundleDownloads.DownloadAssetBundleAsync = (path, _) =>
        {
            asked.Add(path);
            return new FailedDownload();
        };
        BundleDownloads.RemoveRequest = removed.Add;
        CommonLoader loader = LoaderManager.Load(ResourceContent.BrokenAsset("broken/four"), LoaderMode.Async);
        // The fake download never reports completion, so the loader has to leave each wait through
        // the error text.
        for (int i = 0; i < 20 && !loader.IsCompleted; i++)
        {
            ResourceContent.Frame();
        }

        Assert.Null(loader.Asset);
        Assert.Equal(4, asked.Count);
        Assert.Equal(["Bundles/Android/broken/four"], removed);
        // The logged count starts at 0, so the four requests log 0, 1, 2 and 3.
        for (int retry = 0; retry < 4; retry++)
        {
            Assert.True(log.Has($"[DLC]error download Bundles/Android/broken/four, error is no route, retryCount={retry}"));
        }

        Assert.True(log.Has("Load Bundle is NULL! Path:broken/four"));
        loader.Release();
    }
}
