namespace Vamtquist;

/// <summary>The state the core writes into a missile's shared record.</summary>
public enum MissileStatus
{
    MS_State_None = 0,
    MS_State_Wait = 1,
    MS_State_Fly = 2,
    MS_State_Vanish = 3,
}
