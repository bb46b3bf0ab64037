namespace Vamtquist.ContentBuilder.Descriptions;

/// <summary>Source files that go into an archive alike, and how they are imported.</summary>
internal sealed record AssetGroup
{
    /// <summary>A pattern of paths relative to the source folder, such as "ui/common/*.png".</summary>
    public string Files { get; init; } = "";

    /// <summary>The kind to import as; by default the one that the file's extension implies.</summary>
    public string? As { get; init; }

    /// <summary>For sprites: the atlas they are packed into, one per archive and name.</summary>
    public string Atlas { get; init; } = "main";

    /// <summary>For sprites: the pivot as a fraction of the untrimmed image, from its bottom-left corner.</summary>
    public float[] Pivot { get; init; } = [0.5f, 0.5f];

    public float PixelsPerUnit { get; init; } = 100;

    /// <summary>For sprites: left, bottom, right and top borders in pixels that a sliced draw keeps unscaled.</summary>
    public float[] Border { get; init; } = [0, 0, 0, 0];

    /// <summary>"point" or "bilinear".</summary>
    public string Filter { get; init; } = "bilinear";

    /// <summary>"clamp" or "repeat"; only for textures that are not packed.</summary>
    public string Wrap { get; init; } = "clamp";
}
