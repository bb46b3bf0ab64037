namespace Vamtquist;

/// <summary>An obstacle cell that belongs to switchable groups.</summary>
public sealed class PemkRegionDynamicObstacle
{
    public byte CellX;
    public byte CellY;
    public ushort HighLayer;
    public ushort LowLayer;
    public ushort GroupIndex1;
    public ushort GroupIndex2;
}
