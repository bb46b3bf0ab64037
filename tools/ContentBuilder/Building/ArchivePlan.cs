using Vamtquist.ContentBuilder.Descriptions;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>An archive to build: its description, its name, and the assets that go in.</summary>
internal sealed record ArchivePlan(ArchiveDescription Description, string Name, List<PlannedAsset> Assets)
{
    /// <summary>Where it is written, relative to the output folder.</summary>
    public required string Output { get; init; }
}
