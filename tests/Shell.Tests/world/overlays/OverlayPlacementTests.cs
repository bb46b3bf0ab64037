/*
 * Checks that attached blood bars are placed from their slots' screen points through the interface
 * camera. The test attaches two bars, sets their slots' points, steps a frame and compares
 * anchored positions, then moves only the camera and compares again.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.overlays;

/// <summary>Where the late frame puts the attached head overlays: at each slot's screen point, in canvas units.</summary>
public sealed class OverlayPlacementTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Attached_bars_follow_their_own_screen_points_through_the_interface_camera_where_it_is_that_frame()
    {
        // 100 pixels a unit on a 1280 × 720 screen; the canvas counts one unit a pixel from the screen's centre.
        var uiCamera = new SceneObject("UICamera").AddComponent<Camera>();
        uiCamera.OrthographicSize = 3.6f;
        uiCamera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = new SceneObject("canvas").AddComponent<UIRect>();
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var template = new SceneObject("bar");
        template.AddComponent<UIRect>();
        template.AddComponent<UESBloodBar>();
        // The template stays inactive, so only the clones made by Attach take part.
        template.SetActive(false);
        var bars = new SceneObject("bars").AddComponent<UESBloodBarContrl>();
        bars.m_ParentRect = canvas;
        bars.m_CloneTemplate = template;
        _rig.Step();
        bars.mainCamera = uiCamera;
        bars.uiCamera = uiCamera;
        var first = new NpcSlot();
        var second = new NpcSlot();
        UESBloodBar a = bars.Attach(first)!;
        UESBloodBar b = bars.Attach(second)!;

        // The screen's centre is at (640, 360), so (740, 410) becomes (100, 50) and (340, 160)
        // becomes (-300, -200). Two slots with different points show that neither bar takes the
        // other's place.
        first.BloodScreenPoint = new Vector3(740, 410, 0);
        second.BloodScreenPoint = new Vector3(340, 160, 0);
        _rig.Step();
        AssertAt(new Vector2(100, 50), a);
        AssertAt(new Vector2(-300, -200), b);

        // One unit right and half a unit down is 100 and -50 on the canvas, added to both bars.
        // The slots' points are unchanged, so a bar that moved only when its point did would stay
        // behind.
        uiCamera.Transform.LocalPosition = new Vector3(1, -0.5f, -10);
        _rig.Step();
        AssertAt(new Vector2(200, 0), a);
        AssertAt(new Vector2(-200, -250), b);
    }

    private static void AssertAt(Vector2 expected, UESBloodBar bar)
    {
        // Compared to three decimals, because the way through the camera and the 0.01 canvas scale
        // leaves small rounding errors.
        Vector2 at = ((UIRect)bar.Transform).AnchoredPosition;
        Assert.Equal(expected.X, at.X, 3);
        Assert.Equal(expected.Y, at.Y, 3);
    }
}
