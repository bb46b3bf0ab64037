namespace Vamtquist;

/// <summary>The top object of a map's building-object document.</summary>
public sealed class MapJsonDataR
{
    public string MapName = "";
    public GameRect GameRect;
    public int OriginRectLeft;
    public int OriginRectBottom;
    public List<RegionDataR>? Regions;
}
