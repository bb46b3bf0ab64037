/*
 * Checks what MapGeometry makes of a map's obstacles: a navigation mesh, a bit grid and build
 * errors. Maps and obstacles are given in logic units, 8192 to a unit of map width or height,
 * while the mesh works in its own scale. Nav converts points on the way in, and AssertLegsAvoid
 * converts path corners back before it compares them with the blocked area. The two must stay
 * exact inverses.
 */
using CsCheck;
using NetTopologySuite.Geometries;
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Importers.Maps;
using Vamtquist.Engine;

namespace Vamtquist.ContentBuilder.Tests.Maps;

public sealed class MapGeometryTests
{
    private static MapDescription Map(int width, int height, params (int X, int Y)[][] obstacles) => new()
    {
        Name = "test",
        Width = width,
        Height = height,
        Objects = [],
        Roots = [],
        Obstacles = [.. obstacles],
    };

    /// <summary>
    /// Corners go round the outline, so neighbours in the array share a side. Listing them in
    /// another order could make the sides cross, which MapGeometry refuses.
    /// </summary>
    private static (int, int)[] Box(int x0, int y0, int x1, int y1) => [(x0, y0), (x1, y0), (x1, y1), (x0, y1)];

    [Fact]
    public void A_far_path_goes_round_a_building_and_no_leg_crosses_it()
    {
        var geometry = new MapGeometry(Map(2, 2, Box(6000, 2000, 10000, 14000)), "test");
        (float[] vertices, int[] triangles) = geometry.NavMesh();
        var path = new NavMeshPath();

        // Both ends lie at y 8000, and the building spans x 6000 to 10000 and y 2000 to 14000, so
        // the straight line between them is blocked. A path of only two corners would be that
        // line, hence the check for more.
        Assert.True(new NavMesh(vertices, triangles).CalculatePath(Nav(3000, 8000), Nav(13000, 8000), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.CornerCount > 2);
        AssertLegsAvoid(geometry, path);
    }

    [Fact]
    public void Mesh_paths_never_cross_an_obstacle_on_random_maps()
    {
        // The seed alone decides the map and the trial points, so a failing seed is enough to
        // rebuild the whole case.
        Gen.Int.Sample(seed =>
        {
            var random = new Random(seed);
            var obstacles = new List<(int, int)[]>();
            for (int i = random.Next(1, 7); i > 0; i--)
            {
                // One to six obstacles may overlap, and they may reach past the 16384 unit edge: a
                // box from x 13999 can end near 19000.
                int x = random.Next(0, 14000), y = random.Next(0, 14000);
                obstacles.Add(random.Next(2) == 0
                    ? Box(x, y, x + random.Next(300, 5000), y + random.Next(300, 5000))
                    : [(x, y), (x + random.Next(500, 4000), y + random.Next(-800, 800)), (x + random.Next(0, 2000), y + random.Next(500, 4000))]);
            }

            var geometry = new MapGeometry(Map(2, 2, [.. obstacles]), "random");
            (float[] vertices, int[] triangles) = geometry.NavMesh();
            var mesh = new NavMesh(vertices, triangles);
            var path = new NavMeshPath();
            int checkedPaths = 0;
            for (int trial = 0; trial < 10; trial++)
            {
                Vector3 start = Nav(random.Next(0, 16384), random.Next(0, 16384));
                Vector3 end = Nav(random.Next(0, 16384), random.Next(0, 16384));
                // Points that fall inside an obstacle are skipped, as are pairs with no route
                // between them.
                if (mesh.Contains(start) && mesh.Contains(end) && mesh.CalculatePath(start, end, path))
                {
                    AssertLegsAvoid(geometry, path);
                    checkedPaths++;
                }
            }

            // Without this, a mesh that holds no points at all would pass, since every trial would
            // be skipped.
            Assert.True(checkedPaths > 0);
        }, iter: 60);
    }

    [Fact]
    public void The_grid_marks_every_cell_an_obstacle_reaches_and_no_other()
    {
        var geometry = new MapGeometry(Map(1, 1, Box(256, 0, 768, 200)), "test");

        byte[] grid = geometry.ObstacleGrid();

        // Two 32-bit sizes come first, then one bit per cell: 32 * 32 / 8 = 128 bytes. A cell is
        // 256 units wide, so the box from 256 to 768 fills cells 1 and 2 and ends on the edge of
        // cell 3.
        Assert.Equal(32, BitConverter.ToInt32(grid, 0));
        Assert.Equal(32, BitConverter.ToInt32(grid, 4));
        Assert.Equal(8 + 128, grid.Length);
        // Row 0: cells 1 and 2 blocked (bits 1 and 2 of the first byte), cell 3 only touched and free.
        Assert.Equal(0b0110_0000, grid[8]);
        Assert.All(grid[9..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void Crossing_sides_make_an_obstacle_a_build_error()
    {
        // The side from (0, 0) to (1000, 1000) crosses the one from (1000, 0) to (0, 1000) at
        // (500, 500). The error must point to the obstacle by its index.
        var error = Assert.Throws<BuildError>(() =>
            new MapGeometry(Map(1, 1, [(0, 0), (1000, 1000), (1000, 0), (0, 1000)]), "bow.map.json"));

        Assert.Contains("$.obstacles[0]", error.ToString());
    }

    /// <summary>
    /// AssertLegsAvoid undoes these factors with 800 and 1600, so change both together.
    /// </summary>
    private static Vector3 Nav(int logicX, int logicY) => new(logicX * 0.00125f, 0, logicY * 0.000625f);

    /// <summary>Every leg, back in logic units, stays out of the obstacles shrunk by a unit (touching is fine).</summary>
    private static void AssertLegsAvoid(MapGeometry geometry, NavMeshPath path)
    {
        // Intersects also counts a shared border, and a shortest path hugs the corners. Shrinking
        // the blocked area by 2 logic units lets such legs pass and absorbs float rounding.
        Geometry inner = geometry.Blocked.Buffer(-2);
        var factory = new GeometryFactory();
        for (int i = 1; i < path.CornerCount; i++)
        {
            Vector3 a = path.GetCorner(i - 1), b = path.GetCorner(i);
            LineString leg = factory.CreateLineString(
                [new Coordinate(a.X * 800, a.Z * 1600), new Coordinate(b.X * 800, b.Z * 1600)]);
            Assert.False(leg.Intersects(inner), $"leg {i} {leg} crosses an obstacle");
        }
    }
}
