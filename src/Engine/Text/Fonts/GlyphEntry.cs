namespace Vamtquist.Engine.Text;

/// <summary>
/// A glyph's metrics at its raster size, in device pixels with y down from the baseline (as the rasteriser sees it),
/// and where its pixels sit in the font's atlas, valid while <see cref="Generation"/> matches the atlas.
/// </summary>
internal sealed class GlyphEntry(GlyphKey key, float advance, int left, int top, int width, int height)
{
    public GlyphKey Key { get; } = key;
    public float Advance { get; } = advance;
    public int Left { get; } = left;
    public int Top { get; } = top;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>True for glyphs with ink; spaces and empty outlines are never placed in the atlas.</summary>
    public bool HasInk => Width > 0 && Height > 0;

    /// <summary>How far the ink is moved inside its box when drawn, in pixels, each under half a pixel.</summary>
    public Vector2 InkShift { get; init; }

    public int AtlasX { get; set; }
    public int AtlasY { get; set; }
    public int Generation { get; set; } = -1;
}
