namespace Vamtquist.StandIns.Core.World;

/// <summary>What an aimed missile does: nothing, hit the first foe on its way, or hit every foe where it lands.</summary>
public enum Strike
{
    None,
    Bolt,
    Blast,
}
