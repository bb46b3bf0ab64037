namespace Vamtquist;

/// <summary>A loaded point of a building object, in origin coordinates.</summary>
public struct TriDimensionCoord
{
    public int x;
    public int y;
    public int z;

    public TriDimensionCoord(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
