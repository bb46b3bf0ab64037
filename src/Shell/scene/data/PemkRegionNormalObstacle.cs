namespace Vamtquist;

/// <summary>A fixed obstacle cell with its height layers.</summary>
public sealed class PemkRegionNormalObstacle
{
    public byte CellX;
    public byte CellY;
    public ushort HighLayer;
    public ushort LowLayer;
}
