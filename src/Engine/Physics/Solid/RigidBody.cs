namespace Vamtquist.Engine;

/// <summary>
/// A body that moves by its own velocity at every fixed step, falling under <see cref="Physics3D.Gravity"/> when
/// it uses gravity and slowed by its drag; kinematic bodies are moved only by whoever sets their pose.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass = 1;

    /// <summary>Loss of speed per second, as a fraction (0 keeps the speed).</summary>
    public float Drag;

    public bool UseGravity = true;

    public bool IsKinematic;

    /// <summary>Units a second, in the world.</summary>
    public Vector3 Velocity;

    protected internal override void OnFixedStep()
    {
        if (IsKinematic)
        {
            return;
        }

        float step = Time.FixedDelta;
        if (UseGravity)
        {
            Velocity += Physics3D.Gravity * step;
        }

        Velocity *= MathF.Max(0, 1 - (Drag * step));
        Transform.Position += Velocity * step;
    }
}
