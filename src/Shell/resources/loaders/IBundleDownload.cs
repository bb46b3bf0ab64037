namespace Vamtquist;

/// <summary>The state of one optional archive's download, as the loaders poll it once per tick.</summary>
public interface IBundleDownload
{
    bool isCompleted { get; }

    float fProgress { get; }

    string? error { get; }

    int nRetry { get; }
}
