/*
 * Covers four input helpers: the event listener with its parameters, a listener that passes drags
 * to its scroll view, a mask with a click-through hole, and a gate that enables an agree button
 * near the end of a scroll. A UIScene gives each test a canvas, a pointer and frame steps. At is
 * the screen point at which pointer and hole tests aim.
 */
namespace Vamtquist.Tests.ui.widgets.input;

public sealed class InputListenerTests : IDisposable
{
    private static readonly Vector2 At = new(300, 300);
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Parameters_are_replaced_as_a_set_and_an_index_past_the_end_reads_null()
    {
        var listener = UIEventListener.Get(new SceneObject("L"));
        // The second AddParam discards this list instead of extending it, so index 1 no longer
        // exists afterwards.
        listener.AddParam(1, "a");
        listener.AddParam("b");

        Assert.Equal(["b"], listener.GetParamList());
        Assert.Null(listener.GetParam(1));
        // Get returns the listener already on the object and does not add another.
        Assert.Same(listener, UIEventListener.Get(listener.SceneObject));
    }

    [Fact]
    public void A_listener_that_passes_drags_up_lets_its_scroll_view_scroll_after_its_own_callbacks()
    {
        // Subtracting half of 1280 by 720 turns the screen point into an offset from the centre of
        // the canvas, so the view lies under the pointer.
        var view = UIFactory.ScrollView("List", _ui.Root, At - new Vector2(640, 360), new Vector2(300, 300), 0);
        view.Content!.SizeDelta = new Vector2(300, 2000);
        // Without inertia the content moves by the drag alone.
        view.Inertia = false;
        var item = new SceneObject("Item");
        var rect = item.AddComponent<UIRect>();
        rect.SetParent(view.Content, keepWorldPose: false);
        rect.SizeDelta = new Vector2(300, 2000);
        item.AddComponent<Image>();
        var listener = item.AddComponent<UIEventListener>();
        // This flag is what passes the drag on from the item, which covers the content, to the
        // view above it.
        listener.m_recurseUpHierarchy = true;
        var log = new List<string>();
        listener.BeginDrag = (_, _) => log.Add("begin");
        listener.Press = (_, _) => log.Add("press");
        _ui.Step();
        float before = view.Content.AnchoredPosition.Y;

        _ui.Drag(At, At + new Vector2(0, 100), steps: 4);

        Assert.Equal("begin", log.Find(l => l != "press"));
        Assert.Contains("press", log);
        // The drag is 100 long, but only more than 40 is required, which leaves room for the part
        // spent before dragging starts.
        Assert.True(view.Content.AnchoredPosition.Y > before + 40);
        Assert.False(listener.isPressed);
    }

    [Fact]
    public void A_mask_hole_lets_points_inside_it_through_and_a_disabled_mask_stops_nothing()
    {
        var mask = _ui.Add<Image>("Mask", new Vector2(640, 360), new Vector2(1280, 720));
        var filter = mask.SceneObject.AddComponent<UIMaskClickPassthrough>();
        var hole = _ui.Add<Image>("Hole", At, new Vector2(100, 100));
        filter.SetPassObject(hole.SceneObject);
        var camera = _ui.Canvas.EventCamera;

        // False means that the mask does not take the pointer, so the click reaches what lies
        // below. The hole spans 250 to 350 on each axis, so At is inside and 80 further right, at
        // 380, is outside.
        Assert.False(filter.IsRaycastLocationValid(At, camera));
        Assert.True(filter.IsRaycastLocationValid(At + new Vector2(80, 0), camera));
        filter.Enabled = false;
        Assert.False(filter.IsRaycastLocationValid(At + new Vector2(80, 0), camera));
        filter.Enabled = true;
        // With no pass object the mask blocks even the point where the hole was.
        filter.passObject = null;
        Assert.True(filter.IsRaycastLocationValid(At, camera));
    }

    [Fact]
    public void The_agree_gate_opens_only_near_the_bottom_and_not_when_made()
    {
        var view = UIFactory.ScrollView("Agreement", _ui.Root, Vector2.Zero, new Vector2(300, 300), 0);
        var bar = UIFactory.Scrollbar("Bar", view.Transform, Vector2.Zero, new Vector2(20, 300), SlideDirection.BottomToTop);
        var agree = UIFactory.Button("Agree", _ui.Root, Vector2.Zero, new Vector2(10, 10), "ok");
        agree.Interactable = false;
        var next = UIFactory.Button("Next", _ui.Root, Vector2.Zero, new Vector2(10, 10), "next");
        // The view is inactive while the gate is wired, so enabling it runs with all three
        // references set. It must not open the gate by itself.
        view.SceneObject.SetActive(false);
        var gate = view.SceneObject.AddComponent<WhenScrollEnd>();
        gate.AgreeBtn = agree;
        gate.NextBtn = next;
        gate.Scrollbar = bar;
        view.SceneObject.SetActive(true);
        Assert.False(agree.Interactable);

        // The bar runs from bottom to top, so 0 is the end of the text: 0.5 is too far from it,
        // 0.01 is near enough.
        bar.Value = 0.5f;
        Assert.False(agree.Interactable);
        bar.Value = 0.01f;
        Assert.True(agree.Interactable);
        Assert.False(next.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_agree_gate_opens_when_the_view_itself_is_scrolled_to_its_end()
    {
        var view = UIFactory.ScrollView("Agreement", _ui.Root, Vector2.Zero, new Vector2(300, 300), 900);
        var bar = UIFactory.Scrollbar("Bar", view.Transform, Vector2.Zero, new Vector2(20, 300), SlideDirection.BottomToTop);
        view.VerticalScrollbar = bar;
        var agree = UIFactory.Button("Agree", _ui.Root, Vector2.Zero, new Vector2(10, 10), "ok");
        agree.Interactable = false;
        var gate = view.SceneObject.AddComponent<WhenScrollEnd>();
        gate.AgreeBtn = agree;
        gate.Scrollbar = bar;
        _ui.Step();
        Assert.False(agree.Interactable);

        // Only the view is moved here; the gate learns of it through the scrollbar linked to the
        // view. NextBtn is left unset, so the gate must also work without it.
        view.VerticalNormalizedPosition = 0;
        _ui.Step();
        Assert.True(agree.Interactable);
    }
}
