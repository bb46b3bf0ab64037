namespace Vamtquist;

/// <summary>
/// Marks a plate of the heads-up display that hides the world under it (a button, the chat's box, a joystick). While
/// it is on, the head-overlay sets treat its rectangle as a hole in the rectangle they place names, bars, fly texts
/// and bubbles in: one that would reach under it is hidden whole, or, for a bubble, moved until it is clear, so that
/// no plate ever cuts one in half. A window marks its plates once, in its template; the sets see any layout.
/// </summary>
public sealed class OverlayKeepOut : Component
{
    static OverlayKeepOut() => EngineSession.Join(static () =>
    {
        Active.Clear();
        s_ScreenFrame = -1;
        s_ScreenCount = 0;
    });

    private static readonly List<OverlayKeepOut> Active = [];

    // The plates' screen rectangles of this frame, worked out once for every set that asks.
    private static Rect[] s_Screen = new Rect[8];
    private static int s_ScreenCount;
    private static int s_ScreenFrame = -1;

    [NonSerialized]
    private Canvas? _canvas;

    /// <summary>
    /// Fills the list with the rectangles of the plates that are on, in the local space of the rectangle that a set
    /// places its overlays in, through its conversion of this frame; empty plates are left out.
    /// </summary>
    internal static void InRect(in ScreenToRect toRect, List<Rect> into)
    {
        into.Clear();
        if (Active.Count == 0)
        {
            return;
        }

        UpdateScreenRects();
        for (int i = 0; i < s_ScreenCount; i++)
        {
            Rect screen = s_Screen[i];
            if (toRect.ToLocal(new Vector2(screen.X, screen.Y), out Vector2 a)
                && toRect.ToLocal(new Vector2(screen.XMax, screen.YMax), out Vector2 b))
            {
                into.Add(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
            }
        }
    }

    /// <summary>Whether the box overlaps any of the rectangles by more than a touch along their edges.</summary>
    internal static bool Overlaps(Rect box, List<Rect> keepOuts)
    {
        foreach (Rect keepOut in keepOuts)
        {
            if (box.X < keepOut.XMax && box.XMax > keepOut.X && box.Y < keepOut.YMax && box.YMax > keepOut.Y)
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnabled()
    {
        _canvas = SceneObject.GetComponentInParent<Canvas>();
        Active.Add(this);
        s_ScreenFrame = -1;
    }

    protected override void OnDisabled()
    {
        Active.Remove(this);
        s_ScreenFrame = -1;
    }

    private static void UpdateScreenRects()
    {
        if (s_ScreenFrame == Time.FrameCount)
        {
            return;
        }

        s_ScreenFrame = Time.FrameCount;
        s_ScreenCount = 0;
        if (s_Screen.Length < Active.Count)
        {
            s_Screen = new Rect[Active.Count * 2];
        }

        foreach (OverlayKeepOut plate in Active)
        {
            if (plate.TryGetScreenRect(out Rect screen))
            {
                s_Screen[s_ScreenCount++] = screen;
            }
        }
    }

    /// <summary>The plate's rectangle in screen pixels, as its canvas draws it; false when it covers nothing.</summary>
    private bool TryGetScreenRect(out Rect screen)
    {
        screen = default;
        if (Transform is not UIRect rect || _canvas is null || _canvas.IsDestroyed || !_canvas.Enabled)
        {
            return false;
        }

        Canvas root = _canvas.RootCanvas;
        Camera? camera = root.Mode == CanvasMode.Overlay ? null : root.WorldCamera;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue);
        Vector2 max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector2 point = UIGeometry.WorldToScreenPoint(camera, corner);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        screen = Rect.FromMinMax(min, max);
        return screen.Width > 0.5f && screen.Height > 0.5f;
    }
}
