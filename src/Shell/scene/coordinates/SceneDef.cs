/*
 * Converts between logic positions, region and cell coordinates and packed ids, by pure arithmetic
 * on the sizes in RepresentPublic. A position yields its region by division and its cell inside
 * that region by rounding up; the corner and centre methods go the other way. Region ids pack two
 * 16-bit halves into an int, area ids pack four into a long, and the matching getters unpack them.
 */
namespace Vamtquist;

/// <summary>Grid arithmetic of logic space: regions, areas, cells and their ids (int32 division truncates).</summary>
public static class SceneDef
{
    private const int Region = RepresentPublic.LogicRegionWidthInPemk;
    private const int Area = Region / 2;
    private const int Cell = RepresentPublic.LogicCellWidthInPemk;
    private const int CellsPerRegion = RepresentPublic.RegionGridWidthInPemk;

    /// <summary>
    /// Position 8191 gives region 0 and 8192 gives region 1, but -1 also gives 0, so the result
    /// alone does not reveal a negative position.
    /// </summary>
    public static GameLogicPoint GetRegionXYByLogicCoordinate(int logicPosX, int logicPosY) =>
        new(logicPosX / Region, logicPosY / Region);

    public static GameLogicPoint GetRegionXYByLogicCoordinate(GameLogicPoint p) =>
        GetRegionXYByLogicCoordinate(p.X, p.Y);

    public static GameLogicPoint GetRegionBottomLeftLogicCoordinateByRegionXY(int regionX, int regionY) =>
        new(regionX * Region, regionY * Region);

    public static GameLogicPoint GetRegionTopRightLogicCoordinateByRegionXY(int regionX, int regionY) =>
        new(regionX * Region + Region, regionY * Region + Region);

    public static GameLogicPoint GetRegionCenterLogicCoordinateByRegionXY(int regionX, int regionY) =>
        new((int)MathF.Ceiling((regionX + 0.5f) * Region), (int)MathF.Ceiling((regionY + 0.5f) * Region));

    /// <summary>The cell inside its region; a multiple of 256 belongs to the cell below it, so a region's lower edge gives -1.</summary>
    public static GameLogicPoint GetCellXYByLogicCoordinate(int logicX, int logicY) =>
        new((int)MathF.Ceiling(logicX / (float)Cell) - CellsPerRegion * (logicX / Region) - 1,
            (int)MathF.Ceiling(logicY / (float)Cell) - CellsPerRegion * (logicY / Region) - 1);

    public static GameLogicPoint GetCellBottomLeftLogicCoordinate(int regionX, int regionY, int cellX, int cellY) =>
        new((regionX * CellsPerRegion + cellX) * Cell, (regionY * CellsPerRegion + cellY) * Cell);

    /// <summary>
    /// The result is also the bottom left of the diagonal neighbour: region 1, cell 0 gives (32 + 0
    /// + 1) * 256 = 8448.
    /// </summary>
    public static GameLogicPoint GetCellTopRightLogicCoordinate(int regionX, int regionY, int cellX, int cellY) =>
        new((regionX * CellsPerRegion + cellX + 1) * Cell, (regionY * CellsPerRegion + cellY + 1) * Cell);

    public static GameLogicPoint GetCellCenterLogicCoordinate(int regionX, int regionY, int cellX, int cellY)
    {
        GameLogicPoint corner = GetCellBottomLeftLogicCoordinate(regionX, regionY, cellX, cellY);
        return new GameLogicPoint(corner.X + Cell / 2, corner.Y + Cell / 2);
    }

    /// <summary>The area offset: 0 for the left half of the region, 1 for the right; Y is always 0.</summary>
    public static GameLogicPoint GetOffsetXYByLogicCoordinate(int logicX, int logicY) => new(logicX % Region / Area, 0);

    public static GameLogicPoint GetOffsetXYByLogicCoordinate(GameLogicPoint p) => GetOffsetXYByLogicCoordinate(p.X, p.Y);

    /// <summary>
    /// X takes the low 16 bits and Y the high 16: region (3, 2) gives 3 + 131072 = 131075. X has to
    /// lie in 0 to 65535, because a negative X borrows from Y and the id no longer unpacks to the
    /// same pair.
    /// </summary>
    public static int FormatRegionIdByXY(int regionX, int regionY) => regionX + (regionY << 16);

    public static int FormatRegionIdByXY(GameLogicPoint regionPoint) => FormatRegionIdByXY(regionPoint.X, regionPoint.Y);

    public static GameLogicPoint GetRegionXYById(int regionId) => new(GetRegionXById(regionId), GetRegionYById(regionId));

    public static void GetRegionXYById(int regionId, out int regionX, out int regionY)
    {
        regionX = GetRegionXById(regionId);
        regionY = GetRegionYById(regionId);
    }

    public static int GetRegionXById(int regionId) => regionId & 0xFFFF;

    /// <summary>
    /// The unsigned shift keeps the sign bit from spreading, so a Y of 32768 or more comes back
    /// positive.
    /// </summary>
    public static int GetRegionYById(int regionId) => (int)((uint)regionId >> 16);

    /// <summary>
    /// From the low end the 16-bit fields are offset X, offset Y, region X and region Y. The ushort
    /// casts cut each value to its field; without them a negative value would sign-extend over the
    /// fields above it.
    /// </summary>
    public static long FormatAreaId(int regionX, int regionY, int offsetX, int offsetY) =>
        (long)(ushort)offsetX | ((long)(ushort)offsetY << 16) | ((long)(ushort)regionX << 32) | ((long)(ushort)regionY << 48);

    public static GameLogicPoint GetRegionXYByAreaId(long id) => new((int)((id >> 32) & 0xFFFF), (int)((id >> 48) & 0xFFFF));

    public static GameLogicPoint GetOffsetXYByAreaId(long id) => new((int)(id & 0xFFFF), (int)((id >> 16) & 0xFFFF));
}
