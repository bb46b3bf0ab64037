namespace Vamtquist.Engine;

/// <summary>A box round the centre, its edges along the object's axes.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size = Vector3.One;

    /// <summary>The slab test: the ray is inside the box where it is inside all three pairs of faces.</summary>
    private protected override bool IntersectLocal(Vector3 origin, Vector3 direction, out float t)
    {
        var half = Size / 2;
        float enter = 0;
        float leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            if (d == 0)
            {
                if (MathF.Abs(o) > half[axis])
                {
                    t = 0;
                    return false;
                }

                continue;
            }

            float near = (-half[axis] - o) / d;
            float far = (half[axis] - o) / d;
            enter = MathF.Max(enter, MathF.Min(near, far));
            leave = MathF.Min(leave, MathF.Max(near, far));
        }

        t = enter;
        return enter <= leave;
    }
}
