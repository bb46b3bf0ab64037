namespace Vamtquist.ContentBuilder.Descriptions;

/// <summary>Plain files copied into the built content as they are: read from "files.json" in the source folder.</summary>
internal sealed record CopyDescription
{
    public List<CopyRule> Copy { get; init; } = [];
}
