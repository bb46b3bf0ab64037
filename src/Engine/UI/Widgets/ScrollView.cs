namespace Vamtquist.Engine;

/// <summary>
/// Shows a part of a larger content rectangle through a viewport, moved by dragging (with inertia and elastic
/// edges) or by the wheel. Normalised positions run from 0 to 1; vertically 0 shows the content's bottom.
/// Its drag receivers are public so that other components may forward drags to it.
/// </summary>
[RequiresComponent(typeof(UIRect))]
public partial class ScrollView : Component, IDragInitReceiver, IDragBeginReceiver, IDragReceiver, IDragEndReceiver,
    IScrollReceiver
{
    /// <summary>Canvas units moved by one notch of the wheel at a sensitivity of 1.</summary>
    public const float WheelStep = 30;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Rect _previousContentBounds;
    private bool _dragging;

    [Serialized]
    public UIRect? Content { get; set; }

    /// <summary>The visible area; its own rectangle when unset.</summary>
    [Serialized]
    public UIRect? Viewport { get; set; }

    [Serialized]
    public bool Horizontal { get; set; } = true;

    [Serialized]
    public bool Vertical { get; set; } = true;

    [Serialized]
    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds, roughly, that the content takes to spring back inside the edges.</summary>
    [Serialized]
    public float Elasticity { get; set; } = 0.1f;

    [Serialized]
    public bool Inertia { get; set; } = true;

    /// <summary>The part of the speed kept after one second of coasting.</summary>
    [Serialized]
    public float DecelerationRate { get; set; } = 0.135f;

    [Serialized]
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>Canvas units a second, as the content coasts.</summary>
    public Vector2 Velocity { get; set; }

    [Serialized]
    public Scrollbar? HorizontalScrollbar { get; set; }

    [Serialized]
    public Scrollbar? VerticalScrollbar { get; set; }

    [Serialized]
    public ComponentEvent<Vector2> OnValueChanged { get; set; } = new();

    public bool IsDragging => _dragging;

    public UIRect ViewRect => Viewport is { IsDestroyed: false } v ? v : (UIRect)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>0 when the content's bottom is in view, 1 when its top is.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnInitializeDrag(PointerData data) => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerData data)
    {
        if (data.Button != 0 || Content is null || !ToView(data.Position, out _pointerStart))
        {
            return;
        }

        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerData data)
    {
        if (!_dragging || Content is null || !ToView(data.Position, out var pointer))
        {
            return;
        }

        var content = Content;
        var position = _contentStart + (pointer - _pointerStart);
        var offset = Offset(position - content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            var view = ViewRect.Rect;
            if (offset.X != 0)
            {
                position.X -= Rubber(offset.X, view.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= Rubber(offset.Y, view.Height);
            }
        }

        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerData data)
    {
        if (data.Button == 0)
        {
            _dragging = false;
        }
    }

    public virtual void OnScroll(PointerData data)
    {
        if (Content is null)
        {
            return;
        }

        var content = Content;
        var delta = data.ScrollDelta;
        if (Vertical && !Horizontal && delta.Y == 0)
        {
            delta.Y = delta.X;
        }

        var position = content.AnchoredPosition - (new Vector2(-delta.X, delta.Y) * WheelStep * ScrollSensitivity);
        if (Movement != MovementType.Unrestricted)
        {
            position += Offset(position - content.AnchoredPosition);
        }

        SetContentPosition(position);
        data.Use();
    }
}
