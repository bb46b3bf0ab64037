namespace Vamtquist;

/// <summary>A region and one of its two areas.</summary>
public struct ProcAreaInfo
{
    public GameLogicPoint RegionXY;
    public GameLogicPoint OffsetXY;

    public ProcAreaInfo(GameLogicPoint regionXY, GameLogicPoint offsetXY)
    {
        RegionXY = regionXY;
        OffsetXY = offsetXY;
    }
}
