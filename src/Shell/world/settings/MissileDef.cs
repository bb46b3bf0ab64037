namespace Vamtquist;

/// <summary>Missile conventions shared with the effect table.</summary>
public static partial class MissileDef
{
    /// <summary>How a missile's picture is turned for the camera's tilt.</summary>
    public enum DirectionAdjust
    {
        none = 0,
        Camera30 = 1,
        Camera45 = 2,
    }
}
