namespace Vamtquist.Engine;

/// <summary>Which point of a sprite gives the z it sorts by.</summary>
public enum SpriteSortPoint
{
    Center,
    Pivot,
}
