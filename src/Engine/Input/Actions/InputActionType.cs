namespace Vamtquist.Engine;

/// <summary>What an action's value is: a button (pressed or not), one axis, or a two-component vector.</summary>
public enum InputActionType
{
    Button,
    Axis,
    Vector2,
}
