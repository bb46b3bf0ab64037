/*
 * Fixes the conversions between logic coordinates, regions, areas, cells, ids and world units. A
 * region is 8192 logic units wide, an area half of that, and a cell 256. The conversions are
 * static and mostly stateless; only the validity check depends on the current map's size, which
 * its test sets before asking.
 */
using System.Numerics;

namespace Vamtquist.Tests.Scene;

public sealed class MapCoordinatesTests
{
    /// <summary>
    /// Regions start at their left edge, but a cell owns its right edge: 256 is still cell 0 and
    /// 257 is cell 1. The offset inside the region is divided by 256, rounded up and lowered by
    /// one, so an offset of 0 gives -1. x -1 still falls in region 0, because division truncates
    /// towards zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, -1)]
    [InlineData(256, 0, 0, 0, 0, 0)]
    [InlineData(257, 0, 0, 0, 0, 1)]
    [InlineData(8191, 0, 0, 0, 1, 31)]
    [InlineData(8192, 0, 1, 0, 0, -1)]
    [InlineData(-1, 0, 0, 0, 0, -1)]
    [InlineData(12288, 8192, 1, 1, 1, 15)]
    public void A_logic_x_falls_into_its_region_area_and_cell(int x, int y, int regionX, int regionY, int area, int cellX)
    {
        Assert.Equal(new GameLogicPoint(regionX, regionY), SceneDef.GetRegionXYByLogicCoordinate(x, y));
        Assert.Equal(new GameLogicPoint(area, 0), SceneDef.GetOffsetXYByLogicCoordinate(x, y));
        Assert.Equal(cellX, SceneDef.GetCellXYByLogicCoordinate(x, y).X);
    }

    [Fact]
    public void Region_and_area_ids_round_trip()
    {
        int id = SceneDef.FormatRegionIdByXY(1, 2);
        Assert.Equal(1 + (2 << 16), id);
        Assert.Equal(new GameLogicPoint(1, 2), SceneDef.GetRegionXYById(id));
        // 255 is the highest region index on an axis and has to come back without a change of
        // sign.
        Assert.Equal(255, SceneDef.GetRegionYById(SceneDef.FormatRegionIdByXY(0, 255)));
        long area = SceneDef.FormatAreaId(200, 255, 1, 0);
        Assert.Equal(new GameLogicPoint(200, 255), SceneDef.GetRegionXYByAreaId(area));
        Assert.Equal(new GameLogicPoint(1, 0), SceneDef.GetOffsetXYByAreaId(area));
        // The centre is the region's start plus 4096: 8192 + 4096 and 16384 + 4096.
        Assert.Equal(new GameLogicPoint(12288, 20480), SceneDef.GetRegionCenterLogicCoordinateByRegionXY(1, 2));
    }

    [Fact]
    public void World_and_logic_units_convert_with_y_foreshortened_and_rounded_to_even()
    {
        Assert.Equal(new Vector2(800, 1600), SceneModule.MapPos2LogicPos(1f, 1f));
        // Scaled by 800 this is 2.5, which rounds to the even 2 and is then doubled to 4. Rounding
        // after scaling by 1600 would give 5.
        Assert.Equal(4f, SceneModule.MapPos2LogicPos(0f, 2.5f * 0.00125f).Y);
        Assert.Equal(new Vector3(1, 1, 1), SceneModule.LogicPos2MapPos(800, 1600, 800));
        Assert.Equal(0.5f, SceneModule.Logic2MapZ(800));
        // NaN and values beyond the integer range throw; they are not turned into some arbitrary
        // position.
        Assert.Throws<OverflowException>(() => SceneModule.MapPos2LogicPos(float.NaN, 0f));
        Assert.Throws<OverflowException>(() => SceneModule.MapPosToLogicPos3D(1e9f, 0f, 0f));
    }

    [Fact]
    public void Only_points_inside_the_current_maps_regions_are_valid()
    {
        (int width, int height) = (SceneModule.s_nCurMapRegionWidth, SceneModule.s_nCurMapRegionHeight);
        // A size of -1 makes even the origin invalid.
        SceneModule.s_nCurMapRegionWidth = -1;
        SceneModule.s_nCurMapRegionHeight = -1;
        Assert.False(SceneModule.IsLogicPointValid(0, 0, 0));
        SceneModule.s_nCurMapRegionWidth = 3;
        SceneModule.s_nCurMapRegionHeight = 2;
        // The last unit inside is valid, and the first one past it, 3 * 8192, is not.
        Assert.True(SceneModule.IsLogicPointValid(3 * 8192 - 1, 2 * 8192 - 1, 5));
        Assert.False(SceneModule.IsLogicPointValid(3 * 8192, 0, 0));
        Assert.False(SceneModule.IsLogicPointValid(0, 2 * 8192, 0));
        Assert.False(SceneModule.IsLogicPointValid(-1, 0, 0));
    }

    [Fact]
    public void An_old_grid_cell_converts_to_a_region_and_a_map_wide_cell()
    {
        // In x, (13 - 10) * 16 + 5 = 53, which is region 1, cell 21 at 32 cells a region. Y is
        // mirrored: (20 - 18) * 32 + 31 - 0 = 95, which is region 2, cell 31.
        var cell = new Dravn1CellPos2PemkCellPos(10, 20, 13, 18, 5, 0, 7);
        Assert.Equal((1, 21, 2, 31, 53, 95, 7),
            (cell.RegionX, cell.CellX, cell.RegionY, cell.CellY, cell.WorldPosX, cell.WorldPosY, cell.Color));
    }
}
