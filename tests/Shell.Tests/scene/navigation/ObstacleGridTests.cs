/*
 * Pins the binary obstacle format, how it answers for logic points, and the grid path search. The
 * data is two little-endian 32-bit sizes, width then height, followed by one bit per cell, row by
 * row with the highest bit first, where a set bit means blocked. Grid builds such data from text
 * rows and also serves the navigation module tests. LoadInfo fills a static map that the queries
 * and FindPath read, so Dispose resets it after each test.
 */
using System.Buffers.Binary;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Scene.Navigation;

public sealed class ObstacleGridTests : IDisposable
{
    public void Dispose() => NavigationModule_AStar.Init();

    /// <summary>Obstacle data of width x height cells, rows bottom up as strings of '#' (blocked) and '.'.</summary>
    internal static byte[] Grid(params string[] rows)
    {
        int width = rows[0].Length, height = rows.Length;
        // Rounds the bit count up to whole bytes: 3 x 3 cells need 9 bits and so 2 bytes after the
        // 8-byte header.
        var bytes = new byte[8 + (((width * height) + 7) / 8)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int k = x + (y * width);
                if (rows[y][x] == '#')
                {
                    // Cell k = 10 lands in byte 8 + 1 under mask 0x80 >> 2 = 0x20.
                    bytes[8 + (k / 8)] |= (byte)(0x80 >> (k % 8));
                }
            }
        }

        return bytes;
    }

    [Fact]
    public void A_four_by_two_grid_whose_last_byte_is_F0_blocks_row_0_and_frees_row_1()
    {
        // 0xF0 is 11110000 in bits: cells 0 to 3, the whole of row 0, are blocked, and cells 4 to
        // 7 are free.
        NavigationModule_AStar.LoadInfo([4, 0, 0, 0, 2, 0, 0, 0, 0xF0]);

        Assert.Equal([true, true, true, true], [.. Enumerable.Range(0, 4).Select(x => NavigationModule.IsLogicPointObstacle(x * 256, 0))]);
        // Adding 255 probes the last logic unit of each cell, so a cell of the wrong size would
        // show up here.
        Assert.Equal([false, false, false, false], [.. Enumerable.Range(0, 4).Select(x => NavigationModule.IsLogicPointObstacle((x * 256) + 255, 256))]);
    }

    /// <summary>
    /// The headers hold, in turn, a width of 0, a width of 1 + 32 * 256 = 8193, a height of -1, and
    /// too few bytes for even one size.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0, 2, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 1, 32, 0, 0, 2, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 4, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF })]
    [InlineData(new byte[] { 4, 0, 0 })]
    public void A_header_without_a_size_of_1_to_8192_is_logged_and_loads_no_grid(byte[] data)
    {
        var log = new CoreLogCapture();

        NavigationModule_AStar.LoadInfo(data);

        Assert.Null(NavigationModule_AStar._MapData);
        Assert.False(NavigationModule.IsLogicPointObstacle(0, 0));
        Assert.Contains(log.Lines, line => line.Contains("ERROR [NavigationModule] Obstacle"));
    }

    [Fact]
    public void Cells_the_data_does_not_reach_stay_blocked_and_outside_the_grid_is_blocked()
    {
        // Nine cells need nine bits but only eight are given. Cell (1, 2) is k = 7 and reads its
        // zero bit as free; cell (2, 2) is k = 8, has no bit, and stays blocked.
        NavigationModule_AStar.LoadInfo([3, 0, 0, 0, 3, 0, 0, 0, 0x00]);

        Assert.False(NavigationModule.IsLogicPointObstacle(256, 2 * 256));
        Assert.True(NavigationModule.IsLogicPointObstacle(2 * 256, 2 * 256));
        Assert.True(NavigationModule.IsLogicPointObstacle(3 * 256, 0));
    }

    [Fact]
    public void A_path_goes_round_a_wall_without_cutting_its_corners_and_ends_at_the_target_cell()
    {
        NavigationModule_AStar.LoadInfo(Grid(
            ".....",
            ".###.",
            "....."));

        Vector3[] path = NavigationModule_AStar.FindPath(2 * 256, 0, (2 * 256) + 10, (2 * 256) + 10)!;

        // Turns path points back into cells. The centre of cell (2, 2) is logic 640, returned as X
        // 0.8 and Z 0.4; scaling, taking off 128 and dividing by 256 gives 2 again, with rounding
        // to absorb float error.
        var cells = path.Select(p => ((int)MathF.Round(((p.X * 800) - 128) / 256), (int)MathF.Round(((p.Z * 1600) - 128) / 256))).ToList();
        Assert.Equal((2, 2), cells[^1]);
        Assert.DoesNotContain((2, 0), cells);
        // The path leaves out the start cell, so the first step is measured from (2, 0).
        for (int i = 0; i < cells.Count; i++)
        {
            (int px, int py) = i == 0 ? (2, 0) : cells[i - 1];
            (int x, int y) = cells[i];
            Assert.NotEqual('#', new[] { ".....", ".###.", "....." }[y][x]);
            if (x != px && y != py)
            {
                // _MapData is true for a free cell. A diagonal step is allowed only when both
                // cells beside it are free.
                Assert.True(NavigationModule_AStar._MapData![x, py] && NavigationModule_AStar._MapData[px, y], $"step {i} cuts a corner");
            }
        }
    }

    /// <summary>
    /// Integer division truncates toward zero, so -255 / 256 and -1 / 256 are both 0, and the
    /// second start shares cell (0, 0) with its target.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 200, 200)]
    [InlineData(-255, -1, 100, 100)]
    public void Positions_in_one_cell_give_no_path(int sx, int sy, int ex, int ey)
    {
        NavigationModule_AStar.LoadInfo(Grid("..", ".."));

        Assert.Null(NavigationModule_AStar.FindPath(sx, sy, ex, ey));
    }
}
