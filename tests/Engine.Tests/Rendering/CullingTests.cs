/*
 * Renders whole frames with two cameras whose masks split the layers between them and checks which
 * one drew each sprite. When a camera finishes, EndRendering calls NoteDraws, which files the
 * colours on the RecordingDevice under the camera's object name and clears the device for the next
 * camera. Sprites are told apart by colour.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>Which camera draws a renderer, when each camera takes only some layers: a world and an interface one.</summary>
public sealed class CullingTests : IDisposable
{
    private const int InterfaceLayer = 5;
    private readonly RecordingDevice _device = new();
    private readonly SceneScope _scene = new();
    /// <summary>
    /// Each frame overwrites the entry of each camera, so this holds the draws of the latest frame.
    /// </summary>
    private readonly Dictionary<string, List<uint>> _drawnBy = [];

    public CullingTests()
    {
        Graphics.Initialise(_device, 64, 64);
        var world = _scene.Camera(new Vector3(0, 0, -10), size: 2);
        world.SceneObject.Name = "World";
        // Every layer bit except the interface one, so no layer is left to both cameras or to
        // neither.
        world.CullingMask = Layers.AllMask & ~(1 << InterfaceLayer);
        var ui = _scene.Camera(new Vector3(0, 0, -10), size: 2);
        ui.SceneObject.Name = "Interface";
        ui.Depth = 1;
        ui.ClearFlags = CameraClear.DepthOnly;
        ui.CullingMask = 1 << InterfaceLayer;
        Camera.EndRendering += NoteDraws;
    }

    public void Dispose()
    {
        // The event is static; left attached, the handler would go on noting the cameras of later
        // tests.
        Camera.EndRendering -= NoteDraws;
        _scene.Dispose();
        Graphics.Shutdown();
    }

    [Fact]
    public void A_renderer_that_changes_layer_or_is_disabled_and_enabled_is_drawn_by_its_layers_camera_alone()
    {
        var moving = _scene.Sprite(Color.Red, Vector3.Zero);
        var still = _scene.Sprite(Color.Blue, new Vector3(0.5f, 0, 0));
        still.SceneObject.Layer = InterfaceLayer;
        uint red = Color.Red.ToPackedRgba();
        uint blue = Color.Blue.ToPackedRgba();
        // The steps run in order on the same two sprites, and each starts from the state the one
        // before it left, so they cannot be reordered or run alone. Layer 9 in the last step is
        // simply another layer the world camera takes.
        var steps = new (string Step, Action Change, uint[] World, uint[] Interface)[]
        {
            ("first frame", () => { }, [red], [blue]),
            ("to the interface layer", () => moving.SceneObject.Layer = InterfaceLayer, [], [red, blue]),
            ("disabled", () => moving.Enabled = false, [], [blue]),
            ("enabled again", () => moving.Enabled = true, [], [red, blue]),
            ("object inactive, moved back, active", () =>
            {
                moving.SceneObject.SetActive(false);
                // The layer changes while the object is inactive, so the new layer has to count
                // when it is activated again.
                moving.SceneObject.Layer = 0;
                moving.SceneObject.SetActive(true);
            }, [red], [blue]),
            ("the other one leaves the interface", () => still.SceneObject.Layer = 9, [red, blue], []),
        };

        foreach (var (step, change, world, ui) in steps)
        {
            change();
            FrameRenderer.RenderFrame();

            // Both sides are sorted because the drawing order is not under test here, and the
            // step's name tells which change failed.
            Assert.True(Sorted(world).SequenceEqual(Sorted(_drawnBy["World"])), step + ": world camera");
            Assert.True(Sorted(ui).SequenceEqual(Sorted(_drawnBy["Interface"])), step + ": interface camera");
        }
    }

    [Fact]
    public void A_renderer_enabled_while_a_camera_culls_is_drawn_by_it_in_that_frame()
    {
        var late = _scene.Sprite(Color.Green, Vector3.Zero);
        late.Enabled = false;
        var enabler = _scene.Object("Enabler").AddComponent<EnablingRenderer>();
        // Layer 9 is in the world camera's mask and not in the interface one's, so the target is
        // switched on while the world camera is culling.
        enabler.SceneObject.Layer = 9;
        enabler.Target = late;

        FrameRenderer.RenderFrame();

        // The sprite was disabled when the frame began, so its colour can be here only if the
        // camera picked it up during that same frame.
        Assert.Equal([Color.Green.ToPackedRgba()], _drawnBy["World"]);
        Assert.True(late.IsVisible);
    }

    private void NoteDraws(Camera camera)
    {
        _drawnBy[camera.SceneObject.Name] = _device.QuadColours();
        // Without this the second camera's entry would also hold what the first one drew.
        _device.Draws.Clear();
    }

    private static List<uint> Sorted(IEnumerable<uint> colours) => [.. colours.Order()];

    /// <summary>Enables its target when a camera asks it for its geometry, and draws nothing itself.</summary>
    private sealed class EnablingRenderer : Renderer
    {
        public Renderer? Target { get; set; }

        internal override bool UpdateGeometry()
        {
            if (Target is not null)
            {
                Target.Enabled = true;
            }

            // False reports that there is nothing to draw; the call matters for its side effect on
            // Target.
            return false;
        }

        internal override void Emit(Batcher batcher, StencilMode stencil)
        {
        }
    }
}
