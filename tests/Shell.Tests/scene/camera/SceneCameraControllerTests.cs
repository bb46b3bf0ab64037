/*
 * Drives SceneCameraController through its static calls and checks the camera that results.
 * Controller builds a camera object first, and the static SetTarget, SetSize and ClearTarget then
 * act on it; following a target takes effect when the world steps.
 */
namespace Vamtquist.Tests.Scene.Camera;

public sealed class SceneCameraControllerTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose()
    {
        // The occlusion manager is a shared instance that outlives a test, so it is shut down
        // before the world goes.
        SceneOcclusion.Instance().UnInit();
        _world.Dispose();
    }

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
        // Clearing the target moves the camera back at once, with no step in between.
        SceneCameraController.ClearTarget();
        Assert.Equal(new Vector3(0, 0, -10), controller.Transform.Position);
    }

    [Fact]
    public void A_new_zoom_is_told_once_and_the_same_zoom_changes_nothing()
    {
        SceneCameraController controller = Controller();
        SceneCameraController.SetTarget(new SceneObject("still"));
        // Stepping first means the flag read below reflects only the SetSize calls.
        _world.Step();

        SceneCameraController.SetSize(3.6f);
        Assert.False(controller._ViewChanged);

        SceneCameraController.SetSize(5f);
        Assert.True(controller._ViewChanged);
        // The orthographic size is half the view's height, so 5 gives 10 world units, which the
        // view size counts as 1000. The flag stays up until the next step.
        Assert.Equal(1000f, controller._ViewSize.Y);
        _world.Step();
        Assert.False(controller._ViewChanged);
    }

    // Unpadded, 1 November 10:00 and 11 January 0:00 read alike.
    [Theory]
    [InlineData(2027, 3, 4, 5, 6, 7, "20270304050607_")]
    [InlineData(2027, 11, 1, 10, 0, 0, "20271101100000_")]
    [InlineData(2027, 1, 11, 0, 0, 0, "20270111000000_")]
    public void A_screenshot_name_carries_its_time_in_fixed_width(int y, int mo, int d, int h, int mi, int s, string start)
    {
        // Each part is padded with zeros, so the time takes 14 digits: 4 March 2027, 05:06:07
        // gives 20270304050607. What follows the underscore is left unchecked.
        string stamp = SceneCameraController.StampNow(new DateTime(y, mo, d, h, mi, s));

        Assert.StartsWith(start, stamp);
    }
}
