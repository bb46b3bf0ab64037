namespace Vamtquist.Engine;

// The device's motion sensors. A desktop has none: the reading is that of a device lying flat, and tests set it.
public static partial class Input
{
    /// <summary>The acceleration in units of gravity; (0, 0, -1) for a device lying flat, screen up.</summary>
    public static Vector3 Acceleration { get; set; } = new(0, 0, -1);

    /// <summary>Whether the gyroscope is switched on.</summary>
    public static bool GyroEnabled { get; set; }
}
