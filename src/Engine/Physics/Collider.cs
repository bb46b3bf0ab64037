namespace Vamtquist.Engine;

/// <summary>
/// A flat shape in the object's x-y plane that point queries can hit, while it is enabled on an active object.
/// Its shape follows the transform: position, rotation and scale.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre relative to the object, in its local units.</summary>
    public Vector2 Offset;

    /// <summary>Whether a point in the world lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var transform = Transform;
        var scale = transform.LossyScale;

        // An axis scaled to nothing leaves no area to hit; the inverse would fold every point onto it.
        if (scale.X == 0 || scale.Y == 0)
        {
            return false;
        }

        var local = Vector3.Transform(new Vector3(worldPoint, transform.Position.Z), transform.WorldToLocal);
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>Whether a point relative to the shape's centre, in local units, is inside.</summary>
    private protected abstract bool ContainsLocal(Vector2 point);

    protected internal sealed override void OnEnabled() => Colliders.Add(this);

    protected internal sealed override void OnDisabled() => Colliders.Remove(this);
}
