/*
 * Once a frame OnLateFrame springs, coasts or clamps content that is not being dragged, or
 * measures the speed of a drag so that coasting can take over on release. It then updates the
 * scrollbars and tells listeners if the position or bounds changed. Offset supplies the correction
 * at the edges, measured from ContentBounds in the viewport's units, and the drag and wheel
 * handlers use it too. The previous position and bounds are stored last, because the drag speed
 * and the change test both compare against them.
 */
namespace Vamtquist.Engine;

/// <summary>Bounds, coasting and springing back, once a frame after the frame calls.</summary>
public partial class ScrollView
{
    /// <summary>The smallest part of its track a scrollbar's handle takes, so a long content's handle stays visible.</summary>
    public const float MinHandleSize = 0.05f;

    protected internal override void OnLateFrame()
    {
        if (Content is not { IsDestroyed: false } content)
        {
            return;
        }

        float dt = Time.UnscaledDelta;
        var position = content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        var velocity = Velocity;
        if (!_dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            // The axes are handled apart, so one can spring back while the other still coasts.
            for (int axis = 0; axis < 2; axis++)
            {
                float p = axis == 0 ? position.X : position.Y;
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                if (Movement == MovementType.Elastic && o != 0)
                {
                    // The target is the edge itself. From rest, 20 units out, with an elasticity
                    // of 0.1 and a frame of 0.02 s, the first step covers about 1.2 units and
                    // leaves a speed of about 107.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of the
                    // frame rate: at 0.135, a speed of 1000 falls to 135 after one second, in
                    // however many frames.
                    v *= MathF.Pow(DecelerationRate, dt);
                    v = MathF.Abs(v) < 1 ? 0 : v;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                position = axis == 0 ? position with { X = p } : position with { Y = p };
                velocity = axis == 0 ? velocity with { X = v } : velocity with { Y = v };
            }

            if (Movement == MovementType.Clamped)
            {
                // Offset measures from where the content stands now, so it is given the step about
                // to be made, not the new position.
                position += Offset(position - content.AnchoredPosition);
            }

            Velocity = velocity;
            SetContentPosition(position);
        }

        if (_dragging && Inertia && dt > 0)
        {
            // Blending evens out jerky pointer movement: 10 units in 0.02 s is a speed of 500, and
            // a fifth of the way there from rest gives 100. From 0.1 s upwards the measured speed
            // is taken whole.
            var moved = (content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, Math.Min(1, dt * 10));
        }

        var bounds = ContentBounds();
        // The bounds are compared as well, since a resize can change them while the position stays
        // the same.
        if (content.AnchoredPosition != _previousPosition || bounds != _previousContentBounds)
        {
            UpdateScrollbars();
            OnValueChanged.Invoke(NormalizedPosition);
            _previousPosition = content.AnchoredPosition;
            _previousContentBounds = bounds;
        }
    }

    /// <summary>The content's rectangle in the viewport's local units.</summary>
    public Rect ContentBounds()
    {
        if (Content is not { IsDestroyed: false } content)
        {
            return default;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var view = ViewRect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var local = view.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by delta, must come back to fill the view; zero when it does.</summary>
    protected Vector2 Offset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var content = ContentBounds();
        content.X += delta.X;
        content.Y += delta.Y;
        var view = ViewRect.Rect;
        return new Vector2(
            Horizontal ? AxisOffset(content.X, content.XMax, view.X, view.XMax) : 0,
            Vertical ? AxisOffset(content.Y, content.YMax, view.Y, view.YMax) : 0);
    }

    /// <summary>
    /// Against a view from 0 to 100, content from 20 to 320 gives -20, content from -250 to 50
    /// gives 50, and content from -50 to 250 covers the view and gives 0.
    /// </summary>
    private static float AxisOffset(float contentMin, float contentMax, float viewMin, float viewMax)
    {
        // Content smaller than the view keeps to the top or left, as a list does.
        if (contentMax - contentMin < viewMax - viewMin)
        {
            return viewMax - contentMax;
        }

        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        return contentMax < viewMax ? viewMax - contentMax : 0;
    }

    private float GetNormalized(int axis)
    {
        var content = ContentBounds();
        var view = ViewRect.Rect;
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float shown = axis == 0 ? view.X - content.X : view.Y - content.Y;
        if (room <= 0)
        {
            return shown > 0 ? 1 : 0;
        }

        // With 300 units of content in a view of 100, the room is 200; content starting 50 before
        // the view reads 0.25. The result leaves the 0 to 1 range while content is past an edge.
        return shown / room;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is not { } c)
        {
            return;
        }

        var content = ContentBounds();
        var view = ViewRect.Rect;
        float room = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        // The inverse of GetNormalized: where the content's lower edge must lie for the value to
        // read back. The velocity on this axis is cleared afterwards, or coasting would carry the
        // content away again.
        float wanted = (axis == 0 ? view.X : view.Y) - (value * room);
        float now = axis == 0 ? content.X : content.Y;
        var position = c.AnchoredPosition;
        position = axis == 0 ? position with { X = position.X + wanted - now } : position with { Y = position.Y + wanted - now };
        SetContentPosition(position);
        Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
    }

    /// <summary>
    /// Dragging, the wheel, coasting and the normalised setters all move the content through here,
    /// so this is where a switched-off axis is held at its current position.
    /// </summary>
    protected virtual void SetContentPosition(Vector2 position)
    {
        if (Content is not { } content)
        {
            return;
        }

        var current = content.AnchoredPosition;
        content.AnchoredPosition = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
    }

    private void UpdateScrollbars()
    {
        var content = ContentBounds();
        var view = ViewRect.Rect;
        if (HorizontalScrollbar is { IsDestroyed: false } h)
        {
            // A view of 100 over content of 400 gives 0.25; over 4000 it would give 0.025 and is
            // raised to the minimum.
            h.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, MinHandleSize, 1) : 1;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (VerticalScrollbar is { IsDestroyed: false } v)
        {
            v.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, MinHandleSize, 1) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    /// <summary>
    /// How far past the edge the content follows a drag that went <paramref name="pullBack"/> past it: nearly all
    /// of a small one, and never more than the view's size however far the pointer goes. Signed as the pull back.
    /// </summary>
    private static float Rubber(float pullBack, float viewSize)
    {
        // At least 1, so the divisions below never meet a zero size. In a view of 100, a pull of
        // 20 past the edge yields about 9 and one of 200 yields 50.
        float size = Math.Max(viewSize, 1);
        return MathF.Sign(pullBack) * size * (1 - (1 / (1 + (MathF.Abs(pullBack) / size * 0.5f))));
    }

    private bool ToView(Vector2 screen, out Vector2 local) =>
        UIGeometry.ScreenPointToLocal(ViewRect, screen, SceneObject.GetComponentInParent<Canvas>()?.EventCamera, out local);

    /// <summary>A critically damped spring towards the target, reaching it in about the smooth time.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps an elasticity of zero from dividing by zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        // A polynomial approximation of e to the power of -x.
        float exp = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        float result = target + ((change + temp) * exp);
        // True when the step reached or crossed the target from either side; the content then
        // stops exactly there with no speed left. The division needs dt above zero, which
        // OnLateFrame checks.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = (result - target) / dt;
        }

        return result;
    }
}
