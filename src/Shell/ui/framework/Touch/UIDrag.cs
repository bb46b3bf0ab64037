using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Drags a target rectangle with the pointer between drop containers: a drag counts only when it begins inside a
/// container, and its end reports the start and end containers by index (-1: none). The window code decides
/// where the target goes afterwards.
/// </summary>
[LuaExport]
public sealed class UIDrag : Component, IDragBeginReceiver, IDragReceiver, IDragEndReceiver
{
    public bool bMoveX = true;

    public bool bMoveY = true;

    public Canvas? canvas;

    public bool m_bInDrag;

    public UIRect? target;

    /// <summary>Drop containers by index in the order added; an absent one keeps its index and holds no point.</summary>
    public List<UIRect?> containers = [];

    public int m_nDragIdx = -1;

    public LuaFunction? callbackBegin;

    public LuaFunction? callbackEnd;

    public CanvasMode renderMode => canvas is { IsDestroyed: false } c ? c.RootCanvas.Mode : CanvasMode.Overlay;

    public void AddContainers(UIRect? rect) => containers.Add(rect);

    public void SetTarget(UIRect? rect) => target = rect;

    public void BindDragBegin(LuaFunction? function) => LuaHold.Swap(ref callbackBegin, function);

    public void BindDragEnd(LuaFunction? function) => LuaHold.Swap(ref callbackEnd, function);

    /// <summary>The rectangle's local bounds moved by its world position.</summary>
    public static Rect GetSpaceRect(UIRect rect)
    {
        Rect local = rect.Rect;
        Vector3 position = rect.Position;
        return new Rect(local.X + position.X, local.Y + position.Y, local.Width, local.Height);
    }

    public bool IsPointInRectTransform(Vector2 point, UIRect? rect)
    {
        if (rect is not { IsDestroyed: false })
        {
            return false;
        }

        return renderMode switch
        {
            CanvasMode.Overlay => UIGeometry.Contains(GetSpaceRect(rect), point),
            CanvasMode.Camera => UIGeometry.ContainsScreenPoint(rect, point, UICameraController.GetCamera()),
            _ => false,
        };
    }

    public Vector3 GetPosition(Vector2 point, UIRect? rect)
    {
        switch (renderMode)
        {
            case CanvasMode.Overlay:
                return new Vector3(point, 0);
            case CanvasMode.Camera when rect is { IsDestroyed: false }:
                return UIGeometry.ScreenPointToWorld(rect, point, UICameraController.GetCamera(), out Vector3 world)
                    ? world
                    : Vector3.Zero;
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>The index of the first container holding the point; -1 when none does.</summary>
    public int FindContainer(Vector2 point)
    {
        for (int i = 0; i < containers.Count; i++)
        {
            if (IsPointInRectTransform(point, containers[i]))
            {
                return i;
            }
        }

        return -1;
    }

    public void OnBeginDrag(PointerData data)
    {
        int index = FindContainer(data.Position);
        if (index < 0)
        {
            return;
        }

        m_bInDrag = true;
        if (target is { IsDestroyed: false } moved)
        {
            moved.Position = GetPosition(data.Position, containers[index]);
        }

        m_nDragIdx = index;
        callbackBegin?.Call(index);
    }

    public void OnDrag(PointerData data)
    {
        if (!m_bInDrag || target is not { IsDestroyed: false } moved)
        {
            return;
        }

        Vector3 p = GetPosition(data.Position, moved);
        Vector3 old = moved.Position;
        moved.Position = new Vector3(bMoveX ? p.X : old.X, bMoveY ? p.Y : old.Y, old.Z);
    }

    public void OnEndDrag(PointerData data)
    {
        if (!m_bInDrag)
        {
            return;
        }

        m_bInDrag = false;
        int end = FindContainer(data.Position);
        callbackEnd?.Call(m_nDragIdx, end);
    }

    public void Clear()
    {
        canvas = null;
        target = null;
        BindDragBegin(null);
        BindDragEnd(null);
        containers.Clear();
    }

    protected override void OnCreated() => canvas = GetComponentInParent<Canvas>();

    protected override void OnEnabled() => m_bInDrag = false;

    protected override void OnDestroyed() => Clear();
}
