/*
 * Checks 3D raycasts against collider shapes, and how rigid and character bodies move. Each test
 * case has its own EngineWorld; the ray tests query right after the colliders are added, while the
 * body tests advance time through Step.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class SolidTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("sphere", 0f, 9.5f)]
    [InlineData("box", 0f, 9.5f)]
    [InlineData("capsule", 0f, 9.5f)]
    [InlineData("capsule", 0.9f, 9.7f)]
    [InlineData("sphere", 0.9f, -1f)]
    [InlineData("box", 0.6f, -1f)]
    public void A_ray_from_the_front_enters_each_shape_at_its_surface(string shape, float height, float expected)
    {
        var item = new SceneObject(shape);
        item.Transform.LocalPosition = new Vector3(0, 0, 10);
        Collider3D collider = shape switch
        {
            "sphere" => item.AddComponent<SphereCollider3D>(),
            "box" => item.AddComponent<BoxCollider3D>(),
            _ => item.AddComponent<CapsuleCollider3D>(),
        };

        // The shapes sit at z = 10 and reach 0.5 towards the ray, hence 9.5. The capsule's upper
        // cap is centred 0.5 up with radius 0.5, so at height 0.9 the ray enters at 10 - sqrt(0.25
        // - 0.16) = 9.7. At that height the sphere is missed, as is the box at 0.6.
        var hit = Physics3D.Raycast(new Ray(new Vector3(0, height, 0), Vector3.UnitZ));

        // A negative distance in the data marks a ray that must miss.
        if (expected < 0)
        {
            Assert.Null(hit);
        }
        else
        {
            Assert.Same(collider, hit!.Value.Collider);
            Assert.Equal(expected, hit.Value.Distance, 3);
        }
    }

    [Fact]
    public void The_nearest_hit_wins_and_distance_and_layers_limit_the_query()
    {
        var near = new SceneObject("near") { Layer = Layers.NameToLayer("Npc") };
        near.Transform.LocalPosition = new Vector3(0, 0, 5);
        near.AddComponent<SphereCollider3D>();
        var far = new SceneObject("far");
        far.Transform.LocalPosition = new Vector3(0, 0, 8);
        far.AddComponent<BoxCollider3D>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // The sphere is entered at 4.5 and the box at 7.5.
        Assert.Equal("near", Physics3D.Raycast(ray)!.Value.Collider.Name);
        // The far object was given no layer and so is on Default; the mask skips the nearer Npc
        // one.
        Assert.Equal("far", Physics3D.Raycast(ray, layerMask: Layers.GetMask("Default"))!.Value.Collider.Name);
        // The ray stops at 4, short of the sphere's surface at 4.5.
        Assert.Null(Physics3D.Raycast(ray, maxDistance: 4));
    }

    [Fact]
    public void A_rigid_body_falls_in_fixed_steps_and_a_kinematic_one_stays()
    {
        var falling = new SceneObject("falling").AddComponent<RigidBody>();
        var held = new SceneObject("held").AddComponent<RigidBody>();
        held.IsKinematic = true;

        _world.Step(frames: 1, seconds: 0);
        // This makes 0.1 seconds of falling. The checks ask for a direction and a small least
        // drop, so they do not depend on the exact number of fixed steps.
        _world.Step(frames: 5, seconds: 0.02);

        Assert.True(falling.Transform.Position.Y < -0.01f);
        Assert.True(falling.Velocity.Y < 0);
        Assert.Equal(Vector3.Zero, held.Transform.Position);
    }

    [Fact]
    public void A_character_body_moves_where_it_is_told_and_is_grounded_unless_rising()
    {
        var body = new SceneObject("walker").AddComponent<CharacterBody>();
        _world.Step(frames: 1, seconds: 0.25);

        body.Move(new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(1, 0, 0), body.Transform.Position);
        Assert.True(body.IsGrounded);
        // Velocity is the move divided by the frame time: 1 / 0.25 = 4.
        Assert.Equal(new Vector3(4, 0, 0), body.Velocity);

        // There is no ground collider in the scene, so it is the upward move itself that clears
        // IsGrounded.
        body.Move(new Vector3(0, 1, 0));
        Assert.False(body.IsGrounded);
    }
}
