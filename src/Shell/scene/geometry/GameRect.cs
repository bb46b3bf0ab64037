namespace Vamtquist;

/// <summary>An integer rectangle; the map rectangle counts regions, inclusive, with Bottom at most Top.</summary>
public struct GameRect
{
    public int Left;
    public int Top;
    public int Right;
    public int Bottom;

    public GameRect(int left, int top, int right, int bottom)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    public void Reset()
    {
        Left = 0;
        Top = 0;
        Right = 0;
        Bottom = 0;
    }
}
