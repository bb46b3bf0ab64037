namespace Vamtquist;

/// <summary>The colour types of a name.</summary>
public enum NpcNameType
{
    emNPC_NAME_DEFAULT = 0,
    emNPC_NAME_SELF = 1,
    emNPC_NAME_FRIEND = 2,
    emNPC_NAME_TEAM = 3,
    emNPC_NAME_ENEMY_PLAYER = 4,
}
