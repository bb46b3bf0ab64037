using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>One drag sample of <see cref="Joystick"/>.</summary>
[LuaExport]
public sealed class JoystickData
{
    public float radians;

    /// <summary>Degrees, -180 to 180.</summary>
    public float angle;

    /// <summary>Degrees, 0 to 360.</summary>
    public float angle360;

    /// <summary>Distance over the reach, 0 to 1.</summary>
    public float power;
}
