/*
 * Fixes the numbers that tie logic units, cells and regions together, as compile-time constants
 * with no state. A region is 32 x 32 cells of 256 units, which gives its 8192 units a side.
 * SceneDef builds its arithmetic on the width values and applies them to both axes, so width and
 * height have to stay equal.
 */
namespace Vamtquist;

/// <summary>Named sizes of the map grid: cells, regions, the older grid and the draw-order window.</summary>
public static class RepresentPublic
{
    public const int CellLenghtBitNum = 8;
    public const int LogicCellWidthInPemk = 256;
    public const int LogicCellHeightInPemk = 256;
    public const int LogicRegionWidthInDravn1 = 512;
    public const int LogicRegionHeightInDravn1 = 1024;
    public const int LogicRegionWidthInPemk = 8192;
    public const int LogicRegionHeightInPemk = 8192;
    public const float UnitToPixels = 100.0f;
    public const int Logic2RepresentWidthRate = 1;
    public const int Logic2RepresentHeightRate = 2;
    public const int MaxRegionWidthBitNum = 8;
    public const int MaxRegionHeightBitNum = 8;
    /// <summary>
    /// 2 to the power 5 is 32, so this changes together with RegionGridWidthInPemk.
    /// </summary>
    public const int RegionGridWidthBitNum = 5;
    public const int RegionGridHeightBitNum = 5;
    public const int RegionGridWidthInDravn1 = 16;
    public const int RegionGridHeightInDravn1 = 32;
    public const int RegionGridWidthInPemk = 32;
    public const int RegionGridHeightInPemk = 32;
    public const int RegionGridWidthTimesPemk2Dravn1 = 2;
    public const int RegionGridHeightTimesPemk2Dravn1 = 1;
    public const int MaxRegionRegionWidthInPemk = 256;
    public const int MaxRegionRegionHeightInPemk = 256;
    public const int SceneOcclusionAreaWidth = 5;
    public const int SceneOcclusionAreaHeight = 3;
}
