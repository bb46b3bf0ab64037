namespace Vamtquist;

/// <summary>How far one piece of an NPC's representation is built.</summary>
public enum NpcRepresentState
{
    None = 0,
    Creating = 1,
    Ready = 2,
}
