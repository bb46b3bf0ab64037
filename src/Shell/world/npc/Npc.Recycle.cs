namespace Vamtquist;

// Tearing down one NPC's representation, on removal and again on destruction.
public sealed partial class Npc
{
    public void ClearRepresent()
    {
        _hasNpcFrame = false;
        ClearNonFeatureRepresent();
        ClearFeature();
        MainRoleResourceModule.Instance.DelMainRoleResRequest(m_nNpcID);
        NpcResourceModule.Instance.DelResRequest(m_nNpcID);
        DetachBubble();
    }

    /// <summary>The pool's recycle step; safe to run twice.</summary>
    public void OnRecycle()
    {
        PartInitFlagMap.Clear();
        ClearRepresent();
        ReturnFeatureData(ref _CurrentChangingFeature);
        ReturnFeatureData(ref _FeatureParam);
        ReturnFeatureData(ref _WaitingChangeFeature);
        if (NpcManager.m_ShowingTalkRangeNpc.TryGetValue(m_nNpcID, out var inRange) && ReferenceEquals(inRange, this))
        {
            CppModule.EventNotify(10402, m_nNpcID, 0);
            NpcManager.m_ShowingTalkRangeNpc.Remove(m_nNpcID);
        }

        RemoveRepDataPtr();
        _RepresentState.Clear();
        _RepresentMask = 0;
        _CurrentColorID = 0;
        RecycleNonFeatureParts();
        m_NpcResTemplate = null;
        m_Object = null;
        m_Transform = null;
        NpcManager.TryResetShowingBossHpRangeNpcID(m_nNpcID);
    }

    private static void ReturnFeatureData(ref PlayerFeatureData? data)
    {
        if (data is not null)
        {
            PlayerFeatureData.Pool?.Despawn(data);
        }

        data = null;
    }

    /// <summary>Clears the fly texts and detaches the chat bubble when the NPC leaves the map.</summary>
    public void OnLeaveMap()
    {
        ClearFlyTexts();
        DetachBubble();
    }
}
