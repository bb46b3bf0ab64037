/*
 * Lists the looks that Selectable.CurrentState chooses between, one at a time.
 */
namespace Vamtquist.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
