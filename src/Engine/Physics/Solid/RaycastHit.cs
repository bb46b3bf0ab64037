namespace Vamtquist.Engine;

/// <summary>
/// Where a ray met a solid collider: the collider, the point in the world and the distance along the ray.
/// </summary>
public readonly record struct RaycastHit(Collider3D Collider, Vector3 Point, float Distance)
{
    public Transform Transform => Collider.Transform;
}
