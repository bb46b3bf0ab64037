namespace Vamtquist.Engine;

/// <summary>One asset, or all of an archive's, being loaded in the background.</summary>
public sealed class AssetRequest : LoadRequest
{
    /// <summary>The asset once done; null when it failed or was of another type. The first one for all assets.</summary>
    public Asset? Asset => AllAssets.Count > 0 ? AllAssets[0] : null;

    public IReadOnlyList<Asset> AllAssets { get; internal set; } = [];
}
