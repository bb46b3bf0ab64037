namespace Vamtquist.Engine;

/// <summary>An archive being opened in the background.</summary>
public sealed class ArchiveRequest : LoadRequest
{
    /// <summary>The open archive once done, or null when the open failed.</summary>
    public Archive? Archive { get; internal set; }
}
