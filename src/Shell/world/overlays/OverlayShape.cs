namespace Vamtquist;

/// <summary>
/// One overlay's box as <see cref="OverlayBounds.TryGetBox"/> measures it, kept relative to the overlay's own
/// position, since placing an overlay only translates it. Reading an overlay's parts costs a crowd more than the
/// arithmetic, so they are read only where the answer could change: when the overlay stands near an edge of its
/// rectangle, or when one of its graphics or rectangles reported a change. Then the box is measured again if anything
/// that shapes it changed: a part's pose, rectangle or activity, a part added or removed, a graphic's enabling or
/// colour, a label's text or text settings.
/// </summary>
internal sealed class OverlayShape
{
    // How close to an edge the kept box may come before the parts are read again: room for a change that no graphic
    // or rectangle reports (a part turned, scaled or moved by its transform alone) to show before it could cut.
    private const float NearEdge = 32;

    private static readonly List<Graphic> Found = [];

    private readonly List<Transform> _parts = [];
    private readonly List<PartState> _partStates = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<GraphicState> _graphicStates = [];

    // Each graphic's canvas as found when measured: finding it again walks up the hierarchy, and the kept state
    // already notices the parts moving under another parent.
    private readonly List<Canvas?> _canvases = [];
    private readonly List<Graphic> _watchedGraphics = [];
    private readonly List<UIRect> _watchedRects = [];
    private readonly Action _changed;
    private readonly Action<UIRect> _rectChanged;
    private UIRect? _parent;
    private bool _measured;
    private bool _reported;
    private bool _any;
    private Rect _box;

    public OverlayShape()
    {
        _changed = () => _reported = true;
        _rectChanged = _ => _reported = true;
    }

    /// <summary>The answer of <see cref="OverlayBounds.FitsAt"/>, from the kept box while it still holds.</summary>
    public bool FitsAt(UIRect overlay, UIRect parent, Vector2 at, List<Rect> keepOuts)
    {
        if (overlay.Parent != parent)
        {
            return OverlayBounds.FitsAt(overlay, parent, at, keepOuts);
        }

        Vector2 shift = at - overlay.AnchoredPosition + new Vector2(overlay.LocalPosition.X, overlay.LocalPosition.Y);
        Rect bounds = parent.Rect;
        if (!_measured || _parent != parent)
        {
            Measure(overlay, parent);
        }
        else if ((_reported || IsNearEdge(bounds, shift, keepOuts)) && IsStale(overlay))
        {
            Measure(overlay, parent);
        }

        _reported = false;
        if (!_any)
        {
            return true;
        }

        Rect box = _box with { X = _box.X + shift.X, Y = _box.Y + shift.Y };
        return box.X >= bounds.X && box.XMax <= bounds.XMax && box.Y >= bounds.Y && box.YMax <= bounds.YMax
            && !OverlayKeepOut.Overlaps(box, keepOuts);
    }

    /// <summary>Stops listening to the overlay's parts, as it is destroyed.</summary>
    public void Forget() => Unwatch();

    private bool IsNearEdge(Rect bounds, Vector2 shift, List<Rect> keepOuts) =>
        _box.X + shift.X < bounds.X + NearEdge || _box.XMax + shift.X > bounds.XMax - NearEdge
        || _box.Y + shift.Y < bounds.Y + NearEdge || _box.YMax + shift.Y > bounds.YMax - NearEdge
        || (keepOuts.Count > 0 && OverlayKeepOut.Overlaps(new Rect(_box.X + shift.X - NearEdge,
            _box.Y + shift.Y - NearEdge, _box.Width + (2 * NearEdge), _box.Height + (2 * NearEdge)), keepOuts));

    private void Measure(UIRect overlay, UIRect parent)
    {
        _parent = parent;
        _measured = true;
        _parts.Clear();
        _partStates.Clear();
        AddParts(overlay, overlay);
        _graphics.Clear();
        _graphicStates.Clear();
        _canvases.Clear();
        overlay.SceneObject.GetComponentsInChildren(Found);
        foreach (Graphic graphic in Found)
        {
            _graphics.Add(graphic);
            _canvases.Add(graphic.Canvas);
            _graphicStates.Add(GraphicState.Of(graphic, graphic.Canvas));
        }

        Found.Clear();
        _any = OverlayBounds.TryGetBox(overlay, parent, out Rect box);
        _box = box with { X = box.X - overlay.LocalPosition.X, Y = box.Y - overlay.LocalPosition.Y };
        if (!IsWatching(overlay))
        {
            Watch(overlay);
        }
    }

    // The listeners stay while the parts are the same, so that a bar whose size changes every frame allocates none.
    private bool IsWatching(UIRect overlay)
    {
        overlay.SceneObject.GetComponentsInChildren(Found, includeInactive: true);
        bool same = Found.Count == _watchedGraphics.Count;
        for (int i = 0; same && i < Found.Count; i++)
        {
            same = Found[i] == _watchedGraphics[i];
        }

        Found.Clear();
        return same && _watchedRects.Count == CountRects(overlay) - 1;
    }

    private static int CountRects(Transform part)
    {
        int count = part is UIRect ? 1 : 0;
        for (int i = 0; i < part.ChildCount; i++)
        {
            count += CountRects(part.GetChild(i));
        }

        return count;
    }

    private void Watch(UIRect overlay)
    {
        Unwatch();
        overlay.SceneObject.GetComponentsInChildren(_watchedGraphics, includeInactive: true);
        foreach (Graphic graphic in _watchedGraphics)
        {
            graphic.RegisterDirtyVerticesCallback(_changed);
            graphic.RegisterDirtyLayoutCallback(_changed);
        }

        // The overlay's own rectangle moves with every placing; when it is resized its children are laid out
        // again and report that themselves.
        for (int i = 0; i < overlay.ChildCount; i++)
        {
            WatchRects(overlay.GetChild(i));
        }
    }

    private void WatchRects(Transform part)
    {
        if (part is UIRect rect)
        {
            rect.RectChanged += _rectChanged;
            _watchedRects.Add(rect);
        }

        for (int i = 0; i < part.ChildCount; i++)
        {
            WatchRects(part.GetChild(i));
        }
    }

    private void Unwatch()
    {
        foreach (Graphic graphic in _watchedGraphics)
        {
            graphic.UnregisterDirtyVerticesCallback(_changed);
            graphic.UnregisterDirtyLayoutCallback(_changed);
        }

        foreach (UIRect rect in _watchedRects)
        {
            rect.RectChanged -= _rectChanged;
        }

        _watchedGraphics.Clear();
        _watchedRects.Clear();
    }

    // Every part, inactive ones too, so that one turned on is noticed.
    private void AddParts(Transform part, UIRect overlay)
    {
        _parts.Add(part);
        _partStates.Add(PartState.Of(part, overlay));
        for (int i = 0; i < part.ChildCount; i++)
        {
            AddParts(part.GetChild(i), overlay);
        }
    }

    private bool IsStale(UIRect overlay)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            if (PartState.Of(_parts[i], overlay) != _partStates[i])
            {
                return true;
            }
        }

        for (int i = 0; i < _graphics.Count; i++)
        {
            if (GraphicState.Of(_graphics[i], _canvases[i]) != _graphicStates[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What a part contributes to its drawn parts' place; the overlay's own position is left out.</summary>
    private readonly record struct PartState(
        Transform? Parent,
        int ChildCount,
        int ComponentCount,
        bool Active,
        Vector3 Position,
        Quaternion Rotation,
        Vector3 Scale,
        Rect Rect)
    {
        public static PartState Of(Transform part, UIRect overlay) => new(
            part.Parent,
            part.ChildCount,
            part.SceneObject.ComponentCount,
            part == overlay ? part.SceneObject.ActiveInHierarchy : part.SceneObject.ActiveSelf,
            part == overlay ? Vector3.Zero : part.LocalPosition,
            part.LocalRotation,
            part.LocalScale,
            part is UIRect rect ? rect.Rect : default);
    }

    /// <summary>What decides whether a graphic shows and, for a label, how wide its letters are.</summary>
    private readonly record struct GraphicState(
        bool Enabled,
        bool Destroyed,
        float Alpha,
        string? Text,
        TextShape Shape)
    {
        public static GraphicState Of(Graphic graphic, Canvas? canvas) => graphic is Label label
            ? new(label.Enabled, label.IsDestroyed, label.Color.A, label.Value, TextShape.Of(label, canvas))
            : new(graphic.Enabled, graphic.IsDestroyed, graphic.Color.A, null, default);
    }

    /// <summary>The settings that a label's preferred width is measured with.</summary>
    private readonly record struct TextShape(
        Font Font,
        int Size,
        FontStyle Style,
        float LineSpacing,
        TextAnchor Alignment,
        bool AlignByGeometry,
        HorizontalWrapMode HorizontalOverflow,
        VerticalWrapMode VerticalOverflow,
        bool BestFit,
        int MinSize,
        int MaxSize,
        bool RichText,
        Vector2 Pivot,
        float Scale)
    {
        public static TextShape Of(Label label, Canvas? canvas) => new(
            label.Font,
            label.FontSize,
            label.FontStyle,
            label.LineSpacing,
            label.Alignment,
            label.AlignByGeometry,
            label.HorizontalOverflow,
            label.VerticalOverflow,
            label.ResizeTextForBestFit,
            label.ResizeTextMinSize,
            label.ResizeTextMaxSize,
            label.SupportRichText,
            label.Rect.Pivot,
            canvas?.ScaleFactor ?? 1);
    }
}
