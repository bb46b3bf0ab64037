namespace Vamtquist;

/// <summary>The genre of a runtime object of the draw-order manager.</summary>
public enum RtoType
{
    eUnknown = -1,
    eNpc = 0,
    eMissle = 1,
    eFightFlag = 2,
    eCount = 3,
}
