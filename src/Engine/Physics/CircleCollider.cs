namespace Vamtquist.Engine;

/// <summary>A circle for point queries, centred on the offset; the rim counts as inside.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>In the object's local units; a non-uniform scale makes it an ellipse.</summary>
    public float Radius = 0.5f;

    private protected override bool ContainsLocal(Vector2 point) => point.LengthSquared() <= Radius * Radius;
}
