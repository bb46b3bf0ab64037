namespace Vamtquist.Engine;

/// <summary>A point found on a navigation mesh; for an edge query, the edge's inward normal too.</summary>
public struct NavMeshHit
{
    public Vector3 position;

    /// <summary>For an edge: the unit normal pointing from the edge into the walkable area.</summary>
    public Vector3 normal;

    public float distance;

    public bool hit;
}
