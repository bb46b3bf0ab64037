namespace Vamtquist.ContentBuilder.Descriptions;

/// <summary>Plain files copied into the built content as they are: read from "files.json" in the source folder.</summary>
internal sealed record CopyDescription
{
    public List<CopyRule> Copy { get; init; } = [];
}

/// <summary>A file or folder of the sources, and where it goes in the built content.</summary>
internal sealed record CopyRule(string From, string To);
