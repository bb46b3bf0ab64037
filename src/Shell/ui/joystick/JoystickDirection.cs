namespace Vamtquist;

/// <summary>
/// The 256 logic directions of the joysticks: 0 points right on screen and values grow counterclockwise (64 up);
/// -2 is no direction. Sending one tells Lua to walk that way, or to stop when the thumb came back to rest.
/// </summary>
internal static class JoystickDirection
{
    public const int None = -2;

    /// <summary>The direction of a vector; shorter than 0.1 gives none.</summary>
    public static int Of(float x, float y)
    {
        if ((x * x) + (y * y) < 0.01f)
        {
            return None;
        }

        double lengths = Math.Sqrt((x * (double)x) + (y * (double)y));
        double cos = lengths < 1e-15 ? 1 : Math.Clamp(y / lengths, -1, 1);
        double fromUp = Math.Acos(cos) * 180 / Math.PI;
        double bearing = x >= 0 ? fromUp : 360 - fromUp;
        // The small nudge keeps exact diagonals such as (1, 1) on their step (32) despite acos's last bit.
        return (int)((((450 - bearing) % 360) * 256 / 360) + 1e-9);
    }

    /// <summary>Sends a direction, or a stop when the last one sent was a direction; returns what to remember.</summary>
    public static int Send(int direction, int last)
    {
        if (direction >= 0)
        {
            LuaTables.GoDirection?.Invoke(direction);
        }
        else if (last >= 0)
        {
            LuaTables.StopGoDir?.Invoke();
        }

        return direction;
    }
}
