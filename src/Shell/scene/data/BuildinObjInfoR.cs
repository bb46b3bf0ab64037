namespace Vamtquist;

/// <summary>One building object of the document: its layer cell, id, kind bits, line and two points.</summary>
public sealed class BuildinObjInfoR
{
    public int X;
    public int Y;
    public uint Id;
    public uint Prop;
    public float Angle;
    public float NodicalY;
    public List<DimensionCoord>? ObjPosSet;
}
