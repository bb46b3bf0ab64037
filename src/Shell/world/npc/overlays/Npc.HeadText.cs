/*
 * Keeps what the head text shows in fields of the NPC and copies it into a UESHead only while one
 * is attached. RestoreHeadText attaches and fills it, ClearHeadText detaches it, and the setters
 * in between update the fields, the head, or both. The raw name stays in _OriginName, and
 * GetShowName adds level and other details just before display. Name-colour changes by type are
 * batched: ApplyHeadTopUpdates runs them in the late step and retries while no head is attached.
 */
using System.Globalization;

namespace Vamtquist;

// The head text over an NPC: its name, name colour and titles, kept here and rebuilt on every attach.
public sealed partial class Npc
{
    public UESHead? _HeadTextUI;
    public Vector3 _HeadTextSlotPosition;
    public float fHeadTextHeight;
    public int _NameColorID;
    public int _NameColorDynamicID;
    public string _OriginName = "";

    public void CreateHeadText()
    {
        if (!HasRepresentMask(NpcRepresentMask.HeadText))
        {
            return;
        }

        SetRepresentState(NpcRepresentMask.HeadText, NpcRepresentState.Creating);
        SetRepresentState(NpcRepresentMask.HeadText, NpcRepresentState.Ready);
        // Only the own player's head is attached at once; others wait for
        // HeadText_SetVisable(true).
        if (m_bIsMe)
        {
            RestoreHeadText();
        }
    }

    public void RestoreHeadText()
    {
        if (_HeadTextUI is { } attached)
        {
            attached.SetVisable(true);
            return;
        }

        _HeadTextUI = UESNpcHeadTextSet.Attach(m_nKind, m_bIsMe, slot);
        if (_HeadTextUI is null)
        {
            return;
        }

        // A new head has none of this NPC's values, so colour, titles and name are all sent again
        // from the fields. A setter that adds a new stored value needs its counterpart here.
        HeadText_SetNameColorID();
        HeadText_SetTongTitle(_TongTitle);
        HeadText_SetTitle(_Title);
        HeadText_SetTitleBGEffect(_TitleBGEffectResID);
        _HeadTextUI.SetName(GetShowName(_OriginName));
        // The honor title is visible only without a chat title prefix, that is, with a template id
        // of 0.
        HeadText_SetHonorTitleVisiable(_nChatTitlePrefixTemplateId == 0);
        HeadText_SetChatTitlePrefix(_nChatTitlePrefixTemplateId);
    }

    public void ClearHeadText()
    {
        if (_HeadTextUI is not null)
        {
            // Must receive the same kind, own-player flag and slot as Attach did.
            UESNpcHeadTextSet.Detach(m_nKind, m_bIsMe, slot);
            _HeadTextUI = null;
        }
    }

    public void HeadText_SetVisable(bool visible)
    {
        if (!HasRepresentMask(NpcRepresentMask.HeadText))
        {
            return;
        }

        if (visible)
        {
            RestoreHeadText();
        }
        else
        {
            ClearHeadText();
        }
    }

    public bool HeadText_IsInViewport() =>
        HasRepresentMask(NpcRepresentMask.HeadText) && IsInViewport(_HeadTextSlotPosition);

    public void HeadText_ResetHeight()
    {
        if (!HasRepresentMask(NpcRepresentMask.HeadText))
        {
            return;
        }

        // Riding and standing use different template offsets; without a template the height is 0.
        fHeadTextHeight = (IsRiding() ? m_NpcResTemplate?.m_HeadTextRidePos.Y : m_NpcResTemplate?.m_HeadTextPos.Y) ?? 0;
        Vector3 at = m_Transform?.Position ?? Vector3.Zero;
        _HeadTextSlotPosition = at with { Y = at.Y + fHeadTextHeight };
    }

    public void CppEvent_SetOriginName(string name)
    {
        _OriginName = name ?? "";
        HeadText_SetShowName(_OriginName);
    }

    public void HeadText_SetShowName(string name)
    {
        // An empty name is ignored and the head keeps its text. With no head attached nothing is
        // lost, as RestoreHeadText reads _OriginName itself.
        if (!string.IsNullOrEmpty(name) && _HeadTextUI is { } head)
        {
            head.SetName(GetShowName(name));
        }
    }

    public string GetShowName(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }

        if (IsPlayerKind())
        {
            if (!QualityModule.GetShowPlayerFactionAndLevel())
            {
                return name;
            }

            // From level 200 on, m_szZongShiName takes the place of the number: level 199 ends in
            // "|199]", level 200 in "|" plus that text and "]".
            return m_nLevel >= 200
                ? string.Format(CultureInfo.InvariantCulture, "{0}[{1}|{2}]", name, m_szFactionName, m_szZongShiName)
                : string.Format(CultureInfo.InvariantCulture, "{0}[{1}|{2}]", name, m_szFactionName, m_nLevel);
        }

        // With the option on, an NPC named Wolf with id 12 and level 30 reads "Wolf[12]-lv.30".
        return QualityModule.GetShowNpcLevelAndId()
            ? string.Format(CultureInfo.InvariantCulture, "{0}[{1}]-lv.{2}", name, m_nNpcID, m_nLevel)
            : name;
    }

    public void CppEvent_SetNameColorID(int id)
    {
        _NameColorID = id;
        HeadText_SetNameColorID();
    }

    public void HeadText_SetNameColorID() =>
        _HeadTextUI?.SetNameColor(_NameColorDynamicID != 0 ? _NameColorDynamicID : _NameColorID);

    /// <summary>False while no head is attached, so the late step tries again.</summary>
    public bool HeadText_SetNameColorIdByType(NpcNameType type)
    {
        if (type == NpcNameType.emNPC_NAME_DEFAULT)
        {
            return true;
        }

        int id = RepresentSetting.GetNamedColor(type);
        // An unchanged id counts as done even without a head, because RestoreHeadText applies the
        // stored id on attach.
        if (id == _NameColorDynamicID)
        {
            return true;
        }

        if (_HeadTextUI is not { } head)
        {
            // The new id is deliberately left unstored here; storing it would make the next try
            // stop at the equality test above.
            return false;
        }

        _NameColorDynamicID = id;
        head.SetNameColor(id);
        return true;
    }

    public void CppEvent_SetCamp(int camp) => _Camp = camp;

    /// <summary>The late step's batched name-colour, colour and health updates.</summary>
    public void ApplyHeadTopUpdates()
    {
        // The flag is cleared only on success, so a pending colour survives until a head is
        // attached.
        if (_NeedUpdateNameType && HeadText_SetNameColorIdByType((NpcNameType)m_byCurNameType))
        {
            _NeedUpdateNameType = false;
        }

        // No retry is needed for health and colour: without a bar the values stay in the NPC's
        // fields, and RestoreBloodBar reads them on attach.
        if (_NeedUpdateBloodType)
        {
            SetHP(m_nCurHP, m_nMaxHP);
            BloodBar_SetColorType((NpcBloodType)m_byCurBloodType);
            _NeedUpdateBloodType = false;
        }

        if (_NeedUpdateHP)
        {
            SetHP(m_nCurHP, m_nMaxHP);
            _NeedUpdateHP = false;
        }
    }
}
