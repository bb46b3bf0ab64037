namespace Vamtquist;

/// <summary>Where a flag marker hangs on an NPC.</summary>
public enum NpcFlagType
{
    Head = 0,
    Foot = 1,
}
