namespace Vamtquist;

/// <summary>The leaf lists of one processed area, gathered during a rebuild.</summary>
public struct RegionRtoData
{
    public List<IpotBuildinObj>? PointLeafList;
    public List<IpotBuildinObj>? LineLeafList;
    public List<IpotBuildinObj>? TreeLeafList;
}
