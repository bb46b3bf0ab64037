/*
 * Checks the two records SceneModule keeps of revealed ground: cells, stored per region in
 * s_ShowRegionDic, and fog pixels in FogColors. UpdateCellFog reveals around the player and
 * updates both, while SetCellShow, RevealLogicRect and SetFogColors are tried on their own. All of
 * this state is static, so the constructor, which runs before each test, sets the map size and
 * resets the pixels.
 */
namespace Vamtquist.Tests.Scene.Fog;

public sealed class FogOfWarTests
{
    public FogOfWarTests()
    {
        (SceneModule.s_nCurMapRegionWidth, SceneModule.s_nCurMapRegionHeight) = (4, 4);
        SceneModule.ResetFogColors();
    }

    /// <summary>
    /// Pixels lie row by row, 960 to a row, and an alpha of 0 means no fog.
    /// </summary>
    private static bool Clear(int x, int y) => SceneModule.FogColors[x + (y * 960)].A == 0;

    [Fact]
    public void The_player_reveals_a_disc_of_32_cells_round_its_cell()
    {
        SceneModule.UpdateCellFog(4096, 4096);

        // Global cell (15, 15): (47, 15) lies 32 cells away, (47, 16) just beyond.
        Assert.True(SceneModule.IsCellShow(1, 0, 15, 15));
        // Its distance is the square root of 32² + 1², about 32.02, which is outside the radius.
        Assert.False(SceneModule.IsCellShow(1, 0, 15, 16));
        Assert.True(SceneModule.IsCellShow(0, 0, 0, 0));
        Assert.False(SceneModule.bDirty);
        Assert.True(Clear(30, 15));
        Assert.False(Clear(100, 15));
    }

    [Fact]
    public void Staying_in_a_cell_changes_nothing_and_moving_a_cell_repaints()
    {
        SceneModule.UpdateCellFog(4200, 4200);
        // The reset covers the pixels again but does not forget the player's cell. The move to
        // 4300 stays within the same 256 units, so nothing is painted; 4456 lies in the next cell
        // and repaints.
        SceneModule.ResetFogColors();

        SceneModule.UpdateCellFog(4300, 4300);
        Assert.False(Clear(30, 15));

        SceneModule.UpdateCellFog(4200 + 256, 4200);
        Assert.True(Clear(30, 15));
    }

    [Fact]
    public void A_fully_revealed_region_holds_no_array_until_one_cell_is_covered_again()
    {
        for (int x = 0; x < 32; x++)
        {
            for (int y = 0; y < 32; y++)
            {
                SceneModule.SetCellShow(2, 1, x, y, true);
            }
        }

        // The key is the region's X plus its Y times 65536, here for region (2, 1).
        SceneModule.RegionFogInfo all = SceneModule.s_ShowRegionDic[2 + 65536];
        Assert.True(all.bAllCellShow);
        Assert.Null(all.cellArray);

        SceneModule.SetCellShow(2, 1, 3, 4, false);
        SceneModule.RegionFogInfo one = SceneModule.s_ShowRegionDic[2 + 65536];
        Assert.False(one.bAllCellShow);
        // The array is indexed by the cell's X and the bit by its Y, so covering (3, 4) clears bit
        // 4 of entry 3 alone.
        Assert.Equal(~(1u << 4), one.cellArray![3]);
    }

    [Fact]
    public void Covering_the_only_revealed_cell_removes_the_region()
    {
        SceneModule.SetCellShow(1, 1, 5, 5, true);
        SceneModule.SetCellShow(1, 1, 5, 5, false);

        Assert.Empty(SceneModule.s_ShowRegionDic);
    }

    [Fact]
    public void A_cell_clears_its_pixels_and_the_first_beyond_its_right_and_top_edges()
    {
        SceneModule.RevealLogicRect(0, 256, 0, 256);

        // The cell itself takes two pixels across and one up; the extra column 2 and row 1 are the
        // first beyond it.
        Assert.All([(0, 0), (2, 0), (0, 1), (2, 1)], p => Assert.True(Clear(p.Item1, p.Item2)));
        Assert.False(Clear(3, 0));
        Assert.False(Clear(0, 2));
    }

    [Fact]
    public void A_larger_fog_size_after_the_pixels_exist_clears_only_pixels_the_array_holds()
    {
        SceneModule.fogW = 2000;
        SceneModule.fogH = 2000;

        SceneModule.SetFogColors(950, 570, 1999, 1999);
        SceneModule.UpdateFogTexturePixels();

        Assert.Equal(960 * 576, SceneModule.FogColors.Length);
        Assert.True(Clear(959, 575));
        // An unclamped X would spill into the next row: (1909, 574) has the same index as (949,
        // 575), so this pixel would be cleared by mistake.
        Assert.False(Clear(949, 575));
    }

    [Fact]
    public void Without_the_fog_every_pixel_is_clear()
    {
        SceneModule.bFogActive = false;
        SceneModule.ResetFogColors();

        Assert.True(Clear(500, 300));
        // The switch is static, so it is turned on again for the tests that follow.
        SceneModule.bFogActive = true;
    }
}
