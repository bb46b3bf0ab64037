namespace Vamtquist;

/// <summary>The two kinds of leaf of the draw-order tree.</summary>
public enum IpotLeafType
{
    IpotLeafType_BuildinObj = 0,
    IpotLeafType_RuntimeObj = 1,
}
