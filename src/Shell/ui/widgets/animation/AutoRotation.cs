using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Spins an object at constant angular speeds about its parent's axes.</summary>
[LuaExport]
public sealed class AutoRotation : Component
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 EulerAngleSpeed;

    public bool running = true;

    protected override void OnFrame()
    {
        if (!running || EulerAngleSpeed.LengthSquared() < 1e-10f)
        {
            return;
        }

        var step = Euler.ToQuaternion(EulerAngleSpeed * Time.Delta);
        Transform.LocalRotation = step * Transform.LocalRotation;
    }
}
