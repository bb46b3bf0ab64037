namespace Vamtquist;

/// <summary>A point record of the map's building data, in origin coordinates.</summary>
public sealed class DimensionCoord
{
    public int x;
    public int y;
    public int z;

    public DimensionCoord()
    {
    }

    public DimensionCoord(int _x, int _y, int _z)
    {
        x = _x;
        y = _y;
        z = _z;
    }
}
