/*
 * Covers auto-path walking in logic coordinates, over either the obstacle grid or the navigation
 * mesh, with the result written as x, y, 0 triples into a caller's int buffer. The grid, the mesh
 * and the Lua message hook are static, so the constructor installs a Lua counter and a one-region
 * map, and Dispose resets the grid before closing the world and the Lua state. One mesh unit is
 * 800 logic units in x and 1600 in y, and a grid cell is 256 logic units on a side.
 */
using Vamtquist.Scripting;

namespace Vamtquist.Tests.Scene.Navigation;

public sealed class NavigationModuleTests : IDisposable
{
    private readonly LuaState _lua = new();
    private readonly EngineWorld _world = new();

    public NavigationModuleTests()
    {
        // Counts the calls instead of checking the text, so a test can tell exactly how often a
        // missing path was reported.
        _lua.DoString("messages = 0; ClientUtil = {}; function ClientUtil.NavMsg(self, text) messages = messages + 1 end");
        LuaTables.NavMsg = new LuaAction<string>(_lua.GetFunction("ClientUtil.NavMsg")!, _lua.GetTable("ClientUtil"));
        (SceneModule.s_nCurMapRegionWidth, SceneModule.s_nCurMapRegionHeight) = (1, 1);
    }

    public void Dispose()
    {
        NavigationModule_AStar.Init();
        _world.Dispose();
        _lua.Dispose();
    }

    private long Messages => (long)_lua.DoString("return messages")[0]!;

    [Fact]
    public void A_grid_path_keeps_its_first_step_after_the_start_in_the_core_buffer()
    {
        // Selects the grid search; the mesh tests assign NavMesh.Active instead.
        NavigationModule._UsePathFind = true;
        NavigationModule_AStar.LoadInfo(ObstacleGridTests.Grid("....", "....", "...."));
        var buffer = new int[512 * 3];

        // The target x of 896 lies in cell 896 / 256 = 3. The start cell 0 is left out, and cell 1
        // is written as its centre, 256 + 128 = 384.
        Assert.True(NavigationModule.SimulateAutoPath(128, 128, 0, 128 + 768, 128, 0, buffer));

        // Cells (1, 0), (2, 0) and (3, 0), at their centres, then zeros.
        Assert.Equal([384, 128, 0, 640, 128, 0, 896, 128, 0, 0, 0], buffer[..11]);
        Assert.Equal(0, Messages);
    }

    [Fact]
    public void Without_a_grid_the_grid_path_finder_reports_no_path_to_lua_and_answers_false()
    {
        NavigationModule._UsePathFind = true;
        var buffer = new int[512 * 3];
        // A marker value: still finding 7 afterwards shows that a failed search does not touch the
        // start of the buffer.
        buffer[0] = 7;

        Assert.False(NavigationModule.SimulateAutoPath(100, 100, 0, 4000, 4000, 0, buffer));

        Assert.Equal(1, Messages);
        Assert.Equal(7, buffer[0]);
    }

    [Fact]
    public void A_failed_mesh_search_reports_no_path_and_answers_false_while_the_path_itself_is_empty()
    {
        // Two squares far apart: the end lies more than a unit off the start's island, so nothing is found.
        NavMesh.Active = new NavMesh([0, 0, 1, 0, 1, 1, 0, 1], [0, 1, 2, 0, 2, 3]);

        // In mesh units the start is (400 / 800, 800 / 1600) = (0.5, 0.5), inside the unit square,
        // and the end is (7.5, 5), far outside it.
        Assert.False(NavigationModule.SimulateAutoPath(400, 800, 0, 6000, 8000, 0, new int[512 * 3]));
        Assert.Equal(1, Messages);
        // GetNavPath signals the same failure by an empty array and not by null, so its callers
        // have to test the length.
        Assert.Empty(NavigationModule.GetNavPath(400, 800, 0, 6000, 8000, 0, out _)!);
    }

    [Fact]
    public void A_mesh_path_round_a_bend_is_written_as_logic_points_and_draws_its_line_when_far()
    {
        // An L of three squares 4 units wide: from the top of its arm to the end of its foot.
        NavMesh.Active = new NavMesh(
            [0, 0, 4, 0, 8, 0, 0, 4, 4, 4, 8, 4, 4, 8, 8, 8],
            [0, 1, 4, 0, 4, 3, 1, 2, 5, 1, 5, 4, 4, 5, 7, 4, 7, 6]);
        var buffer = new int[512 * 3];
        if (!BuiltinResources.Mount(Vamtquist.Tests.ui.framework.HeadlessScreen.BuiltArchive()))
        {
            Assert.Skip("the built-in archive cannot be mounted");
        }

        // The walk runs from mesh point (6, 7) to (1, 2), which must bend at the inner corner (4,
        // 4).
        Assert.True(NavigationModule.SimulateAutoPath(6 * 800, 7 * 1600, 0, 800, 2 * 1600, 0, buffer));

        // The inner corner (4, 4) is pushed 0.05 off the obstacle's edge before it is written.
        Assert.InRange(buffer[0], 3200, 3200 + 60);
        // Corner (4, 4) is logic (3200, 6400). A push of 0.05 units is at most 40 in x and 80 in
        // y, which the tolerances of 60 and 120 leave room for.
        Assert.InRange(buffer[1], 6400 - 120, 6400 + 120);
        Assert.Equal([800, 3200, 0], buffer[3..6]);
        // Only two triples are written, the corner and the end; the zero after them is the
        // buffer's untouched rest.
        Assert.Equal(0, buffer[6]);
        Vector3[] drawn = NavigationModule.GetDefaultPathLineData()!;
        // The drawn line keeps the start, unlike the buffer, and carries the mesh's z as its y:
        // (6, 7) becomes (6, 7, 0).
        Assert.Equal(new Vector3(6, 7 * 0.5f * 2, 0), drawn[0]);
        Assert.Equal(new Vector3(1, 2, 0), drawn[^1]);
        NavigationModule.ClearPathLine();
        Assert.Empty(NavigationModule.GetDefaultPathLineData()!);
    }

    [Fact]
    public void Points_that_truncate_alike_are_written_once_and_513_points_do_not_fit()
    {
        var buffer = new int[512 * 3];
        // The third point scales to 800.32 and 1600.32, which truncate to the same 800 and 1600 as
        // the second, so only one of the two is written. The leading zero point is the start and
        // is dropped.
        var twins = new[] { Vector3.Zero, new(1f, 0, 1f), new(1.0004f, 0, 1.0002f), new(2f, 0, 2f) };

        NavigationModule.ProcessAutoPath(false, Vector3.Zero, twins, buffer, 512, null);
        Assert.Equal([800, 1600, 0, 1600, 3200, 0, 0], buffer[..7]);

        // Gives count + 1 points, because the first is the start and takes no room. Corners(512)
        // therefore fills the 512 triples exactly, and Corners(513) is one too many and throws.
        Vector3[] Corners(int count) => [.. Enumerable.Range(0, count + 1).Select(i => new Vector3(i, 0, 0))];
        NavigationModule.ProcessAutoPath(false, Vector3.Zero, Corners(512), new int[512 * 3], 512, null);
        Assert.Throws<InvalidOperationException>(() =>
            NavigationModule.ProcessAutoPath(false, Vector3.Zero, Corners(513), new int[512 * 3], 512, null));
    }

    [Theory]
    [InlineData(8191, 0, true)]
    [InlineData(8192, 0, false)]
    [InlineData(0, -1, false)]
    public void A_mesh_point_is_the_position_itself_only_inside_the_map(int x, int y, bool inside)
    {
        // With a region width of 1 the map's x runs from 0 to 8191. Outside the map the answer is
        // three times -1 and not a clamped position.
        Assert.Equal(inside ? [x, y, 0] : [-1, -1, -1], NavigationModule.GetNavMeshPoint(x, y, 0));
    }

    [Fact]
    public void A_negative_npc_id_clears_the_traced_npc()
    {
        NavigationModule.SetNpcTraceTarget(5, 100, 200);
        // The id 5 set just before makes the result telling: the field would read -3 if the
        // negative id were stored and 5 if the call were ignored.
        NavigationModule.SetNpcTraceTarget(-3, 100, 200);

        Assert.Equal(0, NavigationModule.nDynamicNpcId);
        NavigationModule.ClearNpcTarget();
    }
}
