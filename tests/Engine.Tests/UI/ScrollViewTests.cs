/*
 * Checks how a scroll view moves its content by position, wheel and drag. The constructor puts a
 * 1000-unit-high content in a 200 × 200 view centred at (400, 300), which leaves 800 units to
 * scroll, and steps once so the layout is ready. Tests then send pointer input through the scene
 * and read the content's anchored Y, which is 0 at the top and grows as the view moves down.
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly UIScene _ui = new();
    private readonly ScrollView _view;
    private readonly UIRect _content;

    public ScrollViewTests()
    {
        _view = _ui.Add<ScrollView>("View", new Vector2(400, 300), new Vector2(200, 200));
        _view.SceneObject.AddComponent<Image>();
        _view.SceneObject.AddComponent<RectMask>();
        _view.Horizontal = false;
        var content = new SceneObject("Content").AddComponent<UIRect>();
        content.SetParent(_view.Transform, false);
        // Anchors and pivot on the top edge make an anchored Y of 0 mean scrolled to the top; the
        // zero width delta keeps the content as wide as the view.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        _content = content;
        _view.Content = content;
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_vertical_position_is_one_at_the_top_and_zero_at_the_bottom()
    {
        Assert.Equal(1, _view.VerticalNormalizedPosition, 3);
        _view.VerticalNormalizedPosition = 0;
        Assert.Equal(800, _content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_wheel_moves_the_content_and_stops_at_the_edges()
    {
        var events = new List<Vector2>();
        _view.OnValueChanged.AddListener(events.Add);
        InputEvents.PointerMoved(new Vector2(400, 300));
        InputEvents.Wheel(new Vector2(0, -2));
        _ui.Step();
        Assert.Equal(2 * ScrollView.WheelStep, _content.AnchoredPosition.Y, 2);
        Assert.NotEmpty(events);

        // Ten notches back is more than the two already scrolled, so the content must stop at 0
        // and not overshoot.
        InputEvents.Wheel(new Vector2(0, 10));
        _ui.Step();
        Assert.Equal(0, _content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_flung_drag_coasts_on_after_release_and_slows_down()
    {
        _ui.Drag(new Vector2(400, 250), new Vector2(400, 350), steps: 4);
        float atRelease = _content.AnchoredPosition.Y;
        _ui.Step(5);
        float early = _content.AnchoredPosition.Y - atRelease;
        _ui.Step(60);
        float before = _content.AnchoredPosition.Y;
        _ui.Step(5);
        float late = _content.AnchoredPosition.Y - before;
        _ui.Step(600);

        Assert.True(early > 0, $"moved {early} after release");
        // Five steps taken 60 steps later must cover at most a quarter of the first five. The
        // velocity must end at exactly 0, not merely near it.
        Assert.InRange(late, 0, early / 4);
        Assert.Equal(0, _view.Velocity.Y);
    }

    [Fact]
    public void Dragging_past_the_top_stretches_and_springs_back()
    {
        // The button stays held so that the stretch is read before the spring acts. The pointer
        // travels 100 units but the content must follow by less, which shows the resistance past
        // the edge.
        _ui.Drag(new Vector2(400, 350), new Vector2(400, 250), steps: 4, release: false);
        float stretched = _content.AnchoredPosition.Y;
        Assert.InRange(stretched, -99, -1);
        _ui.Release(new Vector2(400, 250));
        _ui.Step(120);

        Assert.Equal(0, _content.AnchoredPosition.Y, 1);
    }
}
