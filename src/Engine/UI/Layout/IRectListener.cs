namespace Vamtquist.Engine;

/// <summary>A component told synchronously when its object's rectangle, or a child's size, changes.</summary>
internal interface IRectListener
{
    void OnRectChanged(bool resized);

    void OnChildResized();
}
