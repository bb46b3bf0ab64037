using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The head texts of one canvas: pooled, attached per NPC slot and placed in the late phase.</summary>
[LuaExport]
public class UESHeadTextContrl : Component
{
    public UIRect? m_ParentRect;
    public SceneObject? m_CloneTemplate;
    public int preCount;

    [NonSerialized]
    public Camera? m_MainCamera;

    [NonSerialized]
    public Camera? m_UICamera;

    [NonSerialized]
    public Dictionary<NpcSlot, UESHead> m_Dict = new(ReferenceEqualityComparer.Instance);

    [NonSerialized]
    public Queue<UESHead> m_PoolList = new();

    public Camera? mainCamera
    {
        get => m_MainCamera;
        set => m_MainCamera = value;
    }

    public Camera? uiCamera
    {
        get => m_UICamera;
        set => m_UICamera = value;
    }

    public UESHead? Attach(NpcSlot slot)
    {
        if (!IsActiveAndEnabled)
        {
            return null;
        }

        Vector2 local = OverlaySet.ToLocal(m_ParentRect, m_UICamera, slot.HeadlotScreenPoint);
        if (!m_Dict.TryGetValue(slot, out UESHead? head))
        {
            head = m_PoolList.Count > 0 ? m_PoolList.Dequeue() : Clone();
            if (head is null)
            {
                return null;
            }

            m_Dict[slot] = head;
        }

        head.UpdatePosition(local.X, local.Y);
        head.SetVisable(true);
        return head;
    }

    public void Detach(NpcSlot slot)
    {
        if (m_Dict.Remove(slot, out UESHead? head))
        {
            CollectHandler(head);
        }
    }

    public void DetachAll()
    {
        foreach (UESHead head in m_Dict.Values)
        {
            CollectHandler(head);
        }

        m_Dict.Clear();
    }

    public void CollectHandler(UESHead head)
    {
        head.UpdatePosition(0, 0);
        head.SetVisable(false);
        head.OnRecycle();
        m_PoolList.Enqueue(head);
    }

    public void Clear(int cacheCount)
    {
        if (cacheCount < 0)
        {
            return;
        }

        while (m_PoolList.Count > cacheCount)
        {
            UESHead head = m_PoolList.Dequeue();
            head.SceneObject.SetActive(false);
            head.SceneObject.Destroy();
        }
    }

    protected override void OnStart()
    {
        m_MainCamera = WorldScene.SceneCamera();
        m_UICamera = UICameraController.GetCamera();
        for (int i = 0; i < preCount; i++)
        {
            if (Clone() is { } head)
            {
                head.SetVisable(false);
                m_PoolList.Enqueue(head);
            }
        }
    }

    protected override void OnLateFrame()
    {
        foreach (var (slot, head) in m_Dict)
        {
            Vector2 local = OverlaySet.ToLocal(m_ParentRect, m_UICamera, slot.HeadlotScreenPoint);
            head.UpdatePosition(local.X, local.Y);
        }
    }

    private UESHead? Clone()
    {
        if (m_CloneTemplate is null || m_ParentRect is null)
        {
            return null;
        }

        SceneObject obj = SceneObject.Instantiate(m_CloneTemplate, m_ParentRect);
        obj.SetActive(true);
        return obj.GetComponent<UESHead>();
    }
}
