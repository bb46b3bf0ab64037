namespace Vamtquist;

/// <summary>Collinear tree objects gathered during a rebuild, chained through their Brother in ascending X.</summary>
public sealed class TreeObjSet : GameNode
{
    public float AngleXY;
    public float NodicalY;
    public int Length2;
    public IpotBuildinObj? Obj;
    public GameLogicPoint LP1;
    public GameLogicPoint LP2;

    /// <summary>Creation order; among sets of equal length the later one comes first.</summary>
    internal int Order;
}
