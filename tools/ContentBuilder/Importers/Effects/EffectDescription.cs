namespace Vamtquist.ContentBuilder.Importers.Effects;

/// <summary>
/// A family of effect flip-books drawn at build time ("*.effects.json"): bolts, bursts, rings, glows, arrows and
/// stars, in 1, 8 or 16 drawing directions, so the sample needs no effect art files.
/// </summary>
internal sealed record EffectDescription
{
    public const string Suffix = ".effects.json";

    public List<EffectAsset> Assets { get; init; } = [];

    public static bool IsDescription(string path) => path.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase);
}

/// <summary>One flip-book: a data asset naming its frames, or only the frames when <see cref="SpritesOnly"/>.</summary>
internal sealed record EffectAsset
{
    /// <summary>Path under the archive's prefix: "Effect/bolt/bolt.asset", or a folder for sprites only.</summary>
    public string Path { get; init; } = "";

    /// <summary>bolt, burst, ring, glow, arrow or star.</summary>
    public string Shape { get; init; } = "burst";

    public int Directions { get; init; } = 1;

    public int Frames { get; init; } = 1;

    public int[] Size { get; init; } = [64, 64];

    public string Color { get; init; } = "#ffffff";

    public float Interval { get; init; } = 0.08f;

    /// <summary>Frames of every direction, unmirrored, and no data asset (sprite lists of templates).</summary>
    public bool SpritesOnly { get; init; }
}
