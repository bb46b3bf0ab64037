/*
 * Turns marks on rectangles into layout runs. MarkForRebuild climbs to the root to lay out and
 * puts it in _queue, with _queued keeping out repeats; RunQueued drains the queue through
 * RebuildNow, which can also be called directly. RebuildNow walks the tree four times,
 * CalculateInputs then SetLayouts for each axis, so heights are worked out with the widths already
 * set. The walks and Has share the static _components list, so a walk must not recurse into
 * children while it is using the list.
 */
namespace Vamtquist.Engine;

/// <summary>
/// Lays out what changed: a change marks the topmost layout group above it, and the layout phase runs each
/// marked root once, widths before heights, sizes asked bottom-up and set top-down.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<UIRect> _queue = [];
    private static readonly HashSet<UIRect> _queued = [];
    private static readonly List<Component> _components = [];
    /// <summary>
    /// A depth rather than a flag, so a RebuildNow called inside another keeps marks blocked until
    /// the outer one ends.
    /// </summary>
    private static int _running;

    /// <summary>Queues the layout around a rectangle for this frame's layout phase.</summary>
    public static void MarkForRebuild(UIRect rect)
    {
        // Sizes set during a run raise resize callbacks that end up here. Dropping them stops a
        // layout from queueing itself again, and keeps Has from overwriting _components while
        // SetLayouts is reading it.
        if (_running > 0 || rect.IsDestroyed)
        {
            return;
        }

        var root = rect;
        bool controlled = Has<ILayoutController>(rect);
        // The climb stops at the first parent without an enabled group: for a row inside a column,
        // a change in the row's child queues the column. A rectangle with no controller of its own
        // and no group parent queues nothing.
        while (root.Parent is UIRect parent && Has<ILayoutGroup>(parent))
        {
            root = parent;
            controlled = true;
        }

        if (controlled && _queued.Add(root))
        {
            UI.CanvasUpdates.Install();
            _queue.Add(root);
        }
    }

    /// <summary>Lays out the rectangle and everything below it now.</summary>
    public static void RebuildNow(UIRect rect)
    {
        _running++;
        try
        {
            CalculateInputs(rect, 0);
            SetLayouts(rect, 0);
            CalculateInputs(rect, 1);
            SetLayouts(rect, 1);
            UIStatistics.CountLayout();
        }
        finally
        {
            // A count left above zero after an exception would make MarkForRebuild ignore later
            // marks.
            _running--;
        }
    }

    internal static void RunQueued()
    {
        for (int i = 0; i < _queue.Count; i++)
        {
            var root = _queue[i];
            // Leaves the set before its run so that a later mark can queue it again; a destroyed
            // or inactive root is dropped without a layout.
            _queued.Remove(root);
            if (!root.IsDestroyed && root.SceneObject.ActiveInHierarchy)
            {
                RebuildNow(root);
            }
        }

        _queue.Clear();
    }

    internal static void Reset()
    {
        _queue.Clear();
        _queued.Clear();
    }

    private static void CalculateInputs(UIRect rect, int axis)
    {
        // Returning before the recursion leaves out the whole inactive subtree.
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is UIRect child)
            {
                CalculateInputs(child, axis);
            }
        }

        rect.SceneObject.GetComponents(_components);
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is ILayoutItem item && _components[i].IsActiveAndEnabled)
            {
                if (axis == 0)
                {
                    item.CalculateLayoutInputHorizontal();
                }
                else
                {
                    item.CalculateLayoutInputVertical();
                }
            }
        }

        _components.Clear();
    }

    private static void SetLayouts(UIRect rect, int axis)
    {
        if (!rect.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        rect.SceneObject.GetComponents(_components);
        int count = _components.Count;
        for (int pass = 0; pass < 2; pass++)
        {
            // Fitters size their own object before groups place its children in that size.
            for (int i = 0; i < count; i++)
            {
                var component = _components[i];
                if (component is ILayoutController controller && component.IsActiveAndEnabled
                    && (component is ILayoutGroup) == (pass == 1))
                {
                    if (axis == 0)
                    {
                        controller.SetLayoutHorizontal();
                    }
                    else
                    {
                        controller.SetLayoutVertical();
                    }
                }
            }
        }

        // Emptied before the recursion, which fills the same list for the children.
        _components.Clear();
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is UIRect child)
            {
                SetLayouts(child, axis);
            }
        }
    }

    private static bool Has<T>(UIRect rect)
    {
        rect.SceneObject.GetComponents(_components);
        bool found = false;
        for (int i = 0; i < _components.Count && !found; i++)
        {
            found = _components[i] is T && _components[i].IsActiveAndEnabled;
        }

        _components.Clear();
        return found;
    }
}
