namespace Vamtquist;

/// <summary>A building leaf: a point, line or tree object of the map with its sprite.</summary>
public sealed class IpotBuildinObj : IpotLeaf
{
    public uint ImageId;
    public short ISPosition = -1;
    public bool CloneFlag;
    public bool ImgPart;
    public GameLogicPoint EndPos;
    public float AngleXY;
    public float NodicalY;
    public BuildinObj? BuildinObj;
    public GameLogicPoint RegionXY;

    /// <summary>Place of this leaf among the building leaves of its list's index.</summary>
    internal int ListIndex = -1;

    public IpotBuildinObj()
    {
        LeafType = IpotLeafType.IpotLeafType_BuildinObj;
    }

    /// <summary>The kind bits of the source record (<see cref="SceneBuildinObjProp"/>).</summary>
    public uint Kind => (BuildinObj?.Props ?? 0) & (uint)SceneBuildinObjProp.eMask;

    public bool IsLineShaped => Kind == (uint)SceneBuildinObjProp.eLine || Kind == (uint)SceneBuildinObjProp.eTree;

    public void PaintABuildinObject(GameRect rect, SceneOcclusion owner)
    {
        if (GO == null || GO.IsDestroyed)
        {
            DebugEx.LogError("IpotBuildinObj.PaintABuildinObject : the building object's scene object is missing!");
            return;
        }

        IpotBranch.PaintLocal(GO, owner);
    }
}
