/*
 * Checks transform arithmetic and bookkeeping: world and local positions, reparenting, the version
 * counter, replacement by a derived transform, and Euler angles. Expected values are worked out by
 * hand, exactly where the arithmetic allows it and within a small tolerance where rotation brings
 * rounding.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_zero_z_scale_gives_an_inverse_without_NaN_that_still_maps_x_and_y_back()
    {
        var parent = new SceneObject("p").Transform;
        // A zero scale makes the matrix singular, so a plain inverse would not exist. The child at
        // (1, 1, 5) lands at x = 1 * 2 + 1 = 3, y = 1 * 2 + 2 = 4 and z = 5 * 0 + 3 = 3; its z of
        // 5 is lost, so only x and y are compared on the way back.
        parent.LocalScale = new Vector3(2, 2, 0);
        parent.LocalPosition = new Vector3(1, 2, 3);
        var child = new SceneObject("c").Transform;
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = new Vector3(1, 1, 5);

        var world = child.Position;
        var back = parent.InverseTransformPoint(world);

        Assert.Equal(new Vector3(3, 4, 3), world);
        Assert.False(float.IsNaN(back.X + back.Y + back.Z));
        Assert.Equal(1, back.X, 4);
        Assert.Equal(1, back.Y, 4);
        // Setting a world position needs the inverse as well. No local z can give 7 here, so the
        // test asks only that the result is a number.
        child.Position = new Vector3(5, 6, 7);
        Assert.False(float.IsNaN(child.LocalPosition.Z));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var parent = new SceneObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var kept = new SceneObject("kept").Transform;
        kept.LocalPosition = new Vector3(1, 0, 0);
        var local = new SceneObject("local").Transform;
        local.LocalPosition = new Vector3(1, 0, 0);

        // The first child keeps its world position (1, 0, 0). The second keeps its local one: the
        // parent's 90 degree turn makes it (0, 1, 0), and the shift by 10 gives (10, 1, 0).
        kept.SetParent(parent, keepWorldPose: true);
        local.SetParent(parent, keepWorldPose: false);

        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), kept.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(10, 1, 0), local.Position) < 1e-4f);
        Assert.Equal(0, kept.SiblingIndex);
        Assert.Equal(1, local.SiblingIndex);
    }

    [Fact]
    public void The_version_moves_with_any_change_of_the_world_matrix_and_only_then()
    {
        var parent = new SceneObject("p").Transform;
        var child = new SceneObject("c").Transform;
        child.SetParent(parent);
        // The matrix is read before the version is noted, so that an update left over from
        // SetParent cannot pass for a later change.
        _ = child.LocalToWorld;
        int version = child.Version;

        // Assigning the value already held must not count as a change.
        child.LocalPosition = child.LocalPosition;
        Assert.Equal(version, child.Version);

        // The child is not touched; its version must move because its world matrix depends on the
        // parent's.
        parent.LocalPosition = new Vector3(0, 1, 0);
        Assert.NotEqual(version, child.Version);
        Assert.Equal(new Vector3(0, 1, 0), child.Position);

        version = child.Version;
        parent.LocalScale = new Vector3(2, 2, 2);
        Assert.NotEqual(version, child.Version);
    }

    [Fact]
    public void Adding_a_derived_transform_replaces_the_plain_one_keeping_pose_place_and_children()
    {
        var parent = new SceneObject("parent").Transform;
        var item = new SceneObject("item");
        item.Transform.SetParent(parent);
        new SceneObject("sibling").Transform.SetParent(parent);
        item.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = new SceneObject("child").Transform;
        child.SetParent(item.Transform);
        var old = item.Transform;

        // An object has one transform, so adding a derived one replaces it. The sibling shows that
        // the place is kept, as appending the panel would give index 1, and the child must point
        // to the new transform in both directions.
        var panel = item.AddComponent<PanelTransform>();

        Assert.Same(panel, item.Transform);
        Assert.True(old.IsDestroyed);
        Assert.Equal(new Vector3(1, 2, 3), panel.LocalPosition);
        Assert.Same(parent, panel.Parent);
        Assert.Equal(0, panel.SiblingIndex);
        Assert.Same(panel, child.Parent);
        Assert.Same(child, panel.GetChild(0));
        Assert.Same(panel, item.GetComponent<Transform>());
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 180, 0)]
    [InlineData(350, 10, 200)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 0, 45)]
    public void Euler_angles_come_back_as_they_were_set(float x, float y, float z)
    {
        var transform = new SceneObject("t").Transform;
        transform.LocalEulerAngles = new Vector3(x, y, z);

        var rotation = transform.LocalRotation;
        // Different angles can describe one rotation, as (0, 180, 0) and (180, 0, 180) do, so
        // rotations are compared instead of numbers. A quaternion and its negative also mean the
        // same rotation, hence the absolute value of the dot product.
        var again = Euler.ToQuaternion(transform.LocalEulerAngles);

        Assert.True(MathF.Abs(Quaternion.Dot(rotation, again)) > 0.9999f);
    }

    [Fact]
    public void A_z_rotation_of_90_degrees_turns_x_into_y()
    {
        var transform = new SceneObject("t").Transform;
        transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.True(Vector3.Distance(Vector3.UnitY, transform.TransformPoint(Vector3.UnitX)) < 1e-5f);

        // Rotate adds to the present rotation, so 90 + 90 gives 180.
        transform.Rotate(new Vector3(0, 0, 90));
        Assert.Equal(180, transform.LocalEulerAngles.Z, 3);
    }

    public sealed class PanelTransform : Transform
    {
        public Vector2 Size;
    }
}
