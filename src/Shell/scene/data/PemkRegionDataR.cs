/*
 * Groups a region's coordinates with two cell lists, fixed and switchable, which start empty
 * rather than null.
 */
namespace Vamtquist;

/// <summary>The obstacle cells of one region.</summary>
public sealed class PemkRegionDataR
{
    public int Version;
    public int RegionX;
    public int RegionY;
    public int Reserved;
    public List<PemkRegionNormalObstacle> NormalCellList = [];
    public List<PemkRegionDynamicObstacle> DynamicCellList = [];
}
