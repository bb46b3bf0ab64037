namespace Vamtquist;

/// <summary>A map's obstacle description by regions.</summary>
public sealed class PemkMapJsonDataR
{
    public string MapName = "";
    public int RegionWidth = -1;
    public int RegionHeight = -1;
    public List<PemkRegionDataR> Regions = [];
}
