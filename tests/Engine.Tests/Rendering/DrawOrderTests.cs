/*
 * Checks in what order renderers are drawn, and whether they are drawn at all. Each sprite has its
 * own colour, one camera renders it to a RecordingDevice, and QuadColours gives the colours in
 * drawing order, so a later one lies in front. The device keeps its draws from frame to frame, so
 * tests that compare a second frame clear them first. One test drives CameraDrawList directly,
 * without a frame, to measure its allocations.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly SceneScope _scene = new();

    public DrawOrderTests()
    {
        Graphics.Initialise(_device, 64, 64);
        // On the square target this shows x and y from -2 to 2, which the culling test relies on.
        _scene.Camera(new Vector3(0, 0, -10), size: 2);
    }

    public void Dispose()
    {
        _scene.Dispose();
        Graphics.Shutdown();
    }

    /// <summary>
    /// Each pair sets a stronger key against a weaker one where it can: NpcShadow at -5 still
    /// covers Default at 5, and order 2 covers order 1 although its z is farther. With layer and
    /// order equal, the larger z is farther from the camera and draws first.
    /// </summary>
    public static TheoryData<string, int, float, string, int, float> Pairs => new()
    {
        // back (layer, order, z) then front: the first must draw first.
        { "Default", 5, 0f, "NpcShadow", -5, 0f },
        { "Effect", 0, 0f, "UI", 0, 0f },
        { "Default", -3, 0f, "Default", 2, 0f },
        { "Default", 0, 1f, "Default", 0, 0.5f },
        { "Missile", 1, -5f, "Missile", 2, 5f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Layer_then_order_then_z_decide_what_draws_in_front(string backLayer, int backOrder, float backZ,
        string frontLayer, int frontOrder, float frontZ)
    {
        // The front one is made first, so that creation order cannot be what puts it last.
        var front = _scene.Sprite(Color.Red, new Vector3(0, 0, frontZ));
        front.SortingLayerName = frontLayer;
        front.SortingOrder = frontOrder;
        var back = _scene.Sprite(Color.Blue, new Vector3(0, 0, backZ));
        back.SortingLayerName = backLayer;
        back.SortingOrder = backOrder;

        FrameRenderer.RenderFrame();

        Assert.Equal([Color.Blue.ToPackedRgba(), Color.Red.ToPackedRgba()], _device.QuadColours());
    }

    [Fact]
    public void A_sorting_group_sorts_its_members_as_one_at_its_own_place()
    {
        var group = _scene.Object("Group").AddComponent<SortingGroup>();
        // The members' 100 and -100 count only against each other. Seen from outside, both stand
        // at the group's 1, between blue at 0 and red at 2; without the group yellow would come
        // first and green last.
        group.SortingOrder = 1;
        var inner = _scene.Sprite(Color.Green, Vector3.Zero);
        inner.SortingOrder = 100;
        inner.Transform.SetParent(group.Transform, keepWorldPose: false);
        var innerBack = _scene.Sprite(Color.Yellow, Vector3.Zero);
        innerBack.SortingOrder = -100;
        innerBack.Transform.SetParent(group.Transform, keepWorldPose: false);
        var outsideFront = _scene.Sprite(Color.Red, Vector3.Zero);
        outsideFront.SortingOrder = 2;
        var outsideBack = _scene.Sprite(Color.Blue, Vector3.Zero);
        outsideBack.SortingOrder = 0;

        FrameRenderer.RenderFrame();

        Assert.Equal(Packed(Color.Blue, Color.Yellow, Color.Green, Color.Red), _device.QuadColours());
    }

    [Fact]
    public void A_nested_group_sorts_as_one_inside_the_outer_group()
    {
        var outer = _scene.Object("Outer").AddComponent<SortingGroup>();
        var nested = _scene.Object("Nested").AddComponent<SortingGroup>();
        // This -1 is compared with the outer member's 0, so the nested group draws first. Its
        // member's 50 has no say outside the nested group.
        nested.SortingOrder = -1;
        nested.Transform.SetParent(outer.Transform, keepWorldPose: false);
        var nestedMember = _scene.Sprite(Color.Green, Vector3.Zero);
        nestedMember.SortingOrder = 50;
        nestedMember.Transform.SetParent(nested.Transform, keepWorldPose: false);
        var outerMember = _scene.Sprite(Color.Red, Vector3.Zero);
        outerMember.Transform.SetParent(outer.Transform, keepWorldPose: false);

        FrameRenderer.RenderFrame();

        Assert.Equal(Packed(Color.Green, Color.Red), _device.QuadColours());
    }

    [Fact]
    public void A_changed_order_is_sorted_again_on_the_next_frame()
    {
        var a = _scene.Sprite(Color.Red, Vector3.Zero);
        var b = _scene.Sprite(Color.Blue, Vector3.Zero);
        a.SortingOrder = 1;
        FrameRenderer.RenderFrame();
        // Drops the first frame's blue, red, so the check below sees the second frame alone.
        _device.Draws.Clear();

        // Red was in front in the first frame, so an order kept from then would give blue, red
        // again.
        a.SortingOrder = -1;
        FrameRenderer.RenderFrame();

        Assert.Equal(Packed(Color.Red, Color.Blue), _device.QuadColours());
    }

    [Fact]
    public void An_order_that_changes_every_frame_is_sorted_again_without_allocating()
    {
        var list = new CameraDrawList();
        var renderer = _scene.Sprite(Color.Red, Vector3.Zero);
        // Allocated once outside Frame, so that reading the results adds nothing to the measured
        // bytes.
        int[] drawn = new int[100];
        void Frame(int turn)
        {
            for (int i = 0; i < drawn.Length; i++)
            {
                // Add hands back a reference to the slot in the list, so the fields are written in
                // place without copying the item.
                ref var item = ref list.Add();
                item.Renderer = renderer;
                // 37 and 100 share no factor, so i * 37 modulo 100 gives each order from 0 to 99
                // exactly once, and turn shifts them all. At turn 2 the first four are 2, 39, 76
                // and 13. Every frame therefore needs a real sort and has a known result.
                item.Outer = new SortLevel(0, ((i * 37) + turn) % drawn.Length, 0, 0);
                item.Sequence = i;
            }

            list.Sort();
            for (int i = 0; i < drawn.Length; i++)
            {
                drawn[i] = list[i].Outer.Order;
            }

            // The sorted orders are copied out first; after Finish the same list is filled again
            // by the next call.
            list.Finish();
        }

        // Two frames run unmeasured, so that growing buffers and first-call costs are not counted.
        Frame(0);
        Frame(1);
        // The count is for this thread, so tests running on other threads do not disturb it. Frame
        // must therefore stay on the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int turn = 2; turn < 12; turn++)
        {
            Frame(turn);
        }

        // Taken before the assertions, which allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last frame must also be in order, so a sort that saved memory by doing nothing would
        // fail.
        Assert.Equal(Enumerable.Range(0, drawn.Length), drawn);
    }

    [Fact]
    public void Renderers_outside_the_view_or_the_cull_mask_are_not_drawn()
    {
        var seen = _scene.Sprite(Color.Red, Vector3.Zero);
        // At x = 50 this sprite is far outside the four-unit view, while its layer is one the
        // camera takes.
        _scene.Sprite(Color.Blue, new Vector3(50, 0, 0));
        var hidden = _scene.Sprite(Color.Green, Vector3.Zero);
        hidden.SceneObject.Layer = 5;
        var camera = Camera.Current ?? FindCamera();
        // Every layer except 5, so the hidden sprite stands in full view and is dropped by its
        // layer alone.
        camera.CullingMask = ~(1 << 5);

        FrameRenderer.RenderFrame();

        Assert.Equal(Packed(Color.Red), _device.QuadColours());
        Assert.True(seen.IsVisible);
        Assert.False(hidden.IsVisible);
    }

    [Fact]
    public void A_renderer_moved_to_another_layer_is_culled_by_that_layer_from_the_next_frame()
    {
        var moving = _scene.Sprite(Color.Red, Vector3.Zero);
        var camera = Camera.Current ?? FindCamera();
        camera.CullingMask = ~(1 << 5);
        // The sprite is drawn once on its first layer, so the later frames test a move and not a
        // first registration.
        FrameRenderer.RenderFrame();
        _device.Draws.Clear();

        moving.SceneObject.Layer = 5;
        FrameRenderer.RenderFrame();
        Assert.Empty(_device.QuadColours());

        // The device needs no clearing here, as the check above has just shown that it holds no
        // quads.
        moving.SceneObject.Layer = 0;
        FrameRenderer.RenderFrame();
        Assert.Equal(Packed(Color.Red), _device.QuadColours());
    }

    [Fact]
    public void A_renderer_that_asks_for_moments_hears_when_it_is_drawn_and_when_it_comes_and_goes()
    {
        var sprite = _scene.Sprite(Color.Red, Vector3.Zero);
        // The sprite has to ask for these notices; the listener sits on the same scene object and
        // receives them.
        sprite.RaisesDrawMoments = true;
        var listener = sprite.SceneObject.AddComponent<MomentListener>();

        FrameRenderer.RenderFrame();
        FrameRenderer.RenderFrame();
        // Moves the sprite out of view for the last two frames.
        sprite.Transform.LocalPosition = new Vector3(50, 0, 0);
        FrameRenderer.RenderFrame();
        FrameRenderer.RenderFrame();

        // Four frames with two in view give two pairs of WillRender and Rendered. Visibility is
        // told on a change alone: True once, after the first pair, and False once, although two
        // frames pass out of view.
        Assert.Equal(
            ["WillRender", "Rendered", "Visibility True", "WillRender", "Rendered", "Visibility False"],
            listener.Heard);
    }

    private static Camera FindCamera()
    {
        // Assert.Single both returns the camera and fails if there is not exactly one, so a camera
        // left over from elsewhere cannot be picked by mistake.
        var all = new List<Camera>();
        Camera.GetAll(all);
        return Assert.Single(all);
    }

    private static List<uint> Packed(params Color[] colours) => [.. Array.ConvertAll(colours, c => c.ToPackedRgba())];

    private sealed class MomentListener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The flag is written down for Visibility alone; other moments are recorded by name, so
        /// their value is not checked.
        /// </summary>
        protected internal override void OnMoment(Moment moment, bool value) =>
            Heard.Add(moment == Moment.Visibility ? $"{moment} {value}" : moment.ToString());
    }
}
