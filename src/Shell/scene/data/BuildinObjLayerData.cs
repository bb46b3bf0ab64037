namespace Vamtquist;

/// <summary>One layer cell of a region: its objects by kind and the leaves made from them, index for index.</summary>
public sealed class BuildinObjLayerData
{
    public readonly List<BuildinObj> BuildinObjPointList = [];
    public readonly List<BuildinObj> BuildinObjLineList = [];
    public readonly List<BuildinObj> BuildinObjTreeList = [];
    public readonly List<BuildinObj> BuildinObjAboveList = [];
    public readonly List<IpotBuildinObj> PointLeafList = [];
    public readonly List<IpotBuildinObj> LineLeafList = [];
    public readonly List<IpotBuildinObj> TreeLeafList = [];

    public int ObjectCount =>
        BuildinObjPointList.Count + BuildinObjLineList.Count + BuildinObjTreeList.Count + BuildinObjAboveList.Count;

    public void Clear()
    {
        BuildinObjPointList.Clear();
        BuildinObjLineList.Clear();
        BuildinObjTreeList.Clear();
        BuildinObjAboveList.Clear();
        PointLeafList.Clear();
        LineLeafList.Clear();
        TreeLeafList.Clear();
    }
}
