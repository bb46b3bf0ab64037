namespace Vamtquist.Engine;

/// <summary>
/// The result of a path query, kept for reuse: its corners from the start to the end (or to the point nearest the
/// end that the start can reach), on the ground plane (x, 0, z).
/// </summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> _corners = [];

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>A fresh array of the corners.</summary>
    public Vector3[] corners => [.. _corners];

    public int CornerCount => _corners.Count;

    public Vector3 GetCorner(int index) => _corners[index];

    public void ClearCorners()
    {
        _corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void Add(Vector3 corner) => _corners.Add(corner);
}
