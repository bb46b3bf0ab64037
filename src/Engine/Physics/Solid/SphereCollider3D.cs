namespace Vamtquist.Engine;

/// <summary>A sphere round the centre; a non-uniform scale makes it an ellipsoid.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float Radius = 0.5f;

    private protected override bool IntersectLocal(Vector3 origin, Vector3 direction, out float t) =>
        IntersectSphere(origin, direction, Radius, out t);
}
