namespace Vamtquist.Engine;

/// <summary>A pending unload of unused assets.</summary>
public sealed class UnloadRequest : LoadRequest
{
    /// <summary>How many assets were destroyed, once done.</summary>
    public int DestroyedCount { get; internal set; }
}
