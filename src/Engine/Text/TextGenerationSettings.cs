namespace Vamtquist.Engine;

/// <summary>
/// Everything that shapes a generated text besides the text itself. Sizes and extents are in generator units; the
/// glyphs are drawn at <see cref="ScaleFactor"/> device pixels a unit, so a text on a scaled canvas stays sharp.
/// Two settings that are equal generate the same mesh.
/// </summary>
public record struct TextGenerationSettings
{
    public TextGenerationSettings()
    {
    }

    public Font? Font { get; set; }

    /// <summary>The size of the font, in generator units; tags can change it for a span.</summary>
    public int FontSize { get; set; } = 14;

    public FontStyle FontStyle { get; set; }

    /// <summary>The distance from one line's top to the next, as a part of the line's height.</summary>
    public float LineSpacing { get; set; } = 1;

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Aligns lines by the ink of their glyphs instead of their advances.</summary>
    public bool AlignByGeometry { get; set; }

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Picks the largest font size between the two limits at which the text fits its box.</summary>
    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>Generator units per unit of the caller's space; preferred sizes are given in the caller's space.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>Whether the tags color, size, b and i are read; without it they are drawn as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Device pixels per generator unit, the size at which glyphs are drawn.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The box the text is laid out in, in generator units; a negative size counts as zero.</summary>
    public Vector2 GenerationExtents { get; set; }

    /// <summary>The point of the box at the origin of the output, (0, 0) its bottom left and (1, 1) its top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>When false, glyphs wholly outside the box get no quad.</summary>
    public bool GenerateOutOfBounds { get; set; } = true;
}
