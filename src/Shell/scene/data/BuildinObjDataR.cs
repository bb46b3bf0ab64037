namespace Vamtquist;

/// <summary>A region's objects: points first, then lines, trees and above objects, with their counts.</summary>
public sealed class BuildinObjDataR
{
    public uint Num;
    public ushort TreeNum;
    public ushort LineNum;
    public ushort PointNum;
    public ushort AboveNum;
    public List<BuildinObjInfoR>? ObjInfos;
}
