namespace Vamtquist.Engine;

/// <summary>Working out the rectangle and local position, and passing a change down to the children.</summary>
public partial class UIRect
{
    private readonly List<IRectListener> _listeners = [];

    /// <summary>Computes the rectangle and local position again, and the children's when the size changed.</summary>
    internal void Recalculate()
    {
        var parentRect = Parent is UIRect parent ? parent.Rect : default;
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var size = (parentSize * (_anchorMax - _anchorMin)) + _sizeDelta;
        var laidOut = Vector2.Max(size, Vector2.Zero);
        var anchorReference = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        var position = parentRect.Min + (parentSize * anchorReference) + _anchoredPosition;
        var rect = new Rect(-_pivot.X * laidOut.X, -_pivot.Y * laidOut.Y, laidOut.X, laidOut.Y);
        bool resized = rect != _rect;
        _rect = rect;
        // A root rectangle is placed by its transform alone (a root canvas places itself).
        if (Parent is UIRect)
        {
            var local = LocalPosition;
            LocalPosition = new Vector3(position.X, position.Y, local.Z);
        }
        if (resized)
        {
            for (int i = 0; i < ChildCount; i++)
            {
                if (GetChild(i) is UIRect child)
                {
                    child.Recalculate();
                }
            }
        }

        for (int i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnRectChanged(resized);
        }

        if (resized && Parent is UIRect layoutParent)
        {
            layoutParent.ChildResized();
        }

        RectChanged?.Invoke(this);
    }

    protected internal override void OnParentChanged()
    {
        base.OnParentChanged();
        Recalculate();
    }

    internal void AddListener(IRectListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    internal void RemoveListener(IRectListener listener) => _listeners.Remove(listener);

    private void ChildResized()
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnChildResized();
        }
    }

    // A layout places only its active children, so one that comes or goes moves its siblings.
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Recalculate();
        MarkParentLayout();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        MarkParentLayout();
    }

    private void MarkParentLayout()
    {
        if (Parent is UIRect parent && parent.SceneObject.GetComponent<ILayoutGroup>() is not null)
        {
            LayoutRebuilder.MarkForRebuild(this);
        }
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Recalculate();
    }
}
