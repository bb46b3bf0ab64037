namespace Vamtquist;

/// <summary>What a minimap marker stands for.</summary>
public enum MiniMapPlayerTypeEnum
{
    Null = -1,
    Friend = 0,
    Enemy = 1,
    Team = 2,
}
