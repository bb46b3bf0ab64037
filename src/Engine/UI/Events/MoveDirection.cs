/*
 * Gives move events a direction; the enum's default value is Left, not None.
 */
namespace Vamtquist.Engine;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}
