namespace Vamtquist.Engine;

/// <summary>
/// Euler angles in degrees, applied about z, then x, then y (so a 2D rotation is the z angle alone), and their
/// conversion to and from quaternions.
/// </summary>
public static class Euler
{
    private const float ToRadians = MathF.PI / 180;
    private const float ToDegrees = 180 / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    /// <summary>
    /// The angles of a rotation, each in [0, 360); at x = ±90 the y angle takes all the turn about y.
    /// </summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float m12 = 2 * ((q.Y * q.Z) - (q.X * q.W));
        float sinX = Math.Clamp(-m12, -1, 1);
        float x = MathF.Asin(sinX);
        float y;
        float z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(2 * ((q.X * q.Z) + (q.Y * q.W)), 1 - (2 * ((q.X * q.X) + (q.Y * q.Y))));
            z = MathF.Atan2(2 * ((q.X * q.Y) + (q.Z * q.W)), 1 - (2 * ((q.X * q.X) + (q.Z * q.Z))));
        }
        else
        {
            y = MathF.Atan2(-2 * ((q.X * q.Z) - (q.Y * q.W)), 1 - (2 * ((q.Y * q.Y) + (q.Z * q.Z))));
            z = 0;
        }

        return new Vector3(Wrap(x * ToDegrees), Wrap(y * ToDegrees), Wrap(z * ToDegrees));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float wrapped = degrees % 360;
        if (wrapped < 0)
        {
            wrapped += 360;
        }

        return wrapped >= 360 ? 0 : wrapped;
    }
}
