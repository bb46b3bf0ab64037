/*
 * Gives an NPC whose mask includes sound its NpcSound component and, for the own player, turns
 * each started action into footsteps, a jump sound or silence.
 */
using NpcAction = Vamtquist.GameDefine.NpcAction;

namespace Vamtquist;

// The NPC's sound component: the core's sounds for any NPC, footsteps and jumps for the own player.
public sealed partial class Npc
{
    public NpcSound? m_Sound;

    public void CreateSound()
    {
        if (!HasRepresentMask(NpcRepresentMask.Sound) || m_Object is not { } obj)
        {
            return;
        }

        // A component already on the object is taken over instead of adding a second; Init runs in
        // both cases, since the NPC's kind may differ from the last one.
        m_Sound = obj.GetComponent<NpcSound>() ?? obj.AddComponent<NpcSound>();
        m_Sound.Init(m_nKind == (int)NpcKind.npc_kind_player);
        SetRepresentState(NpcRepresentMask.Sound, NpcRepresentState.Ready);
    }

    partial void OnOwnActionSound(NpcAction action)
    {
        if (m_Sound is not { IsDestroyed: false } sound)
        {
            return;
        }

        switch (action)
        {
            case NpcAction.FightRun:
                sound.PlayFootSound(IsRiding());
                break;
            case NpcAction.JunpFly:
                sound.PlayJumpSound();
                break;
            // Every action besides FightRun and JunpFly ends the footsteps.
            default:
                sound.StopAllFootStep();
                break;
        }
    }
}
