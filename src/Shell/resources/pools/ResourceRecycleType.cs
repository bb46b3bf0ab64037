namespace Vamtquist;

/// <summary>The kind of a recycle pool; scene pools are trimmed first.</summary>
public enum ResourceRecycleType
{
    Scene = 0,
    Common = 1,
}
