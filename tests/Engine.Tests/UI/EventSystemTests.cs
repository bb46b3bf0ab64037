/*
 * Checks how pointer, touch and wheel input finds a graphic and which receivers are then told.
 * Tests place images on the scene's canvas, run a frame with Step so that they are in place, and
 * then either ask EventHub.RaycastAll for the ordered hits or play input through UIScene and
 * InputEvents. Recorder components write the notices into one shared list, whose order is the
 * thing compared. Refuser and FrameProbe, nested at the end, let a test see whether a filter was
 * asked and what holds in the middle of a frame.
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_sends_enter_down_up_click_to_the_nearest_receiver_above_the_hit_graphic()
    {
        var log = new List<string>();
        var panel = _ui.Add<Image>("Panel", new Vector2(200, 200), new Vector2(200, 200));
        panel.SceneObject.AddComponent<Recorder>().Log = log;
        // The icon covers the panel's centre and has no receiver, so the click hits it and the
        // notices climb to its parent, the panel.
        _ui.Add<Image>("Icon", Vector2.Zero, new Vector2(50, 50), panel.Transform);
        _ui.Step();

        _ui.Click(new Vector2(200, 200));

        // The init-drag notice follows every press that finds a receiver for it, here without any
        // drag coming after.
        Assert.Equal(["Panel:enter", "Panel:down", "Panel:init-drag", "Panel:up", "Panel:click"], log);
        Assert.True(_ui.Hub.IsPointerOverUI());
    }

    [Fact]
    public void Raycasts_list_front_first_by_canvas_order_then_drawing_order_and_skip_non_targets()
    {
        var back = _ui.Add<Image>("Back", new Vector2(100, 100), new Vector2(100, 100));
        var front = _ui.Add<Image>("Front", new Vector2(100, 100), new Vector2(100, 100));
        var ghost = _ui.Add<Image>("Ghost", new Vector2(100, 100), new Vector2(100, 100));
        // Added last and so drawn in front, the ghost would head the list if it were still a
        // target.
        ghost.RaycastTarget = false;
        // Placed as the scene's own canvas is, so that the screen other tests left does not move it.
        var upper = new SceneObject("Upper").AddComponent<Canvas>();
        upper.Mode = CanvasMode.World;
        ((UIRect)upper.Transform).SizeDelta = new Vector2(1280, 720);
        upper.Transform.LocalPosition = new Vector3(640, 360, 0);
        // Canvas order outranks drawing order: with 5 this canvas comes before the scene's own,
        // whichever images were added last.
        upper.SortingOrder = 5;
        var top = new SceneObject("Top");
        top.AddComponent<UIRect>().SetParent(upper.Transform, false);
        var topImage = top.AddComponent<Image>();
        ((UIRect)top.Transform).AnchoredPosition = new Vector2(100 - 640, 100 - 360);
        // The anchored position above is measured from the canvas centre at (640, 360), so (-540,
        // -260) puts the image at screen point (100, 100), over the other three.
        _ui.Step();
        var hits = new List<UIHit>();

        EventHub.RaycastAll(new Vector2(100, 100), hits);

        Assert.Equal(new Graphic[] { topImage, front, back }, hits.ConvertAll(h => h.Graphic));
    }

    [Fact]
    public void Lower_edges_of_a_rectangle_hit_and_upper_edges_do_not()
    {
        // Centred on 150 with size 100, the box covers 100 up to but not including 200 on both
        // axes. Neighbours that share an edge therefore never both claim a point on it.
        _ui.Add<Image>("Box", new Vector2(150, 150), new Vector2(100, 100));
        _ui.Step();
        var hits = new List<UIHit>();

        EventHub.RaycastAll(new Vector2(100, 100), hits);
        Assert.Single(hits);
        // The same list is passed again and ends up empty, so RaycastAll replaces what the list
        // held instead of adding to it.
        EventHub.RaycastAll(new Vector2(200, 150), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_drag_beyond_the_threshold_begins_drags_and_drops_on_what_is_under_the_pointer_without_a_click()
    {
        var log = new List<string>();
        var source = _ui.Add<Image>("Source", new Vector2(100, 100), new Vector2(80, 80));
        source.SceneObject.AddComponent<Recorder>().Log = log;
        var target = _ui.Add<Image>("Target", new Vector2(400, 100), new Vector2(80, 80));
        target.SceneObject.AddComponent<Recorder>().Log = log;
        _ui.Step();

        // Source covers x 60 to 140 and Target 360 to 440. The first move leaves Source and begins
        // the drag, the last enters Target, and each of the three moves sends a drag to Source.
        // Within a move, enter and exit come before the drag notices.
        _ui.Drag(new Vector2(100, 100), new Vector2(400, 100), steps: 3);

        // On release the source gets up, the target gets drop, and end-drag comes last, so a drop
        // handler runs while the drag is still open.
        Assert.Equal(
            ["Source:enter", "Source:down", "Source:init-drag", "Source:exit", "Source:begin-drag", "Source:drag",
             "Source:drag", "Target:enter", "Source:drag", "Source:up", "Target:drop", "Source:end-drag"],
            log);
    }

    [Fact]
    public void Disabled_receivers_get_nothing_but_raycast_filters_are_asked_even_when_disabled()
    {
        var log = new List<string>();
        var image = _ui.Add<Image>("Box", new Vector2(100, 100), new Vector2(100, 100));
        var recorder = image.SceneObject.AddComponent<Recorder>();
        recorder.Log = log;
        recorder.Enabled = false;
        var filter = image.SceneObject.AddComponent<Refuser>();
        // Being disabled does not silence a filter: it is still asked, and its refusal is why the
        // pointer does not count as over the UI afterwards.
        filter.Enabled = false;
        _ui.Step();

        _ui.Click(new Vector2(100, 100));

        Assert.Empty(log);
        Assert.True(filter.Asked > 0);
        Assert.False(_ui.Hub.IsPointerOverUI());
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        var below = _ui.Add<Image>("Below", new Vector2(100, 100), new Vector2(100, 100));
        var above = _ui.Add<Image>("Above", new Vector2(100, 100), new Vector2(100, 100));
        // The group sits on the upper image itself and takes it out of the hits, leaving the one
        // below as the sole result.
        above.SceneObject.AddComponent<UIGroup>().BlocksRaycasts = false;
        _ui.Step();
        var hits = new List<UIHit>();

        EventHub.RaycastAll(new Vector2(100, 100), hits);

        Assert.Same(below, Assert.Single(hits).Graphic);
    }

    [Fact]
    public void A_rectangle_with_zero_z_scale_and_a_rotation_still_hits()
    {
        var image = _ui.Add<Image>("Flat", new Vector2(300, 300), new Vector2(100, 40));
        // A zero scale on one axis leaves the transform without an inverse, so the hit test cannot
        // depend on inverting the full matrix.
        image.Transform.LocalScale = new Vector3(1, 1, 0);
        image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        _ui.Step();
        var hits = new List<UIHit>();

        // After the quarter turn the 100 by 40 image covers x 280 to 320 and y 250 to 350. The
        // point (300, 340) is inside only because of the turn, and (340, 300) is outside for the
        // same reason.
        EventHub.RaycastAll(new Vector2(300, 340), hits);
        Assert.Single(hits);
        EventHub.RaycastAll(new Vector2(340, 300), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void An_ended_touch_is_still_over_the_UI_in_its_last_frame_and_not_after()
    {
        _ui.Add<Image>("Box", new Vector2(100, 100), new Vector2(100, 100));
        _ui.Step();
        InputEvents.TouchDown(3, new Vector2(100, 100));
        _ui.Step();
        InputEvents.TouchUp(3, new Vector2(100, 100));
        bool overDuringEnd = false;
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        // Runs inside the step that handles the release, where the ended touch must still be
        // counted and still be over the box. Reading it after the step would be too late to see
        // that frame reliably.
        probe.Check = () => overDuringEnd = _ui.Hub.IsPointerOverUI(3) && Input.TouchCount == 1;
        _ui.Step();

        Assert.True(overDuringEnd);
        // One more frame drops the touch, and its id 3 no longer reports being over anything.
        _ui.Step();
        Assert.False(_ui.Hub.IsPointerOverUI(3));
    }

    [Fact]
    public void A_relay_passes_each_kind_to_its_own_listeners_and_a_scroll_bubbles_up_to_it()
    {
        var panel = _ui.Add<Image>("Panel", new Vector2(200, 200), new Vector2(200, 200));
        var relay = panel.SceneObject.AddComponent<EventRelay>();
        var kinds = new List<string>();
        relay.On(EventKind.PointerClick).AddListener(_ => kinds.Add("click"));
        relay.On(EventKind.Scroll).AddListener(d => kinds.Add($"scroll {((PointerData)d).ScrollDelta.Y}"));
        _ui.Add<Image>("Child", Vector2.Zero, new Vector2(50, 50), panel.Transform);
        _ui.Step();

        _ui.Click(new Vector2(200, 200));
        // The wheel event has no position of its own; it goes to where the click left the pointer,
        // over the child, and climbs from there to the relay on the panel.
        InputEvents.Wheel(new Vector2(0, 2));
        _ui.Step();

        Assert.Equal(["click", "scroll 2"], kinds);
    }

    [Fact]
    public void A_camera_canvas_is_hit_through_its_camera_where_it_is_drawn()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 2;
        // Placed away from the origin, so a hit test that ignored the camera's position would
        // miss.
        camera.Transform.LocalPosition = new Vector3(3, 1, -10);
        var canvas = new SceneObject("World").AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Camera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 5;
        var image = UIFactory.Panel("Box", canvas.Transform, Vector2.Zero, new Vector2(100, 100), Color.White);
        _ui.Step();
        var centre = new Vector2(Graphics.ScreenWidth / 2f, Graphics.ScreenHeight / 2f);
        var hits = new List<UIHit>();

        // The image is 100 wide at the screen centre, so its right edge lies 50 pixels out: 49
        // hits and 51 misses. Camera distance and orthographic size do not alter that, as the
        // canvas is fitted to the screen.
        EventHub.RaycastAll(centre + new Vector2(49, 0), hits);
        Assert.Contains(hits, h => h.Graphic == image);
        Assert.Same(camera, hits.Find(h => h.Graphic == image).Camera);
        EventHub.RaycastAll(centre + new Vector2(51, 0), hits);
        Assert.DoesNotContain(hits, h => h.Graphic == image);
        // The local point is measured from the rectangle's pivot, here its centre, and comes back
        // as the pixel offset to two decimals.
        Assert.True(UIGeometry.ScreenPointToLocal(image.Rect, centre + new Vector2(10, -20), camera, out var local));
        Assert.Equal(10, local.X, 2);
        Assert.Equal(-20, local.Y, 2);
    }

    /// <summary>
    /// Turns down every location and counts the questions, which separates a filter that refused
    /// from one that was never asked.
    /// </summary>
    public sealed class Refuser : Component, IRaycastFilter
    {
        public int Asked { get; private set; }

        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
        {
            Asked++;
            return false;
        }
    }

    /// <summary>
    /// Runs Check from within the frame, for state that exists only while a step is in progress.
    /// With no Check set it does nothing.
    /// </summary>
    public sealed class FrameProbe : Component
    {
        public Action? Check { get; set; }

        protected internal override void OnFrame() => Check?.Invoke();
    }
}
