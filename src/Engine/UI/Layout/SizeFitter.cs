/*
 * Resizes its own rectangle during a layout run from the sizes that the layout items on the same
 * object report, such as those of a LinearLayout beside it. Changes to a fit mode, enabling, and a
 * child's resize queue a run through MarkDirty, while ApplyNow runs one at once.
 */
using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout items, on either axis.</summary>
[RequiresComponent(typeof(UIRect))]
public sealed class SizeFitter : Component, ILayoutController, IRectListener
{
    private FitMode _horizontal;
    private FitMode _vertical;

    [Serialized]
    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            MarkDirty();
        }
    }

    [Serialized]
    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            _vertical = value;
            MarkDirty();
        }
    }

    /// <summary>Lays out its rectangle, and what is below it, at once.</summary>
    public void ApplyNow() => LayoutRebuilder.RebuildNow((UIRect)Transform);

    public void SetLayoutHorizontal() => Fit(0, _horizontal);

    public void SetLayoutVertical() => Fit(1, _vertical);

    private void Fit(int axis, FitMode mode)
    {
        var rect = (UIRect)Transform;
        // Leaves the size on this axis as it was, so one axis can be fitted alone.
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSize(axis, size);
    }

    private void MarkDirty()
    {
        if (IsActiveAndEnabled)
        {
            LayoutRebuilder.MarkForRebuild((UIRect)Transform);
        }
    }

    protected internal override void OnEnabled()
    {
        ((UIRect)Transform).AddListener(this);
        MarkDirty();
    }

    /// <summary>
    /// Stops listening without queueing a layout, so the last fitted size stays.
    /// </summary>
    protected internal override void OnDisabled() => ((UIRect)Transform).RemoveListener(this);

    /// <summary>
    /// Its own resize is ignored, since that size is what the fitter sets, not what it reads.
    /// </summary>
    void IRectListener.OnRectChanged(bool resized)
    {
    }

    void IRectListener.OnChildResized() => MarkDirty();
}
