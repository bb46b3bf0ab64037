namespace Vamtquist.Engine;

/// <summary>
/// Reads the control that a binding path names. Paths are "&lt;Layout&gt;/control": keyboard controls are the
/// engine's key names ("&lt;Keyboard&gt;/w", "&lt;Keyboard&gt;/left shift"), mouse controls "leftButton",
/// "rightButton", "middleButton", gamepad controls its button and axis names, with "leftStick" and "rightStick"
/// as vectors. A control of a disabled or absent device, or the control "null", reads 0.
/// </summary>
public static class InputControls
{
    public static (string Layout, string Control) Split(string path)
    {
        if (path.Length < 3 || path[0] != '<')
        {
            return ("", "");
        }

        int close = path.IndexOf('>', StringComparison.Ordinal);
        if (close < 0)
        {
            return ("", "");
        }

        string control = path.Length > close + 1 && path[close + 1] == '/' ? path[(close + 2)..] : "";
        return (path[1..close], control);
    }

    public static Vector2 ReadVector(string path)
    {
        (string layout, string control) = Split(path);
        if (layout == "Gamepad" && control is "leftStick" or "rightStick"
            && InputDevices.CurrentGamepad is { } pad)
        {
            return new Vector2(pad.Axis(control + "X"), pad.Axis(control + "Y"));
        }

        return new Vector2(Read(path), 0);
    }

    public static float Read(string path)
    {
        (string layout, string control) = Split(path);
        if (control.Length == 0 || control == "null")
        {
            return 0;
        }

        switch (layout)
        {
            case "Keyboard":
                // A key pressed and released within one frame still counts as pressed for that frame.
                return InputDevices.Keyboard.Enabled && (Input.GetKey(control) || Input.GetKeyDown(control)) ? 1 : 0;
            case "Mouse":
                int button = control switch { "leftButton" => 0, "rightButton" => 1, "middleButton" => 2, _ => -1 };
                return InputDevices.Mouse.Enabled && (Input.GetMouseButton(button) || Input.GetMouseButtonDown(button)) ? 1 : 0;
            case "Gamepad" when InputDevices.CurrentGamepad is { } pad:
                if (control is "leftStick" or "rightStick")
                {
                    return new Vector2(pad.Axis(control + "X"), pad.Axis(control + "Y")).Length();
                }

                return pad.IsPressed(control) ? 1 : pad.Axis(control);
            default:
                return 0;
        }
    }
}
