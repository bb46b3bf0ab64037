namespace Vamtquist.Engine;

/// <summary>
/// A solid shape that rays can hit while it is enabled on an active object; it follows the object's transform.
/// There is no contact simulation: shapes are for ray queries and for reading their sizes.
/// </summary>
public abstract class Collider3D : Component
{
    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector3 Center;

    /// <summary>
    /// Where the ray first enters the shape within <paramref name="maxDistance"/>, or null. A ray that starts
    /// inside hits at its origin.
    /// </summary>
    public RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        if (scale.X == 0 || scale.Y == 0 || scale.Z == 0)
        {
            return null;
        }

        var toLocal = transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (!IntersectLocal(origin, direction, out float t) || t < 0)
        {
            return null;
        }

        var point = transform.TransformPoint(origin + (direction * t) + Center);
        float distance = Vector3.Distance(ray.Origin, point);
        return distance <= maxDistance ? new RaycastHit(this, point, distance) : null;
    }

    /// <summary>
    /// The smallest t ≥ 0 at which origin + t·direction (relative to the centre, local units; the direction is not
    /// of length one) is on or inside the shape.
    /// </summary>
    private protected abstract bool IntersectLocal(Vector3 origin, Vector3 direction, out float t);

    protected internal sealed override void OnEnabled() => Physics3D.Add(this);

    protected internal sealed override void OnDisabled() => Physics3D.Remove(this);

    /// <summary>
    /// Entry into a sphere round the origin: the smaller root of |o + t·d|² = r², clamped to 0 inside.
    /// </summary>
    private protected static bool IntersectSphere(Vector3 origin, Vector3 direction, float radius, out float t)
    {
        float a = direction.LengthSquared();
        float b = Vector3.Dot(origin, direction);
        float c = origin.LengthSquared() - (radius * radius);
        t = 0;
        if (c <= 0)
        {
            return true;
        }

        float discriminant = (b * b) - (a * c);
        if (discriminant < 0 || b > 0 || a == 0)
        {
            return false;
        }

        t = (-b - MathF.Sqrt(discriminant)) / a;
        return true;
    }
}
