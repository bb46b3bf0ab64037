namespace Vamtquist.ContentBuilder.Descriptions;

/// <summary>What goes into one archive: read from a "*.archive.json" file under the source folder's "archives".</summary>
internal sealed record ArchiveDescription
{
    /// <summary>The archive's lower-case name; by default the description's path under "archives".</summary>
    public string? Name { get; init; }

    /// <summary>The client's own resources: written beside the client, not listed in the manifest.</summary>
    public bool Builtin { get; init; }

    /// <summary>The source folder that asset names are relative to.</summary>
    public string Root { get; init; } = "";

    /// <summary>What every asset name starts with.</summary>
    public string Prefix { get; init; } = "assets/game/";

    public List<AssetGroup> Assets { get; init; } = [];

    /// <summary>The description's own file, for errors; not read from JSON.</summary>
    public string File { get; set; } = "";
}
