namespace Vamtquist.Engine;

/// <summary>A component that sets rectangles' sizes: its own object's (a fitter) or its children's (a group).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
