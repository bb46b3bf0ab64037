using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>How a graphic follows its object: enabling, moving in the hierarchy, and its rectangle's changes.</summary>
public partial class Graphic
{
    protected internal override void OnEnabled()
    {
        _canvasKnown = false;
        Rect.AddListener(this);
        UIHierarchy.Changed();
        SetAllDirty();
    }

    protected internal override void OnDisabled()
    {
        Rect.RemoveListener(this);
        UIHierarchy.Changed();
        LayoutRebuilder.MarkForRebuild(Rect);
        Depth = -1;
    }

    protected internal override void OnParentChanged()
    {
        _canvasKnown = false;
        UIHierarchy.Changed();
        SetAllDirty();
    }

    protected internal override void OnReleased()
    {
        if (Transform is UIRect rect)
        {
            rect.RemoveListener(this);
        }

        UIHierarchy.Changed();
    }

    void IRectListener.OnRectChanged(bool resized)
    {
        if (resized)
        {
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    void IRectListener.OnChildResized()
    {
    }

    /// <summary>
    /// Whether a screen point hits it: inside its rectangle (lower edges included), and allowed by every raycast
    /// filter on its object and above it up to its canvas, enabled or not.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!UIGeometry.ScreenPointToLocal(Rect, screenPoint, eventCamera, out var local) || !UIGeometry.Contains(Rect.Rect, local))
        {
            return false;
        }

        return UIGeometry.FiltersAllow(SceneObject, screenPoint, eventCamera);
    }
}
