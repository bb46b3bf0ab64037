namespace Vamtquist.ContentBuilder.Importers.Figures;

/// <summary>
/// A family of animated character assets drawn at build time ("*.figures.json"): each asset is one drawn part or
/// a set of them, every action in five stored directions, so the sample needs no character art files.
/// </summary>
internal sealed record FigureDescription
{
    public const string Suffix = ".figures.json";

    /// <summary>Pixels of one frame, width and height.</summary>
    public int[] Size { get; init; } = [64, 96];

    /// <summary>Frames of each action by its name; an action left out has none.</summary>
    public Dictionary<string, int> Frames { get; init; } = [];

    public List<FigureAsset> Assets { get; init; } = [];

    public static bool IsDescription(string path) => path.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase);
}

/// <summary>One asset of a family: a part set (each layer its own part) or one part made of all its layers.</summary>
internal sealed record FigureAsset
{
    /// <summary>The asset's path under the archive's prefix, such as "Player/m/armor/armor_1/armor_1_free.asset".</summary>
    public string Path { get; init; } = "";

    /// <summary>True: a part set whose elements are the layers in order; false: one part drawn from all layers.</summary>
    public bool Set { get; init; }

    /// <summary>Drawn sitting on a horse.</summary>
    public bool Ride { get; init; }

    /// <summary>Frames of each action when they differ from the family's (a shadow needs one).</summary>
    public Dictionary<string, int>? Frames { get; init; }

    public float Interval { get; init; } = 0.1f;

    /// <summary>How heavily the character is built, 1 for a person; a brute such as an ogre is broader.</summary>
    public float Bulk { get; init; } = 1;

    public List<FigureLayer> Layers { get; init; } = [];
}

/// <summary>What one layer draws: a kind of part and its colours.</summary>
internal sealed record FigureLayer
{
    /// <summary>body, left_hand, right_hand, head, hair, sword, shield, bow, horse_front, horse_middle, horse_back,
    /// horse_glow, shadow, wolf, club, tusks.</summary>
    public string Part { get; init; } = "";

    public string Color { get; init; } = "#808080";

    /// <summary>A second colour: trousers, skin of a hand, the horse's mane.</summary>
    public string Trim { get; init; } = "#404040";
}
