/*
 * Checks how SceneOcclusion orders sprites and moving objects by depth, and which moving objects
 * it keeps. Most tests go through Entered, which brings a manager to the state after the player's
 * first frame; they then move or add objects and call Breathe, which hands out the new depths. A
 * smaller Z means nearer the viewer. RecalcZAxis tells whether a new ordering is pending.
 */
namespace Vamtquist.Tests.Scene;

public sealed class SceneOcclusionTests
{
    private const int Player = 7;

    /// <summary>Logic coordinates of an origin point on a map whose origin offsets are 0 (region 0 spans Y 0..1024).</summary>
    private static (int X, int Y) Logic(int originX, int originY) => (originX * 8, (1024 - originY) * 8);

    /// <summary>
    /// The loaded flags and the player id source are set before Init, whose success is asserted,
    /// and the player enters only after that. The closing Breathe does the first painting, so
    /// callers can read depths at once.
    /// </summary>
    private static SceneOcclusion Entered(MapSceneFixture map, SceneObject player, int originX, int originY)
    {
        var manager = new SceneOcclusion { SceneLoaded = true, OwnPlayerNpcId = () => Player };
        manager.PlayerLoaded = true;
        Assert.True(manager.Init());
        (int x, int y) = Logic(originX, originY);
        manager.PlayerEnterScene(Player, x, y, player);
        manager.Breathe();
        return manager;
    }

    [Fact]
    public void A_character_walking_past_a_slanted_wall_goes_behind_it_where_it_crosses_the_walls_line()
    {
        // Character origin Y = 174 + 6 = 180; the wall from (100, 100) to (400, 250) is at Y 180 where X = 260.
        var data = MapSceneFixture.OneRegion(0, 0, 1,
            MapSceneFixture.Object(1, SceneBuildinObjProp.eTree, 100, 100, 400, 250));
        using var map = new MapSceneFixture(data, 1);
        var player = new SceneObject("player");
        SceneOcclusion manager = Entered(map, player, 150, 174);
        // MoveRto takes the leaf by reference, so the same variable is carried through the whole
        // walk.
        IpotRuntimeObj? leaf = manager.RtoMgrs[(int)RtoType.eNpc].GetRto(Player);
        var inFront = new List<int>();
        for (int x = 150; x <= 350; x++)
        {
            (int lx, int ly) = Logic(x, 174);
            Assert.True(manager.MoveRto(RtoType.eNpc, Player, lx, ly, ref leaf));
            manager.Breathe();
            // Depths are compared after Breathe, because the new position alone does not give the
            // new order.
            if (player.Transform.Position.Z < map.Sprites[1].Transform.Position.Z)
            {
                inFront.Add(x);
            }
        }

        // The 111 values run from 150 to 260, so at the crossing point itself the character is
        // still in front. It goes behind from 261 on.
        Assert.Equal(Enumerable.Range(150, 111), inFront);
    }

    [Fact]
    public void Painting_hands_out_depths_back_to_front_and_skips_a_missing_sprite()
    {
        var data = MapSceneFixture.OneRegion(3, 0, 0,
            MapSceneFixture.Object(1, SceneBuildinObjProp.ePoint, 100, 300, 110, 300),
            MapSceneFixture.Object(2, SceneBuildinObjProp.ePoint, 100, 100, 110, 100),
            MapSceneFixture.Object(3, SceneBuildinObjProp.ePoint, 100, 200, 110, 200));
        // Object 3 gets no sprite although the map data lists it.
        using var map = new MapSceneFixture(data, 1, 2);
        var player = new SceneObject("player");
        using var console = new Foundation.ConsoleCapture();
        Entered(map, player, 150, 400);
        // Order follows origin Y: object 2 at 100 is furthest back with depth 0, object 1 at 300
        // comes next and the player at 400 is last. Each painted item is 0.001 nearer than the one
        // before. Object 3 at 200 lies between the first two but uses up no step; it only causes a
        // console line.
        Assert.Equal(0f, map.Sprites[2].Transform.LocalPosition.Z);
        Assert.Equal(-0.001f, map.Sprites[1].Transform.LocalPosition.Z);
        Assert.Equal(-0.002f, player.Transform.Position.Z);
        Assert.Contains(console.Lines, line => line.Text.Contains("IpotBuildinObj.PaintABuildinObject"));
    }

    [Fact]
    public void Runtime_objects_are_kept_only_within_one_area_of_the_focus()
    {
        using var map = new MapSceneFixture(MapSceneFixture.OneRegion(0, 0, 0));
        var player = new SceneObject("player");
        SceneOcclusion manager = Entered(map, player, 100, 100);
        // These are raw logic coordinates, whereas Entered takes origin ones: the player stands at
        // logic (800, 7392). An X of 4096 is still accepted, while 8192 is too far and gives null.
        Assert.NotNull(manager.AddRto(RtoType.eMissle, 1, 4096, 8192, null));
        Assert.Null(manager.AddRto(RtoType.eMissle, 2, 8192, 0, null));
        IpotRuntimeObj? leaf = manager.AddRto(RtoType.eMissle, 3, 100, 100, null);
        // Breathe settles the order after the adds, so that RecalcZAxis then shows the effect of
        // the moves alone.
        manager.Breathe();
        Assert.True(manager.MoveRto(RtoType.eMissle, 3, 103, 103, ref leaf));
        Assert.False(manager.RecalcZAxis);
        // Moving out of range drops the object: the call returns false, clears the caller's leaf
        // and asks for a new ordering.
        Assert.False(manager.MoveRto(RtoType.eMissle, 3, 2 * 8192 + 10, 100, ref leaf));
        Assert.Null(leaf);
        Assert.True(manager.RecalcZAxis);
    }

    [Fact]
    public void The_view_window_rebuilds_only_when_the_camera_crosses_into_another_region()
    {
        using var map = new MapSceneFixture(MapSceneFixture.OneRegion(0, 0, 0));
        var player = new SceneObject("player");
        SceneOcclusion manager = Entered(map, player, 100, 100);
        manager.UpdateViewBound(default, new System.Numerics.Vector3(1f, 1f, 0f));
        Assert.Equal(2, manager.ProcAreas.Count);
        // With the flag settled here, the second camera position, still in the same region, must
        // leave it false.
        manager.Breathe();
        manager.UpdateViewBound(default, new System.Numerics.Vector3(2f, 1.5f, 0f));
        Assert.False(manager.RecalcZAxis);
    }

    [Fact]
    public void A_second_registration_of_an_id_keeps_the_first_leaf()
    {
        var registry = new SceneRtoMgr();
        var first = new IpotRuntimeObj();
        using var console = new Foundation.ConsoleCapture();
        Assert.True(registry.AddRto(4, first));
        Assert.False(registry.AddRto(4, new IpotRuntimeObj()));
        Assert.Same(first, registry.GetRto(4));
        Assert.False(registry.DelRto(5));
        // The refused duplicate and the delete of an unknown id return false rather than throw,
        // and the whole sequence writes two console lines.
        Assert.Equal(2, console.Lines.Count);
    }
}
