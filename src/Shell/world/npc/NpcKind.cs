/*
 * Numbers the NPC kinds; NpcManager.CreateNpc compares them with the core's kind to pick the
 * parent root and decide on the shadow.
 */
namespace Vamtquist;

/// <summary>The core's kinds of NPC.</summary>
public enum NpcKind
{
    npc_kind_none = -1,
    npc_kind_normal = 0,
    npc_kind_player = 1,
    npc_kind_dialoger = 2,
    npc_kind_partner = 3,
    npc_kind_silencer = 4,
    npc_kind_silencer_nonename = 5,
    npc_kind_god = 6,
    npc_kind_mechanism = 7,
    npc_kind_sporter = 8,
    npc_kind_building = 9,
}
