using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The bars of one blood-bar canvas: pools them and, in the late phase, places each attached bar at the screen
/// point its NPC computed.
/// </summary>
[LuaExport]
public class UESBloodBarContrl : Component
{
    public UIRect? m_ParentRect;
    public SceneObject? m_CloneTemplate;
    public int preCount;

    [NonSerialized]
    public Camera? m_MainCamera;

    [NonSerialized]
    public Camera? m_UICamera;

    [NonSerialized]
    public bool m_IsReady;

    [NonSerialized]
    public Dictionary<NpcSlot, UESBloodBar> m_BloodBarDict = new(ReferenceEqualityComparer.Instance);

    [NonSerialized]
    public Queue<UESBloodBar> m_PoolList = new();

    public Camera? mainCamera
    {
        get => m_MainCamera;
        set
        {
            m_MainCamera = value;
            EvaluateReady();
        }
    }

    public Camera? uiCamera
    {
        get => m_UICamera;
        set
        {
            m_UICamera = value;
            EvaluateReady();
        }
    }

    public UESBloodBar? Attach(NpcSlot slot)
    {
        if (!m_IsReady || !IsActiveAndEnabled)
        {
            return null;
        }

        Vector2 local = OverlaySet.ToLocal(m_ParentRect, m_UICamera, slot.BloodScreenPoint);
        if (!m_BloodBarDict.TryGetValue(slot, out UESBloodBar? bar))
        {
            bar = m_PoolList.Count > 0 ? m_PoolList.Dequeue() : Clone();
            if (bar is null)
            {
                return null;
            }

            m_BloodBarDict[slot] = bar;
        }

        bar.UpdatePosition(local.X, local.Y);
        return bar;
    }

    public void Detach(NpcSlot slot)
    {
        if (m_BloodBarDict.Remove(slot, out UESBloodBar? bar))
        {
            CollectHandler(bar);
        }
    }

    public void DetachAll()
    {
        foreach (UESBloodBar bar in m_BloodBarDict.Values)
        {
            CollectHandler(bar);
        }

        m_BloodBarDict.Clear();
    }

    public void CollectHandler(UESBloodBar bar)
    {
        bar.SetVisable(false);
        m_PoolList.Enqueue(bar);
    }

    /// <summary>Destroys free bars beyond the count, oldest first; a negative count keeps them all.</summary>
    public void Clear(int cacheCount)
    {
        if (cacheCount < 0)
        {
            return;
        }

        while (m_PoolList.Count > cacheCount)
        {
            UESBloodBar bar = m_PoolList.Dequeue();
            bar.SceneObject.SetActive(false);
            bar.SceneObject.Destroy();
        }
    }

    protected override void OnStart()
    {
        m_MainCamera = WorldScene.SceneCamera();
        m_UICamera = UICameraController.GetCamera();
        EvaluateReady();
        if (!m_IsReady)
        {
            return;
        }

        for (int i = 0; i < preCount; i++)
        {
            if (Clone() is { } bar)
            {
                CollectHandler(bar);
            }
        }
    }

    protected override void OnLateFrame()
    {
        if (m_BloodBarDict.Count == 0)
        {
            return;
        }

        foreach (var (slot, bar) in m_BloodBarDict)
        {
            Vector2 local = OverlaySet.ToLocal(m_ParentRect, m_UICamera, slot.BloodScreenPoint);
            bar.UpdatePosition(local.X, local.Y);
        }
    }

    private void EvaluateReady() =>
        m_IsReady = !EngineObject.IsAbsent(m_MainCamera) && !EngineObject.IsAbsent(m_UICamera) && m_ParentRect is not null;

    private UESBloodBar? Clone()
    {
        if (m_CloneTemplate is null || m_ParentRect is null)
        {
            return null;
        }

        SceneObject obj = SceneObject.Instantiate(m_CloneTemplate, m_ParentRect);
        obj.SetActive(true);
        return obj.GetComponent<UESBloodBar>();
    }
}
