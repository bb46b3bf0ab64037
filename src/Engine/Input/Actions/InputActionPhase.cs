/*
 * Marks an InputAction's last raised phase; Waiting initially and after Disable.
 */
namespace Vamtquist.Engine;

public enum InputActionPhase
{
    Waiting,
    Started,
    Performed,
    Canceled,
}
