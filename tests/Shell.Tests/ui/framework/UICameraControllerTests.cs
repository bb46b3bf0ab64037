/*
 * Checks what UICameraController publishes to the shaders: time values, a render flag and the
 * perspective matrix. World steps render the cameras, and the tests read the results from the
 * controller and from the global shader values. Those globals are shared, so one test first writes
 * a marker into them. The static GetCamera must follow the life of the controller.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

public sealed class UICameraControllerTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public UICameraControllerTests() => HeadlessScreen.Use(withBuiltins: false);

    /// <summary>
    /// The world goes first, while the screen it renders to is still in use.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        HeadlessScreen.Release();
    }

    /// <summary>
    /// The camera is added before the controller that sits on the same object, so the controller
    /// finds it there.
    /// </summary>
    private static UICameraController MakeUICamera(out Camera camera)
    {
        var obj = new SceneObject("UICamera");
        camera = obj.AddComponent<Camera>();
        camera.Depth = 5;
        return obj.AddComponent<UICameraController>();
    }

    [Fact]
    public void Only_the_interface_camera_sets_the_time_values_and_the_render_flag_is_down_after_it()
    {
        Assert.Null(UICameraController.GetCamera());
        new SceneObject("World").AddComponent<Camera>();
        UICameraController controller = MakeUICamera(out Camera uiCamera);
        // With this camera off, only the world camera is left during the three steps; it must not
        // touch the time values.
        uiCamera.Enabled = false;
        // No running time is negative, so -1 still being there proves that nothing wrote the
        // value.
        Shader.SetGlobalFloat("CPUTime", -1);
        _world.Step(3);

        Assert.Same(uiCamera, UICameraController.GetCamera());
        Assert.Equal(-1f, Shader.GetGlobalFloat("CPUTime"));
        Assert.Equal(Vector4.Zero, controller.DravnGlobalTime);

        uiCamera.Enabled = true;
        _world.Step();

        float t = Shader.GetGlobalFloat("CPUTime");
        Assert.True(t > 0);
        // The four parts are t/20, t, 2t and 3t: a time of 0.2 s gives (0.01, 0.2, 0.4, 0.6).
        Assert.Equal(new Vector4(t / 20, t, 2 * t, 3 * t), controller.DravnGlobalTime);
        Assert.Equal(controller.DravnGlobalTime, Shader.GetGlobalVector("_DravnGlobalTime"));
        Assert.Equal(0f, Shader.GetGlobalFloat("UIRender"));
    }

    [Fact]
    public void Moving_the_camera_recomputes_the_perspective_matrix_in_the_next_frame()
    {
        UICameraController controller = MakeUICamera(out Camera camera);
        _world.Step();
        Matrix4x4 before = controller.PerspectiveVP;

        camera.Transform.Position = new Vector3(1000, 1000, 0);
        // Moving the camera does not recompute the matrix by itself; the old one stays until the
        // next step.
        Assert.Equal(before, controller.PerspectiveVP);
        _world.Step();

        Assert.NotEqual(before, controller.PerspectiveVP);
        Assert.Equal(controller.PerspectiveVP, Shader.GetGlobalMatrix("UIPerspectiveMtrx"));
        // A point straight ahead of the camera at its far clip distance must land at depth 1 after
        // division by W.
        Vector4 far = Vector4.Transform(new Vector4(1000, 1000, camera.FarClip, 1), controller.PerspectiveVP);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Fact]
    public void A_destroyed_controller_no_longer_answers_the_camera()
    {
        UICameraController controller = MakeUICamera(out _);
        controller.SceneObject.DestroyImmediate();

        Assert.Null(UICameraController.GetCamera());
    }
}
