/*
 * Checks that a transparent-to-input overlay forwards clicks and drags to whatever lies directly
 * beneath it. Later additions to the scene are drawn and hit first, so the tests add the target,
 * then any blocker, then the overlay, and run a frame before sending input.
 */
namespace Vamtquist.Tests.ui.widgets.pointer;

public sealed class PointerPassEventTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    private static readonly Vector2 At = new(300, 300);

    [Fact]
    public void A_click_on_the_overlay_reaches_the_button_underneath()
    {
        var button = _ui.Add<Image>("Button", At, new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Add<Image>("Overlay", At, new Vector2(400, 400)).SceneObject.AddComponent<PointerPassEvent>();
        _ui.Step();

        _ui.Click(At);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The 200-wide blocker covers the 100-wide button. The overlay forwards only to the next hit
    /// object, and as that one has no click handler the click is lost instead of searching deeper.
    /// </summary>
    [Fact]
    public void An_opaque_image_without_a_handler_under_the_overlay_blocks_the_click()
    {
        var button = _ui.Add<Image>("Button", At, new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.Add<Image>("Blocker", At, new Vector2(200, 200));
        _ui.Add<Image>("Overlay", At, new Vector2(400, 400)).SceneObject.AddComponent<PointerPassEvent>();
        _ui.Step();

        _ui.Click(At);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_drag_on_the_overlay_scrolls_the_view_below_and_clicks_are_held_back_until_it_ends()
    {
        var view = UIFactory.ScrollView("List", _ui.Root, At - new Vector2(640, 360), new Vector2(300, 300), 0);
        // Content 2000 high in a view of 300 leaves 1700 to scroll, so the drag cannot run into
        // the end.
        view.Content!.SizeDelta = new Vector2(300, 2000);
        view.Inertia = false;
        var overlay = _ui.Add<Image>("Overlay", At, new Vector2(400, 400)).SceneObject.AddComponent<PointerPassEvent>();
        _ui.Step();
        float before = view.Content.AnchoredPosition.Y;

        // The pointer stays down so that the state in mid-drag can be read. The pointer moves 120,
        // and requiring more than 50 leaves room for movement spent before the drag begins.
        _ui.Drag(At, At + new Vector2(0, 120), steps: 4, release: false);
        Assert.False(overlay.bIsNeedClick);
        Assert.True(view.Content.AnchoredPosition.Y > before + 50);
        _ui.Release(At + new Vector2(0, 120));

        // Releasing must both allow clicks again and drop the cached target, or the next gesture
        // could reach an object from this one.
        Assert.True(overlay.bIsNeedClick);
        Assert.Null(overlay.CacheSceneObject);
    }
}
