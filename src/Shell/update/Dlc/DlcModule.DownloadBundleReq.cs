namespace Vamtquist;

public sealed partial class DlcModule
{
    /// <summary>The progress of one on-demand download, polled by the loaders until the file is on disk.</summary>
    public sealed class DownloadBundleReq : IBundleDownload
    {
        public bool isCompleted { get; set; }

        public float fProgress { get; set; }

        public string? error { get; set; }

        public int nRetry { get; set; }

        public void UpdateData(bool completed, float progress, string? err, int retry)
        {
            isCompleted = completed;
            fProgress = progress;
            error = err;
            nRetry = retry;
        }
    }
}
