using Vamtquist.ContentBuilder.Descriptions;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// One source file on its way into an archive: its asset name, its kind and how it is imported. A source that
/// makes several assets (a figure family) names which one in <paramref name="Piece"/>.
/// </summary>
internal sealed record PlannedAsset(
    string Name, string Kind, string Source, string RelativeSource, AssetGroup Group, string? Piece = null);
