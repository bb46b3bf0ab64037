namespace Brisvane.tc;

/// <summary>
/// One decorated range of the laid-out text: its first and last character (as the generator numbers them), the
/// colour of its quad and the quad's thickness.
/// </summary>
public struct CustomLineIndex
{
    public int begin;

    /// <summary>Characters in the range minus one; -1 marks an empty range.</summary>
    public float length;

    public int end;
    public Color c;
    public float _lineHeight;
    public float _lineHeightHalf;

    public CustomLineIndex(int begin, float length)
        : this(begin, length, Color.White)
    {
    }

    public CustomLineIndex(int begin, float length, Color colour)
    {
        this.begin = begin;
        this.length = length;
        end = begin + (int)length;
        c = colour;
        _lineHeight = 1.5f;
        _lineHeightHalf = 0.75f;
    }

    public float lineHeight
    {
        readonly get => _lineHeight;
        set
        {
            _lineHeight = value;
            _lineHeightHalf = value / 2;
        }
    }
}
