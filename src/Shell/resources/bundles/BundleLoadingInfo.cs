namespace Vamtquist;

/// <summary>A pending background open of an archive and those waiting for it.</summary>
public sealed class BundleLoadingInfo
{
    public Archive? bundle { get; set; }

    public ArchiveRequest? request { get; set; }

    public List<BundleLoadingCallBackInfo> loadCallBack { get; } = [];

    public bool isRootBundle { get; set; }
}
