namespace Vamtquist.Engine;

/// <summary>
/// A walking character's upright capsule, moved by <see cref="Move"/>. It goes where it is told, without
/// collisions; it is on the ground while its last move did not rise.
/// </summary>
public sealed class CharacterBody : CapsuleCollider3D
{
    /// <summary>The tallest step it climbs, in units.</summary>
    public float StepOffset = 0.3f;

    /// <summary>The steepest slope it walks up, in degrees.</summary>
    public float SlopeLimit = 45;

    public CharacterBody()
    {
        Direction = 1;
    }

    public bool IsGrounded { get; private set; }

    /// <summary>The world velocity of the last move, in units a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves the object by <paramref name="motion"/> in world units.</summary>
    public void Move(Vector3 motion)
    {
        Transform.Position += motion;
        float delta = Time.Delta;
        Velocity = delta > 0 ? motion / delta : Vector3.Zero;
        IsGrounded = motion.Y <= 0;
    }
}
