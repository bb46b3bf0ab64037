/*
 * Covers picking scene objects by screen point, colouring a mesh and switching particle emission.
 * The first two go through TransformEx, the last through ParticleSystem itself. Each test builds
 * its objects in an EngineWorld of its own, and particles advance by explicit Simulate calls
 * rather than by stepping that world.
 */
namespace Vamtquist.Tests.Foundation.Scene;

public sealed class PickingAndParticlesTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_pick_finds_the_collider_under_the_point_only_below_an_active_parent()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var parent = new SceneObject("Npcs").Transform;
        var other = new SceneObject("Others").Transform;
        var npc = new SceneObject("npc");
        npc.Transform.SetParent(parent);
        npc.Transform.LocalPosition = new Vector3(2, 1, 0);
        npc.AddComponent<BoxCollider>();
        // Projecting the npc's position gives a point that surely lies on it, whatever the size of
        // the view.
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(2, 1, 0));
        var point = new Vector2(screen.X, screen.Y);

        Assert.Same(npc, TransformEx.PickChild(parent, camera, point));
        // The collider is still under the point, but it does not belong to this parent.
        Assert.Null(TransformEx.PickChild(other, camera, point));
        // The given transform is not a candidate itself, even though it carries the collider.
        Assert.Null(TransformEx.PickChild(npc.Transform, camera, point));
        Assert.Null(TransformEx.PickChild(parent, camera, point + new Vector2(200, 0)));
        // The same arguments found the npc above, so only the inactive parent can explain the
        // null.
        parent.SceneObject.SetActive(false);
        Assert.Null(TransformEx.PickChild(parent, camera, point));
    }

    [Fact]
    public void Every_vertex_of_the_drawn_mesh_takes_the_colour()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        var target = new SceneObject("quad");
        target.AddComponent<MeshRenderer>().Mesh = mesh;
        var red = new Color(1, 0, 0, 1);

        TransformEx.SetVertexColor(target.Transform, red);

        // One colour is written for each of the three vertices, into the very mesh the renderer
        // was given, so others that share the mesh would change as well.
        Assert.Equal([red, red, red], mesh.Colors);
    }

    [Fact]
    public void Switching_emission_off_stops_births_and_leaves_the_living_particles()
    {
        var ps = new SceneObject("sparks").AddComponent<ParticleSystem>();
        ps.SetEmissionRate(100);
        // Playback speed scales the simulated time: 100 per second * 0.1 s * 2 gives 20 births.
        ps.SetPlaybackSpeed(2);
        ps.Play();
        ps.Simulate(0.1f);
        int alive = ps.ParticleCount;

        ps.EnableEmission(false);
        ps.Simulate(0.1f);

        Assert.Equal(20, alive);
        // The count holds because no births are added and none of the twenty dies within this
        // second step.
        Assert.Equal(alive, ps.ParticleCount);
        // Switching off leaves the rate itself untouched, so it need not be saved for switching on
        // again.
        Assert.Equal(100, ps.GetEmissionRate());
    }
}
