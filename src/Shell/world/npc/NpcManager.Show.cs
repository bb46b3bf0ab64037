/*
 * Decides once a logic frame which NPCs are represented, steps them and sends the range events.
 * CheckShow walks the registry and hands player kinds to CheckShowPlayer, which goes by a head
 * count, and the rest to CheckShowNpc, which goes by distance from m_Player. CheckNpcDistance
 * supplies the distances that both range checks then use. Those checks keep a flag on the NPC, so
 * an event goes out only when the NPC crosses the border, not on each frame.
 */
namespace Vamtquist;

// The show rules, once a logic frame: which NPCs are represented, the talk and life-bar ranges, the steps.
public static partial class NpcManager
{
    public const int BossHpRange = 5000;

    /// <summary>
    /// Reused from frame to frame to spare an allocation. It is shared, so CheckShow must not be
    /// entered again from an event: the inner call would clear the list under the outer walk.
    /// </summary>
    private static readonly List<Npc> s_snapshot = [];

    public static void Active() => CheckShow();

    /// <summary>
    /// Every NPC in the registry's order. Lua may add or remove NPCs from the events sent here, so a snapshot is
    /// walked and the removed are skipped.
    /// </summary>
    public static void CheckShow()
    {
        s_snapshot.Clear();
        s_snapshot.AddRange(m_NpcMap.Values);
        foreach (var npc in s_snapshot)
        {
            // The reference check matters when an id was removed and created again during the
            // walk: the map then holds another object, which waits for the next frame.
            if (npc.IsDestroyed || !m_NpcMap.TryGetValue(npc.m_nNpcID, out var live) || !ReferenceEquals(live, npc))
            {
                continue;
            }

            if (npc.IsPlayerKind())
            {
                CheckShowPlayer(npc);
            }
            else
            {
                CheckShowNpc(npc);
            }
        }

        s_snapshot.Clear();
    }

    /// <summary>
    /// The cap is tested anew for each player. If it drops from 100 to 80 while 100 are shown, the
    /// first 20 represented players met in the walk are hidden and the rest stay.
    /// </summary>
    public static void CheckShowPlayer(Npc npc)
    {
        if (npc.m_bIsMe)
        {
            npc.bRepresent = true;
        }
        else
        {
            int cap = MaxShowPlayerCount();
            if (m_ShowingPlayer.Count < cap && !npc.bRepresent)
            {
                npc.bRepresent = true;
                npc.SetShown(true, false);
                m_ShowingPlayer[npc.m_nNpcID] = npc;
            }

            // Cannot undo the block above: a player is added only below the cap, so the count then
            // is at most equal to it.
            if (m_ShowingPlayer.Count > cap && npc.bRepresent)
            {
                npc.bRepresent = false;
                npc.SetShown(false, false);
                m_ShowingPlayer.Remove(npc.m_nNpcID);
            }

            npc.RefreshOverlayViewport();
        }

        npc.Active();
    }

    public static void CheckShowNpc(Npc npc)
    {
        bool represent = CheckNpcDistance(npc, out float fOfX, out float fOfY);
        npc.bRepresent = represent;

        // Without an own player there are no distances, so no range events either.
        if (m_Player is not null)
        {
            CheckIsInBossRange(npc, fOfX, fOfY);
            CheckIsInNpcTalkRange(npc, fOfX, fOfY);
        }

        npc.SetShown(represent, true);
        if (represent)
        {
            npc.Active();
            // The frame is built on the first showing only; CreateNpc has already done it for
            // player kinds.
            if (!npc._hasNpcFrame)
            {
                npc.CreateRepresentWithoutFeature();
                npc._hasNpcFrame = true;
            }
        }
        else if ((CppModule.m_nLogicFrame + npc.m_nNpcID) % LogicUpdateFrame == 0)
        {
            npc.Active();
        }
    }

    /// <summary>Bosses and special NPCs are always shown; others within the show range of the own player.</summary>
    public static bool CheckNpcDistance(Npc npc, out float fOfX, out float fOfY)
    {
        fOfX = 0;
        fOfY = 0;
        bool always = npc.m_nBloodStyle is (int)BloodStyle.blood_style_boss or (int)BloodStyle.blood_style_special;
        if (m_Player is not { } player)
        {
            return always;
        }

        // Each axis is tested alone, so the range is a square. With a range of 8000, an NPC 7999
        // away on both axes is shown, and one 8000 away on either is not.
        fOfX = Math.Abs(player.m_RepData.m_nX - npc.m_RepData.m_nX);
        fOfY = Math.Abs(player.m_RepData.m_nY - npc.m_RepData.m_nY);
        int range = NpcShowRange();
        return always || (fOfX < range && fOfY < range);
    }

    /// <summary>
    /// One NPC at a time holds the boss life bar. While m_ShowingBossHpRangeNpcID names another NPC
    /// this returns at once, and the holder frees it by leaving the range.
    /// </summary>
    public static void CheckIsInBossRange(Npc npc, float fOfX, float fOfY)
    {
        if ((m_ShowingBossHpRangeNpcID != 0 && m_ShowingBossHpRangeNpcID != npc.m_nNpcID) || !npc.m_bNotifyBossHP
            || npc.m_nBloodStyle != (int)BloodStyle.blood_style_special)
        {
            return;
        }

        if (fOfX < BossHpRange && fOfY < BossHpRange)
        {
            if (!npc.m_bInBossHpRange)
            {
                npc.m_bInBossHpRange = true;
                m_ShowingBossHpRangeNpcID = npc.m_nNpcID;
                CppModule.EventNotify(10501, npc.m_nNpcID);
            }
        }
        else if (npc.m_bInBossHpRange)
        {
            npc.m_bInBossHpRange = false;
            m_ShowingBossHpRangeNpcID = 0;
            CppModule.EventNotify(10502, npc.m_nNpcID);
        }
    }

    public static void CheckIsInNpcTalkRange(Npc npc, float fOfX, float fOfY)
    {
        if (npc.m_nTalkType == 0)
        {
            return;
        }

        // The radius counts in steps of 512 logic units: a radius of 2 reaches just under 1024 on
        // each axis. Without a template it is 1.
        float r = (npc.m_NpcResTemplate?.m_fDialogRadius ?? 1) * 512;
        if (fOfX < r && fOfY < r)
        {
            if (!npc.m_bInTalkRange)
            {
                npc.m_bInTalkRange = true;
                m_ShowingTalkRangeNpc[npc.m_nNpcID] = npc;
                CppModule.EventNotify(10401, npc.m_nNpcID, npc.m_nTalkType);
            }
        }
        else if (npc.m_bInTalkRange)
        {
            npc.m_bInTalkRange = false;
            m_ShowingTalkRangeNpc.Remove(npc.m_nNpcID);
            CppModule.EventNotify(10402, npc.m_nNpcID, npc.m_nTalkType);
        }
    }
}
