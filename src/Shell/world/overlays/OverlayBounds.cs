namespace Vamtquist;

/// <summary>
/// Where an overlay's shown parts lie in the rectangle that its set places it in. A set keeps a name, bar, bubble or
/// fly text that would reach out of that rectangle (past the screen's edge, or into a band of the heads-up display
/// that the rectangle leaves out) or under a plate marked with <see cref="OverlayKeepOut"/> hidden whole, so that no
/// plate or edge cuts it.
/// </summary>
internal static class OverlayBounds
{
    private static readonly List<Graphic> Shown = [];

    /// <summary>
    /// Whether the overlay, at this anchored position, draws all it shows inside the parent's rectangle and clear of
    /// the plates that keep overlays out (in the parent's space); one that shows nothing fits anywhere.
    /// </summary>
    public static bool FitsAt(UIRect overlay, UIRect parent, Vector2 at, List<Rect> keepOuts)
    {
        if (!TryGetBox(overlay, parent, out Rect box))
        {
            return true;
        }

        Vector2 shift = at - overlay.AnchoredPosition;
        Rect bounds = parent.Rect;
        box = box with { X = box.X + shift.X, Y = box.Y + shift.Y };
        return box.X >= bounds.X && box.XMax <= bounds.XMax && box.Y >= bounds.Y && box.YMax <= bounds.YMax
            && !OverlayKeepOut.Overlaps(box, keepOuts);
    }

    /// <summary>
    /// The box of the overlay's active graphics that draw something, in the parent's space; a text counts only as
    /// wide as its letters where it is centred, left or right in its rectangle. False when nothing shows.
    /// </summary>
    public static bool TryGetBox(UIRect overlay, UIRect parent, out Rect box)
    {
        box = default;
        bool any = false;
        overlay.SceneObject.GetComponentsInChildren(Shown);
        Matrix4x4 toParent = parent.WorldToLocal;
        foreach (Graphic graphic in Shown)
        {
            if (!graphic.Enabled || graphic.Color.A <= 0 || !TryGetDrawn(graphic, out Rect drawn))
            {
                continue;
            }

            Matrix4x4 toBox = graphic.Rect.LocalToWorld * toParent;
            Vector3 a = Vector3.Transform(new Vector3(drawn.X, drawn.Y, 0), toBox);
            Vector3 b = Vector3.Transform(new Vector3(drawn.XMax, drawn.YMax, 0), toBox);
            var part = Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)),
                new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
            box = any ? box.Union(part) : part;
            any = true;
        }

        Shown.Clear();
        return any;
    }

    /// <summary>What a graphic draws over, in its own rectangle's space.</summary>
    private static bool TryGetDrawn(Graphic graphic, out Rect drawn)
    {
        drawn = graphic.Rect.Rect;
        if (graphic is not Label label)
        {
            return true;
        }

        if (string.IsNullOrEmpty(label.Value))
        {
            return false;
        }

        float width = MathF.Min(drawn.Width, label.PreferredWidth);
        float x = label.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => drawn.X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => drawn.XMax - width,
            _ => drawn.X + ((drawn.Width - width) / 2),
        };
        drawn = drawn with { X = x, Width = width };
        return true;
    }
}
