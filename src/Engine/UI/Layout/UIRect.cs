namespace Vamtquist.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed in its parent's by anchors (fractions of the parent's
/// rectangle), a pivot (a fraction of its own), an anchored position and a size delta. Its local position follows
/// from those and is kept up to date, for its children too, whenever any of them or the parent's rectangle changes.
/// </summary>
public partial class UIRect : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Rect _rect = new(-50, -50, 100, 100);

    /// <summary>Raised when the rectangle's size or place in its parent changes.</summary>
    public event Action<UIRect>? RectChanged;

    [Serialized]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    [Serialized]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    [Serialized]
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors; the size itself when they meet.</summary>
    [Serialized]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    [Serialized]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var change = value - OffsetMin;
            SetBoth(_anchoredPosition + (change * (Vector2.One - _pivot)), _sizeDelta - change);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var change = value - OffsetMax;
            SetBoth(_anchoredPosition + (change * _pivot), _sizeDelta + change);
        }
    }

    /// <summary>The rectangle in local units, its origin at the pivot; width and height are never negative.</summary>
    public Rect Rect => _rect;

    /// <summary>The rectangle's size as laid out, which may differ from the rectangle when it went negative.</summary>
    public Vector2 Size => new(_rect.Width, _rect.Height);

    /// <summary>Sets the width or height to exactly this, under the current anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var delta = _sizeDelta;
        delta = axis == 0 ? delta with { X = size - (ParentSize.X * (_anchorMax.X - _anchorMin.X)) }
            : delta with { Y = size - (ParentSize.Y * (_anchorMax.Y - _anchorMin.Y)) };
        SizeDelta = delta;
    }

    public void SetSize(Vector2 size)
    {
        var span = ParentSize * (_anchorMax - _anchorMin);
        SizeDelta = size - span;
    }

    /// <summary>Corners in world space: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var toWorld = LocalToWorld;
        for (int i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], toWorld);
        }
    }

    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = _rect;
        corners[0] = new Vector3(r.X, r.Y, 0);
        corners[1] = new Vector3(r.X, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    /// <summary>The parent's rectangle size, or zero under a plain transform.</summary>
    internal Vector2 ParentSize => Parent is UIRect parent ? parent.Size : Vector2.Zero;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Recalculate();
        }
    }

    private void SetBoth(Vector2 anchored, Vector2 sizeDelta)
    {
        _anchoredPosition = anchored;
        _sizeDelta = sizeDelta;
        Recalculate();
    }
}
