using System.Runtime.InteropServices;

namespace Vamtquist;

/// <summary>
/// What the blood-bar and head-text controllers share: a pool of overlays cloned from a template into a canvas
/// rectangle, one attached per NPC slot, each placed in the late phase at the slot's screen point and kept hidden
/// while it would reach out of the rectangle.
/// </summary>
public abstract class UESOverlayContrl<T> : Component
    where T : Component
{
    public UIRect? m_ParentRect;
    public SceneObject? m_CloneTemplate;
    public int preCount;

    [NonSerialized]
    public Camera? m_MainCamera;

    [NonSerialized]
    public Camera? m_UICamera;

    [NonSerialized]
    public Queue<T> m_PoolList = new();

    [NonSerialized]
    private Dictionary<NpcSlot, T> _attached = new(ReferenceEqualityComparer.Instance);

    [NonSerialized]
    private Dictionary<T, OverlayShape> _shapes = new(ReferenceEqualityComparer.Instance);

    // The plates of the heads-up display that overlays keep clear of, in the rectangle's space, for this placing.
    [NonSerialized]
    private List<Rect> _keepOuts = [];

    public Camera? mainCamera
    {
        get => m_MainCamera;
        set
        {
            m_MainCamera = value;
            OnCamerasChanged();
        }
    }

    public Camera? uiCamera
    {
        get => m_UICamera;
        set
        {
            m_UICamera = value;
            OnCamerasChanged();
        }
    }

    protected Dictionary<NpcSlot, T> Attached => _attached;

    /// <summary>The slot's overlay, reused or taken from the pool, placed at the slot's point; null when not served.</summary>
    public T? Attach(NpcSlot slot)
    {
        if (!CanAttach() || !IsActiveAndEnabled)
        {
            return null;
        }

        if (!_attached.TryGetValue(slot, out T? overlay))
        {
            overlay = m_PoolList.Count > 0 ? m_PoolList.Dequeue() : Clone();
            if (overlay is null)
            {
                return null;
            }

            _attached[slot] = overlay;
        }

        var toRect = OverlaySet.MapInto(m_ParentRect, m_UICamera);
        FindKeepOuts(toRect);
        Place(overlay, Kept(overlay, OverlaySet.ToLocal(m_ParentRect, toRect, ScreenPoint(slot))));
        OnAttached(overlay);
        return overlay;
    }

    public void Detach(NpcSlot slot)
    {
        if (_attached.Remove(slot, out T? overlay))
        {
            CollectHandler(overlay);
        }
    }

    public void DetachAll()
    {
        foreach (T overlay in _attached.Values)
        {
            CollectHandler(overlay);
        }

        _attached.Clear();
    }

    /// <summary>Parks a free overlay and queues it.</summary>
    public void CollectHandler(T overlay)
    {
        Park(overlay);
        m_PoolList.Enqueue(overlay);
    }

    /// <summary>Destroys free overlays beyond the count, oldest first; a negative count keeps them all.</summary>
    public void Clear(int cacheCount)
    {
        if (cacheCount < 0)
        {
            return;
        }

        while (m_PoolList.Count > cacheCount)
        {
            T overlay = m_PoolList.Dequeue();
            if (_shapes.Remove(overlay, out OverlayShape? shape))
            {
                shape.Forget();
            }

            overlay.SceneObject.SetActive(false);
            overlay.SceneObject.Destroy();
        }
    }

    protected override void OnStart()
    {
        m_MainCamera = WorldScene.SceneCamera();
        m_UICamera = UICameraController.GetCamera();
        OnCamerasChanged();
        if (!CanAttach())
        {
            return;
        }

        for (int i = 0; i < preCount; i++)
        {
            if (Clone() is { } overlay)
            {
                CollectHandler(overlay);
            }
        }
    }

    protected override void OnLateFrame()
    {
        if (_attached.Count == 0)
        {
            return;
        }

        // Placing overlays moves only them, not their rectangle or the camera, so one mapping serves them all.
        var toRect = OverlaySet.MapInto(m_ParentRect, m_UICamera);
        FindKeepOuts(toRect);
        foreach (var (slot, overlay) in _attached)
        {
            Place(overlay, Kept(overlay, OverlaySet.ToLocal(m_ParentRect, toRect, ScreenPoint(slot))));
        }
    }

    /// <summary>
    /// Where the overlay goes: its point, or off the screen while it would not lie wholly inside the rectangle and
    /// clear of the plates that keep overlays out, so that what the rectangle leaves out (the screen's edge, a band of
    /// the heads-up display) and no plate over the world (a button, the chat) ever cuts it.
    /// </summary>
    private Vector2 Kept(T overlay, Vector2 local) =>
        m_ParentRect is { } parent && overlay.Transform is UIRect rect
        && !ShapeOf(overlay).FitsAt(rect, parent, local, _keepOuts)
            ? new Vector2(RepresentSetting.OutOfScreen.X, RepresentSetting.OutOfScreen.Y)
            : local;

    private void FindKeepOuts(in ScreenToRect toRect)
    {
        if (m_ParentRect is not null)
        {
            OverlayKeepOut.InRect(toRect, _keepOuts);
        }
    }

    private OverlayShape ShapeOf(T overlay)
    {
        ref OverlayShape? shape = ref CollectionsMarshal.GetValueRefOrAddDefault(_shapes, overlay, out _);
        return shape ??= new OverlayShape();
    }

    protected abstract Vector3 ScreenPoint(NpcSlot slot);

    protected abstract void Place(T overlay, Vector2 local);

    protected abstract void Park(T overlay);

    protected virtual bool CanAttach() => true;

    protected virtual void OnAttached(T overlay)
    {
    }

    protected virtual void OnCamerasChanged()
    {
    }

    private T? Clone()
    {
        if (m_CloneTemplate is null || m_ParentRect is null)
        {
            return null;
        }

        SceneObject obj = SceneObject.Instantiate(m_CloneTemplate, m_ParentRect);
        obj.SetActive(true);
        return obj.GetComponent<T>();
    }
}
