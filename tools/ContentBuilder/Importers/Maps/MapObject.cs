namespace Vamtquist.ContentBuilder.Importers.Maps;

/// <summary>One building object of a map description; its points are logic coordinates.</summary>
internal sealed record MapObject(uint Id, string Kind, int X1, int Y1, int X2, int Y2, string? Sprite)
{
    public static readonly string[] Kinds = ["point", "line", "tree", "above"];

    /// <summary>The kind bits of the building data; above objects are stored as points.</summary>
    public uint Prop => Kind switch
    {
        "line" => 0x100,
        "tree" => 0x200,
        _ => 0,
    };

    public int RegionX => X1 / 8192;

    public int RegionY => Y1 / 8192;

    /// <summary>The layer cell: the area (left or right half) of the region that holds the first point.</summary>
    public int Cell => X1 % 8192 / 4096;
}
