/*
 * Measures and places a line of children for subclasses that give its direction through
 * IsVertical. A layout run calls the overrides in order: calculate then set for widths (axis 0),
 * then the same for heights (axis 1). CalculateAlongAxis records the group's totals, and
 * SetChildrenAlongAxis reads them back to share out the room along the line, so the calculation
 * must come first. Both take child sizes from SizesOf and use the Children list that the
 * horizontal calculation fills.
 */
namespace Vamtquist.Engine;

/// <summary>
/// Places children one after another along an axis with spacing, optionally sizing them from their layout sizes
/// and letting flexible ones share the room left over.
/// </summary>
public abstract class LinearLayout : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth = true;
    private bool _expandHeight = true;

    [Serialized]
    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    [Serialized]
    public bool ControlChildWidth
    {
        get => _controlWidth;
        set => Change(ref _controlWidth, value);
    }

    [Serialized]
    public bool ControlChildHeight
    {
        get => _controlHeight;
        set => Change(ref _controlHeight, value);
    }

    [Serialized]
    public bool ChildForceExpandWidth
    {
        get => _expandWidth;
        set => Change(ref _expandWidth, value);
    }

    [Serialized]
    public bool ChildForceExpandHeight
    {
        get => _expandHeight;
        set => Change(ref _expandHeight, value);
    }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private (float Min, float Preferred, float Flexible) SizesOf(UIRect child, int axis)
    {
        // An uncontrolled child keeps its own size, so minimum and preferred are the same. Its
        // flexible unit under force-expand widens the gap after it, not the child.
        if (!Controls(axis))
        {
            float size = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            return (size, size, Expands(axis) ? 1 : 0);
        }

        float flexible = LayoutUtility.GetFlexibleSize(child, axis);
        return (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis),
            Expands(axis) ? Math.Max(flexible, 1) : flexible);
    }

    private void CalculateAlongAxis(int axis)
    {
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when this axis crosses the line: for a row, heights (false ^ true); for a vertical
        // layout, widths (true ^ false).
        bool across = IsVertical ^ (axis == 1);
        float min = padding;
        float preferred = padding;
        float flexible = 0;
        var children = Children;
        for (int i = 0; i < children.Count; i++)
        {
            var (cMin, cPreferred, cFlexible) = SizesOf(children[i], axis);
            // Across the line the largest child decides; along it sizes add up, with spacing
            // between neighbours. With padding 20, spacing 10 and minimums 50 and 80, across gives
            // 100 and along gives 160.
            if (across)
            {
                min = Math.Max(cMin + padding, min);
                preferred = Math.Max(cPreferred + padding, preferred);
                flexible = Math.Max(cFlexible, flexible);
            }
            else
            {
                min += cMin + (i > 0 ? _spacing : 0);
                preferred += cPreferred + (i > 0 ? _spacing : 0);
                flexible += cFlexible;
            }
        }

        SetLayoutInput(axis, min, Math.Max(min, preferred), flexible);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        float size = axis == 0 ? Rect.Size.X : Rect.Size.Y;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool across = IsVertical ^ (axis == 1);
        var children = Children;
        if (across)
        {
            float inner = size - padding;
            for (int i = 0; i < children.Count; i++)
            {
                var (cMin, cPreferred, cFlexible) = SizesOf(children[i], axis);
                // With size 200 and padding 20, a child of minimum 50 and preferred 100 gets 100,
                // or 180 if flexible. In less room than its minimum it keeps the minimum and
                // overflows. The upper bound is never below cMin, which Math.Clamp requires,
                // because GetPreferredSize is at least the minimum.
                float required = Controls(axis)
                    ? Math.Clamp(inner, cMin, cFlexible > 0 ? Math.Max(cMin, size) : cPreferred)
                    : cPreferred;
                SetChildAlongAxis(children[i], axis, StartOffset(axis, required), Controls(axis) ? required : null);
            }

            return;
        }

        float totalMin = axis == 0 ? MinWidth : MinHeight;
        float totalPreferred = axis == 0 ? PreferredWidth : PreferredHeight;
        float totalFlexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0;
        float minToPreferred = 1;
        if (totalFlexible == 0)
        {
            // The total includes padding, which StartOffset subtracts itself, so it is taken out
            // here.
            position = StartOffset(axis, totalPreferred - padding);
        }

        if (size > totalPreferred && totalFlexible > 0)
        {
            // Room beyond the preferred total, per flexible unit: size 300, preferred 200 and 2
            // units give 50 each.
            flexMultiplier = (size - totalPreferred) / totalFlexible;
        }
        else if (totalMin != totalPreferred)
        {
            // How far children grow from minimum to preferred: size 150 between totals 100 and 200
            // gives 0.5. The test above avoids dividing by zero, and the clamp holds children at
            // their minimum when even that does not fit.
            minToPreferred = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1);
        }

        for (int i = 0; i < children.Count; i++)
        {
            var (cMin, cPreferred, cFlexible) = SizesOf(children[i], axis);
            float childSize = float.Lerp(cMin, cPreferred, minToPreferred) + (cFlexible * flexMultiplier);
            SetChildAlongAxis(children[i], axis, position, Controls(axis) ? childSize : null);
            // Advances by the computed size even when the child was not resized, so an
            // uncontrolled child's flexible share becomes empty space after it.
            position += childSize + _spacing;
        }
    }
}
