namespace Vamtquist;

// Fly texts over an NPC and its chat bubble.
public sealed partial class Npc
{
    public NpcFlyText? m_FlyTextUI;

    public void CreateFlyText()
    {
        if (!HasRepresentMask(NpcRepresentMask.FlyText))
        {
            return;
        }

        SetRepresentState(NpcRepresentMask.FlyText, NpcRepresentState.Creating);
        m_FlyTextUI ??= new NpcFlyText();
        SetRepresentState(NpcRepresentMask.FlyText, NpcRepresentState.Ready);
    }

    /// <summary>A boss-style NPC reports every fly text to the scripts, with or without a display.</summary>
    public void CppEvent_DoFlyChar(long type, long value)
    {
        if (m_nBloodStyle is (int)BloodStyle.blood_style_boss or (int)BloodStyle.blood_style_special)
        {
            CppModule.EventNotify(10332, m_nNpcID, _OriginName, (double)m_nCurHP, (double)m_nMaxHP);
        }

        m_FlyTextUI?.FlyText(slot, type, value);
    }

    public void ClearFlyText() => m_FlyTextUI?.Clear(slot);

    public void CppEvent_BubbleTalk(string szContent, int nDuration) => HeadText_SetBubbleText(szContent, nDuration);

    public void HeadText_SetBubbleText(string szContent, int nDuration) =>
        NpcBubbleTextSet.Attach(slot, szContent, nDuration);
}
