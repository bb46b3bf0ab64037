/*
 * Checks how an orthographic camera converts between world, screen and viewport points on an 800
 * by 400 screen. Size is half the view's height in world units: size 2 shows 8 by 4 units at 100
 * pixels each, and size 1 shows 4 by 2 at 200. Screen points count from the lower left, and their
 * z is the distance in front of the camera. SceneScope makes the cameras and is disposed before
 * Graphics shuts down.
 */
namespace Vamtquist.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly SceneScope _scene = new();

    public CameraTests() => Graphics.Initialise(new RecordingDevice(), 800, 400);

    public void Dispose()
    {
        _scene.Dispose();
        Graphics.Shutdown();
    }

    [Fact]
    public void The_view_spans_twice_the_size_high_and_follows_the_screen_aspect()
    {
        var camera = _scene.Camera(new Vector3(3, 1, -10), size: 2);

        Assert.Equal(2f, camera.Aspect);
        // Around the camera at (3, 1) the view starts at 3 - 4 = -1 and 1 - 2 = -1.
        Assert.Equal(new Rect(-1, -1, 8, 4), camera.WorldRect);
    }

    /// <summary>
    /// For the last pair, x is 400 + (4 - 3) * 100 = 500 and y is 200 + 0.5 * 100 = 250; z is 0
    /// because the point is level with the camera.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ScreenPoints => new()
    {
        { new Vector3(3, 1, 0), new Vector3(400, 200, 10) },
        { new Vector3(-1, -1, 0), new Vector3(0, 0, 10) },
        { new Vector3(7, 3, 5), new Vector3(800, 400, 15) },
        { new Vector3(4, 1.5f, -10), new Vector3(500, 250, 0) },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void World_and_screen_points_convert_both_ways(Vector3 world, Vector3 screen)
    {
        var camera = _scene.Camera(new Vector3(3, 1, -10), size: 2);

        AssertNear(screen, camera.WorldToScreenPoint(world));
        AssertNear(world, camera.ScreenToWorldPoint(screen));
        AssertNear(new Vector3(screen.X / 800, screen.Y / 400, screen.Z), camera.WorldToViewportPoint(world));
    }

    [Fact]
    public void A_viewport_rectangle_offsets_screen_points_and_sets_the_aspect()
    {
        var camera = _scene.Camera(Vector3.Zero, size: 1);
        // The right half of the screen is 400 by 400, so the aspect becomes 1 and the centre moves
        // to 400 + 200 = 600.
        camera.ViewportRect = new Rect(0.5f, 0, 0.5f, 1);

        Assert.Equal(new Rect(400, 0, 400, 400), camera.PixelRect);
        Assert.Equal(1f, camera.Aspect);
        AssertNear(new Vector3(600, 200, 0), camera.WorldToScreenPoint(Vector3.Zero));
    }

    [Fact]
    public void A_rotated_camera_turns_the_world_the_other_way()
    {
        var camera = _scene.Camera(Vector3.Zero, size: 1);
        // The view is 4 units wide, so one unit to the camera's right is a quarter of the width
        // past the middle: 0.5 + 0.25 = 0.75.
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        // A point to the camera's right (its x axis now points up the world) lands right of centre.
        AssertNear(new Vector3(0.75f, 0.5f, 0), camera.WorldToViewportPoint(new Vector3(0, 1, 0)));
    }

    [Fact]
    public void Points_convert_through_where_the_camera_is_now_after_it_or_its_parent_moved_or_turned()
    {
        var camera = _scene.Camera(Vector3.Zero, size: 1);
        var rig = _scene.Object("Rig");
        camera.Transform.SetParent(rig.Transform, keepWorldPose: false);
        // Converting once before anything moves means that a matrix kept from this call would show
        // up as stale below.
        AssertNear(new Vector3(400, 200, 0), camera.WorldToScreenPoint(Vector3.Zero));

        camera.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The camera went one unit right, so the origin slides 200 pixels left.
        AssertNear(new Vector3(200, 200, 0), camera.WorldToScreenPoint(Vector3.Zero));
        rig.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        AssertNear(new Vector3(200, 100, 0), camera.WorldToScreenPoint(Vector3.Zero));
        AssertNear(new Vector3(1, 0.5f, 0), camera.ScreenToWorldPoint(new Vector3(400, 200, 0)));
        // The turn carries the camera's local offset (1, 0) to (0, 1), and with the rig at y 0.5
        // the camera ends at (0, 1.5).
        rig.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        AssertNear(new Vector3(0, 1.5f, 0), camera.ScreenToWorldPoint(new Vector3(400, 200, 0)));
        // Turned by a quarter, the 4 by 2 view covers 2 by 4 units around (0, 1.5).
        Assert.Equal(new Rect(-1, -0.5f, 2, 4), camera.WorldRect, new RectNear());
    }

    [Fact]
    public void Near_and_far_planes_map_to_the_ends_of_clip_depth()
    {
        var camera = _scene.Camera(new Vector3(0, 0, -10), size: 1);
        camera.NearClip = 1;
        camera.FarClip = 21;

        // One unit in front of the camera at z = -10 is -9, and 21 units in front is 11. The
        // projection is orthographic, so w stays 1 and z can be compared without dividing.
        var near = Vector4.Transform(new Vector4(0, 0, -9, 1), camera.ViewProjection);
        var far = Vector4.Transform(new Vector4(0, 0, 11, 1), camera.ViewProjection);

        Assert.Equal(-1f, near.Z, 4);
        Assert.Equal(1f, far.Z, 4);
    }

    /// <summary>
    /// The quarter turn leaves rounding errors, so rectangles match when their four differences add
    /// up to less than 0.001.
    /// </summary>
    private sealed class RectNear : IEqualityComparer<Rect>
    {
        public bool Equals(Rect a, Rect b) => MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y)
            + MathF.Abs(a.Width - b.Width) + MathF.Abs(a.Height - b.Height) < 1e-3f;

        /// <summary>
        /// Rectangles that count as equal may differ in their bits, so one constant hash keeps
        /// equal ones from hashing apart.
        /// </summary>
        public int GetHashCode(Rect rect) => 0;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
