namespace Vamtquist;

/// <summary>The core's activities of an NPC; only death and revival matter to the presentation.</summary>
public enum KE_NPC_DOING
{
    do_none = 0,
    do_stand = 1,
    do_run = 2,
    do_skill = 3,
    do_jump = 4,
    do_death = 5,
    do_revive = 6,
    do_num = 29,
}
