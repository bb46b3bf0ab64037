/*
 * Turns a record of the map document into the object the scene works with, copying its two points
 * into value-type coordinates so that later changes to either side do not reach the other.
 */
namespace Vamtquist;

/// <summary>A loaded building object of the map.</summary>
public sealed class BuildinObj
{
    public uint Id;
    public uint Props;
    public TriDimensionCoord ObjPos1;
    public TriDimensionCoord ObjPos2;
    public float AngleXY;
    public float NodicalY;

    public static BuildinObj From(BuildinObjInfoR info)
    {
        // The record needs a list of at least two points; a null or shorter list throws here.
        DimensionCoord a = info.ObjPosSet![0];
        DimensionCoord b = info.ObjPosSet[1];
        return new BuildinObj
        {
            Id = info.Id,
            Props = info.Prop,
            ObjPos1 = new TriDimensionCoord(a.x, a.y, a.z),
            ObjPos2 = new TriDimensionCoord(b.x, b.y, b.z),
            AngleXY = info.Angle,
            NodicalY = info.NodicalY,
        };
    }
}
