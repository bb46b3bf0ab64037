namespace Vamtquist.Engine;

/// <summary>How far a computed path gets: to its end, only as near to it as the mesh allows, or nowhere.</summary>
public enum NavMeshPathStatus
{
    PathComplete = 0,
    PathPartial = 1,
    PathInvalid = 2,
}
