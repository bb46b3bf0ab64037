namespace Vamtquist.Engine;

/// <summary>
/// A capsule round the centre: a cylinder of <see cref="Radius"/> along one axis with half spheres at its ends,
/// <see cref="Height"/> long from tip to tip.
/// </summary>
public class CapsuleCollider3D : Collider3D
{
    public float Radius = 0.5f;
    public float Height = 2;

    /// <summary>The axis it lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int Direction = 1;

    private protected override bool IntersectLocal(Vector3 origin, Vector3 direction, out float t)
    {
        var axis = Direction switch
        {
            0 => Vector3.UnitX,
            2 => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        float halfSegment = MathF.Max(0, (Height / 2) - Radius);
        float best = float.PositiveInfinity;
        if (IntersectSphere(origin - (axis * halfSegment), direction, Radius, out float top))
        {
            best = top;
        }

        if (IntersectSphere(origin + (axis * halfSegment), direction, Radius, out float bottom))
        {
            best = MathF.Min(best, bottom);
        }

        if (IntersectSide(origin, direction, axis, halfSegment, out float side))
        {
            best = MathF.Min(best, side);
        }

        t = best;
        return !float.IsPositiveInfinity(best);
    }

    /// <summary>Entry into the cylinder between the two sphere centres, found in the plane across the axis.</summary>
    private bool IntersectSide(Vector3 origin, Vector3 direction, Vector3 axis, float halfSegment, out float t)
    {
        var flatOrigin = origin - (axis * Vector3.Dot(origin, axis));
        var flatDirection = direction - (axis * Vector3.Dot(direction, axis));
        if (!IntersectSphere(flatOrigin, flatDirection, Radius, out t))
        {
            return false;
        }

        float along = Vector3.Dot(origin + (direction * t), axis);
        return MathF.Abs(along) <= halfSegment;
    }
}
