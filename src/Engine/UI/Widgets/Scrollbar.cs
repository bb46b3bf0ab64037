/*
 * Keeps a value and a size between 0 and 1 and shows them by placing the handle's anchors within
 * its parent. Pointer presses and drags go through MoveTo, which turns a screen point back into a
 * value, the inverse of what UpdateVisuals does. Value changes end in Set, which clamps, redraws
 * and then notifies if asked to.
 */
namespace Vamtquist.Engine;

/// <summary>
/// A handle in a track: its size is the visible part (0 to 1), its value the position (0 to 1, optionally in
/// steps). Dragging the handle or pressing the track moves it; a scroll view drives it the other way.
/// </summary>
public class Scrollbar : Selectable, IDragInitReceiver, IDragBeginReceiver, IDragReceiver
{
    /// <summary>
    /// Held unsnapped; Value rounds it to a step on each read.
    /// </summary>
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private Vector2 _grabOffset;

    [Serialized]
    public ComponentEvent<float> OnValueChanged { get; set; } = new();

    [Serialized]
    public UIRect? HandleRect { get; set; }

    [Serialized]
    public SlideDirection Direction { get; set; } = SlideDirection.BottomToTop;

    [Serialized]
    public float Value
    {
        // Five steps lie 0.25 apart, so 0.3 reads as 0.25. A single step is left out because it
        // would divide by zero.
        get => _steps > 1 ? MathF.Round(_value * (_steps - 1)) / (_steps - 1) : _value;
        set => Set(value, notify: true);
    }

    [Serialized]
    public float Size
    {
        get => _size;
        set
        {
            // Math.Clamp passes NaN through, so it is replaced first, before it can reach the
            // anchors.
            _size = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            UpdateVisuals();
        }
    }

    /// <summary>Steps the value snaps to; 0 or 1 for none.</summary>
    [Serialized]
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value, notify: true);
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public virtual void OnInitializeDrag(PointerData data) => data.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerData data)
    {
        _grabOffset = Vector2.Zero;
        if (HandleRect is { } handle && Local(handle, data.Position, out var onHandle) && UIGeometry.Contains(handle.Rect, onHandle))
        {
            // Remembers where on the handle the pointer took hold, so that the handle does not
            // jump to centre itself under it.
            _grabOffset = onHandle - handle.Rect.Center;
        }
    }

    public virtual void OnDrag(PointerData data)
    {
        if (IsInteractable())
        {
            MoveTo(data.Position);
        }
    }

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable() && HandleRect is { } handle && !(Local(handle, data.Position, out var p) && UIGeometry.Contains(handle.Rect, p)))
        {
            _grabOffset = Vector2.Zero;
            MoveTo(data.Position);
        }
    }

    private void MoveTo(Vector2 screen)
    {
        var track = HandleRect?.Parent as UIRect ?? (UIRect)Transform;
        if (!Local(track, screen, out var local))
        {
            return;
        }

        local -= _grabOffset;
        var r = track.Rect;
        bool horizontal = Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft;
        // The handle's centre can travel only the track less the handle. On a track of 200 with a
        // size of 0.25 that is 150; a pointer 100 along, less half a handle, is at 75, which gives
        // 0.5.
        float length = (horizontal ? r.Width : r.Height) * (1 - _size);
        float along = horizontal ? local.X - r.X - (r.Width * _size / 2) : local.Y - r.Y - (r.Height * _size / 2);
        float t = length > 0 ? along / length : 0;
        Value = Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom ? 1 - t : t;
    }

    private static bool Local(UIRect rect, Vector2 screen, out Vector2 local) =>
        UIGeometry.ScreenPointToLocal(rect, screen, rect.SceneObject.GetComponentInParent<Canvas>()?.EventCamera, out local);

    private void Set(float value, bool notify)
    {
        float clamped = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
        // Compared as snapped values, so a move within the same step redraws but raises no event.
        float before = Value;
        _value = clamped;
        UpdateVisuals();
        if (notify && Value != before)
        {
            OnValueChanged.Invoke(Value);
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // Setting HandleRect or Direction does not redraw by itself, so the handle is brought up
        // to date here.
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { IsDestroyed: false } handle)
        {
            return;
        }

        float v = Value;
        bool reversed = Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;
        // At a size of 0.25 and a value of 0.5 the handle spans 0.375 to 0.625 of the track.
        float start = (reversed ? 1 - v : v) * (1 - _size);
        bool horizontal = Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft;
        handle.AnchorMin = horizontal ? new Vector2(start, 0) : new Vector2(0, start);
        handle.AnchorMax = horizontal ? new Vector2(start + _size, 1) : new Vector2(1, start + _size);
    }
}
