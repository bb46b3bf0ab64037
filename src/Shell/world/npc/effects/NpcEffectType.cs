namespace Vamtquist;

/// <summary>The kinds of effect the core plays on an NPC; each kind has its own cap and end rule.</summary>
public enum NpcEffectType
{
    Common = 0,
    Cast = 1,
    Collision = 2,
    Title = 4,
}
