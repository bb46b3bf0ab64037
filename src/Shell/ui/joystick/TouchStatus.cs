/*
 * Tells whether UIJoyStick follows a finger or waits for one.
 */
namespace Vamtquist;

public enum TouchStatus
{
    Up = 0,
    Pressing = 1,
}
