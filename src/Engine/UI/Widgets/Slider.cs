/*
 * Turns pointer positions, move events and assigned numbers into one stored value and lays out the
 * fill and handle from it. The value is written only by Set, which clamps, rounds, stores, redraws
 * and then notifies. Pointer input passes through SetFromPointer and NormalizedValue, so it works
 * in fractions from 0 to 1 whatever the range. UpdateVisuals reads the value back as such a
 * fraction and writes only anchors, leaving sizes to whoever built the rectangles.
 */
namespace Vamtquist.Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider: the fill rectangle
/// stretches to the value and the handle sits at it. Setting the value from code tells listeners on change.
/// </summary>
public class Slider : Selectable, IDragInitReceiver, IDragReceiver, IMoveReceiver
{
    private float _min;
    private float _max = 1;
    private bool _wholeNumbers;
    private float _value;

    [Serialized]
    public ComponentEvent<float> OnValueChanged { get; set; } = new();

    [Serialized]
    public UIRect? FillRect { get; set; }

    [Serialized]
    public UIRect? HandleRect { get; set; }

    [Serialized]
    public SlideDirection Direction { get; set; }

    [Serialized]
    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Applying the stored value again pulls it into the new range, and listeners hear of
            // it only if it moved: with 2 in a range of 0 to 10, a minimum of 5 stores and reports
            // 5.
            Set(_value, notify: true);
        }
    }

    [Serialized]
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    [Serialized]
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    [Serialized]
    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 instead of a division by zero. Swapped bounds still work, as both
        // differences are negative: 7 between 10 and 0 gives 0.3.
        get => _max == _min ? 0 : Math.Clamp((Value - _min) / (_max - _min), 0, 1);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0, 1));
    }

    /// <summary>
    /// Still clamps, rounds and redraws; only the listeners are skipped.
    /// </summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public virtual void OnInitializeDrag(PointerData data) => data.UseDragThreshold = false;

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable() && data.Button == 0)
        {
            SetFromPointer(data);
        }
    }

    public virtual void OnDrag(PointerData data)
    {
        if (IsInteractable() && data.Button == 0)
        {
            SetFromPointer(data);
        }
    }

    public virtual void OnMove(MoveData data)
    {
        // Without whole numbers a step is a tenth of the range: 0 to 5 moves by 0.5.
        float step = _wholeNumbers ? 1 : (_max - _min) * 0.1f;
        bool horizontal = Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft;
        float sign = data.Direction switch
        {
            MoveDirection.Right when horizontal => 1,
            MoveDirection.Left when horizontal => -1,
            MoveDirection.Up when !horizontal => 1,
            MoveDirection.Down when !horizontal => -1,
            _ => 0,
        };
        bool reversed = Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;
        // Reversed directions flip the sign so that the handle moves the way that was pressed: in
        // RightToLeft, Right lowers the value. A move across the slider's axis has sign 0, so the
        // value stays and nobody is told.
        Value += sign * step * (reversed ? -1 : 1);
    }

    /// <summary>Sets the value from where the pointer is across the slider's area.</summary>
    protected virtual void SetFromPointer(PointerData data)
    {
        // Measures in the parent of the fill or handle, because the anchors written by
        // UpdateVisuals are fractions of that parent. The slider's own rectangle is the last
        // resort.
        var area = FillRect?.Parent as UIRect ?? HandleRect?.Parent as UIRect ?? (UIRect)Transform;
        var camera = area.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        if (!UIGeometry.ScreenPointToLocal(area, data.Position, camera, out var local))
        {
            return;
        }

        var r = area.Rect;
        // With r.X at -100 and a width of 200, a local X of -20 gives 0.4, or 0.6 for RightToLeft.
        // Positions outside the area are clamped by NormalizedValue.
        float t = Direction switch
        {
            SlideDirection.LeftToRight => r.Width > 0 ? (local.X - r.X) / r.Width : 0,
            SlideDirection.RightToLeft => r.Width > 0 ? 1 - ((local.X - r.X) / r.Width) : 0,
            SlideDirection.BottomToTop => r.Height > 0 ? (local.Y - r.Y) / r.Height : 0,
            _ => r.Height > 0 ? 1 - ((local.Y - r.Y) / r.Height) : 0,
        };
        NormalizedValue = t;
    }

    protected virtual void Set(float value, bool notify)
    {
        // The bounds are put in order because Math.Clamp throws when the minimum is above the
        // maximum, as happens midway through changing 0 to 1 into 5 to 10. NaN would pass through
        // the clamp, so the minimum replaces it.
        float clamped = Math.Clamp(float.IsNaN(value) ? _min : value, Math.Min(_min, _max), Math.Max(_min, _max));
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        bool changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        // Comes last, so a listener that reads or sets Value finds the new one already stored and
        // drawn.
        if (changed && notify)
        {
            OnValueChanged.Invoke(clamped);
        }
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // FillRect, HandleRect and Direction do not redraw when set; a change to them shows at the
        // next Set or enable.
        UpdateVisuals();
    }

    /// <summary>Stretches the fill to the value and moves the handle there.</summary>
    protected virtual void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;
        bool reversed = Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;
        if (FillRect is { IsDestroyed: false } fill)
        {
            // At 0.3 the fill spans the anchors 0 to 0.3, or 0.7 to 1 when reversed.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (reversed)
            {
                min = axis == 0 ? min with { X = 1 - t } : min with { Y = 1 - t };
            }
            else
            {
                max = axis == 0 ? max with { X = t } : max with { Y = t };
            }

            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { IsDestroyed: false } handle)
        {
            float at = reversed ? 1 - t : t;
            // Both anchors share one point along the axis, so the handle's length there is its
            // SizeDelta alone; across the axis it stretches with the parent.
            var anchor = axis == 0 ? new Vector2(at, 0) : new Vector2(0, at);
            var anchorMax = axis == 0 ? new Vector2(at, 1) : new Vector2(1, at);
            handle.AnchorMin = anchor;
            handle.AnchorMax = anchorMax;
        }
    }
}
