namespace Vamtquist;

/// <summary>What the shell reports back to the core about a presentation step.</summary>
public enum LogicRepEventDef
{
    logic_rep_skill_state_finish = 0,
    logic_rep_load_map_finish = 1,
    logic_rep_feature_finish = 2,
    logic_rep_npc_do_common = 3,
    logic_reprent_count = 4,
}
