namespace Vamtquist;

// Hiding states: an NPC that hides itself is drawn half transparent.
public sealed partial class Npc
{
    public readonly Dictionary<GameDefine.SpeStateType, bool> m_SpeStateTypeDict = [];

    /// <summary>The NPC is drawn as hidden.</summary>
    public bool m_bSelfYinShen;

    public void AddSpecialState(int state) => m_SpeStateTypeDict[(GameDefine.SpeStateType)state] = true;

    public void RemoveSpecialState(int state) => m_SpeStateTypeDict.Remove((GameDefine.SpeStateType)state);

    /// <summary>Re-derives the hidden look after a hiding state came or went; other states change nothing.</summary>
    public void UpdateSpecialState(int state, bool bAdd)
    {
        if ((GameDefine.SpeStateType)state is not (GameDefine.SpeStateType.Hide or GameDefine.SpeStateType.JungleHide
            or GameDefine.SpeStateType.SuperHide))
        {
            return;
        }

        if (IsSet(GameDefine.SpeStateType.Hide) || IsSet(GameDefine.SpeStateType.JungleHide))
        {
            m_bSelfYinShen = true;
        }
        else if (m_SpeStateTypeDict.TryGetValue(GameDefine.SpeStateType.SuperHide, out bool super))
        {
            m_bSelfYinShen = super;
        }
        else
        {
            m_bSelfYinShen = false;
        }

        SetFeatureAlpha(m_bSelfYinShen ? 0.5f : 1f);
    }

    private bool IsSet(GameDefine.SpeStateType state) => m_SpeStateTypeDict.TryGetValue(state, out bool on) && on;
}
