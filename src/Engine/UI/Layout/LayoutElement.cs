/*
 * Holds sizes that LayoutUtility reads by priority and an ignore flag that LayoutGroup checks when
 * it lists its children; the setters only store, while enabling or disabling queues a layout.
 */
namespace Vamtquist.Engine;

/// <summary>Sizes set by hand for layouts, over those of the element's graphics; -1 leaves one to them.</summary>
[RequiresComponent(typeof(UIRect))]
public sealed class LayoutElement : Component, ILayoutItem
{
    [Serialized]
    public bool IgnoreLayout { get; set; }
    [Serialized]
    public float MinWidth { get; set; } = -1;
    [Serialized]
    public float PreferredWidth { get; set; } = -1;
    [Serialized]
    public float FlexibleWidth { get; set; } = -1;
    [Serialized]
    public float MinHeight { get; set; } = -1;
    [Serialized]
    public float PreferredHeight { get; set; } = -1;
    [Serialized]
    public float FlexibleHeight { get; set; } = -1;
    /// <summary>
    /// Higher than the 0 of a layout group, so a size of 0 or more here beats the group's on the
    /// same object.
    /// </summary>
    [Serialized]
    public int LayoutPriority { get; set; } = 1;

    /// <summary>
    /// Nothing to work out, as the sizes are stored values.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected internal override void OnEnabled() => LayoutRebuilder.MarkForRebuild((UIRect)Transform);

    protected internal override void OnDisabled() => LayoutRebuilder.MarkForRebuild((UIRect)Transform);
}
