namespace Vamtquist;

/// <summary>The colour types of a life bar.</summary>
public enum NpcBloodType
{
    emNPC_BLOOD_FRIEND = 1,
    emNPC_BLOOD_ENEMY_NPC = 2,
    emNPC_BLOOD_ENEMY_PLAYER = 3,
    emNPC_BLOOD_KILLER_PLAYER = 4,
    emNPC_BLOOD_TEAM_PLAYER = 5,
    emNPC_BLOOD_EXERCISE_PLAYER = 6,
}
