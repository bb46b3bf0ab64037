namespace Vamtquist.Tests.Scene.Camera;

public sealed class SceneCameraControllerTests : IDisposable
{
    private readonly EngineWorld _world = new();

    // No map read yet: the camera follows its target anywhere.
    public SceneCameraControllerTests() => SetMapRegions(-1, -1);

    public void Dispose()
    {
        SetMapRegions(-1, -1);
        SceneOcclusion.Instance().UnInit();
        _world.Dispose();
    }

    private static void SetMapRegions(int width, int height) =>
        (SceneModule.s_nCurMapRegionWidth, SceneModule.s_nCurMapRegionHeight) = (width, height);

    private static SceneCameraController Controller()
    {
        var owner = new SceneObject("Main Camera");
        owner.AddComponent<Vamtquist.Engine.Camera>().OrthographicSize = 3.6f;
        owner.Transform.Position = new Vector3(0, 0, -10);
        return owner.AddComponent<SceneCameraController>();
    }

    [Fact]
    public void The_camera_keeps_half_a_unit_above_its_target()
    {
        SceneCameraController controller = Controller();
        var target = new SceneObject("player");
        target.Transform.Position = new Vector3(3, 4, 0);

        SceneCameraController.SetTarget(target);
        _world.Step();

        Assert.Equal(new Vector3(3, 4.5f, -10), controller.Transform.Position);
        SceneCameraController.ClearTarget();
        Assert.Equal(new Vector3(0, 0, -10), controller.Transform.Position);
    }

    // A 4 x 4 region map is 40.96 x 20.48 units; the 3.6 zoom at 16:9 sees 12.8 x 7.2 of it. A 1 x 1 map, 10.24
    // x 5.12, is smaller than the view and keeps the camera on its middle.
    [Theory]
    [InlineData(4, 20, 10, 20, 10.5f)]
    [InlineData(4, 1, 0, 6.4f, 3.6f)]
    [InlineData(4, 40, 20.4f, 34.56f, 16.88f)]
    [InlineData(4, -5, 30, 6.4f, 16.88f)]
    [InlineData(1, 9, 1, 5.12f, 2.56f)]
    public void On_a_map_the_view_stays_on_the_ground(int regions, float x, float y, float cameraX, float cameraY)
    {
        SetMapRegions(regions, regions);
        SceneCameraController controller = Controller();
        var target = new SceneObject("player");
        target.Transform.Position = new Vector3(x, y, 0);

        SceneCameraController.SetTarget(target);
        _world.Step();

        Vector3 at = controller.Transform.Position;
        Assert.Equal(cameraX, at.X, 3);
        Assert.Equal(cameraY, at.Y, 3);
        Assert.Equal(-10, at.Z);
    }

    [Fact]
    public void A_new_zoom_is_told_once_and_the_same_zoom_changes_nothing()
    {
        SceneCameraController controller = Controller();
        SceneCameraController.SetTarget(new SceneObject("still"));
        _world.Step();

        SceneCameraController.SetSize(3.6f);
        Assert.False(controller._ViewChanged);

        SceneCameraController.SetSize(5f);
        Assert.True(controller._ViewChanged);
        Assert.Equal(1000f, controller._ViewSize.Y);
        _world.Step();
        Assert.False(controller._ViewChanged);
    }

    [Fact]
    public void A_screenshot_name_has_no_leading_zeros()
    {
        string stamp = SceneCameraController.StampNow(new DateTime(2027, 3, 4, 5, 6, 7));

        Assert.StartsWith("202734567_", stamp);
    }
}
