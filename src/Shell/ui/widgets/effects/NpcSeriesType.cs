namespace Vamtquist;

/// <summary>The five-element series of a character or item.</summary>
public enum NpcSeriesType
{
    emSERIES_NONE = 0,
    emSERIES_METAL = 1,
    emSERIES_WOOD = 2,
    emSERIES_WATER = 3,
    emSERIES_FIRE = 4,
    emSERIES_EARTH = 5,
}
