namespace Vamtquist.Engine;

/// <summary>
/// What an element tells layouts about its size on each axis. A negative value means "no opinion"; among the
/// items on one object, the one of highest priority with an opinion wins.
/// </summary>
public interface ILayoutItem
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Works out the widths; children's are ready when a parent's is asked.</summary>
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
