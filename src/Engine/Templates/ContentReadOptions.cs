namespace Vamtquist.Engine;

/// <summary>How content files find the assets they name by path.</summary>
public sealed record ContentReadOptions
{
    /// <summary>Gives the asset at a path as the given type, or null when there is none; used when loading.</summary>
    public Func<string, Type, Asset?>? ResolveAsset { get; init; }

    /// <summary>
    /// Says whether a path names an asset of the given type; used when checking content, where no asset is loaded.
    /// Without it (and without <see cref="ResolveAsset"/>) every asset reference is an error.
    /// </summary>
    public Func<string, Type, bool>? AssetExists { get; init; }

    /// <summary>Checking only: references are tested but no asset is loaded.</summary>
    internal bool IsChecking => ResolveAsset is null && AssetExists is not null;
}
