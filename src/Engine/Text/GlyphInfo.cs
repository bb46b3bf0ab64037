namespace Vamtquist.Engine;

/// <summary>
/// Where one character's glyph lies in its font's atlas and how it sits on the baseline, in pixels of the size asked
/// (y up, the baseline at 0, the pen at x 0). Texture coordinates are void once the atlas has been rebuilt.
/// </summary>
public readonly record struct GlyphInfo(
    float MinX, float MinY, float MaxX, float MaxY, float Advance, Vector2 UvBottomLeft, Vector2 UvTopRight)
{
    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;

    /// <summary>The middle of the glyph in the atlas: the mean of its four corners.</summary>
    public Vector2 UvCenter => (UvBottomLeft + UvTopRight) / 2;
}
