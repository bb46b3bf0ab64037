/*
 * Each value is an index into the m_EventStrType handler table of RepresentEvent;
 * reprent_event_str_count equals the number of slots before it, 0 to 11.
 */
namespace Vamtquist;

/// <summary>The string represent events by slot.</summary>
public enum ReprentEventStrDef
{
    reprent_str_npc_name = 0,
    reprent_str_guild_title = 1,
    reprent_str_honor_title = 2,
    reprent_str_spe_headworld = 3,
    reprent_str_npc_title_name = 4,
    reprent_str_npc_title_img = 5,
    reprent_str_clear_spe_world = 6,
    reprent_str_talk_bubble = 7,
    reprent_str_head_word = 8,
    reprent_str_kin_title = 9,
    reprent_str_tong_title = 10,
    reprent_str_legion_title = 11,
    reprent_event_str_count = 12,
}
