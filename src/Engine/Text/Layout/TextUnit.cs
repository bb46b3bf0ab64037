namespace Vamtquist.Engine.Text;

/// <summary>One UTF-16 unit with the style in force at it, and, once shaped, its glyph and advance.</summary>
internal struct TextUnit
{
    public UnitKind Kind;
    public int Codepoint;

    /// <summary>Font size from the settings and the size tags, before best fit scales it.</summary>
    public float Size;

    public FontStyle Style;
    public Color32 Color;

    public GlyphEntry? Glyph;

    /// <summary>Advance in generator units.</summary>
    public float Advance;

    /// <summary>Generator units per raster pixel of this unit's glyph.</summary>
    public float ToUnits;

    /// <summary>Raster size of the glyph, which also gives the line measures.</summary>
    public int PixelSize;

    public readonly bool HasWidth => Kind is UnitKind.Glyph or UnitKind.Space or UnitKind.Tab;
}
