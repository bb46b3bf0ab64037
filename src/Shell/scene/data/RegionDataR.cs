namespace Vamtquist;

/// <summary>One region of the building-object document: its coordinates and its objects.</summary>
public sealed class RegionDataR
{
    public int X;
    public int Y;
    public BuildinObjDataR? ObjData;
}
