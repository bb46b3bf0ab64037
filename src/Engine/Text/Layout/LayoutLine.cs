namespace Vamtquist.Engine.Text;

/// <summary>
/// A line as the breaker found it: units [Start, End), its width up to the end of its last glyph (trailing spaces
/// hang outside), the ink's horizontal extent, and its height and ascent, in generator units.
/// </summary>
internal struct LayoutLine
{
    public int Start;
    public int End;
    public float Width;
    public float InkLeft;
    public float InkRight;
    public float Height;
    public float Ascent;

    /// <summary>Top of the line below the top of the block (0 for the first line, then negative).</summary>
    public float Top;
}
