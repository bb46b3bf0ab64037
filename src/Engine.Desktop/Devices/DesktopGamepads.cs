/*
 * Keeps a table of open controllers by SDL joystick id and turns SDL's gamepad events into changes
 * of the matching engine device. Start has to run before SDL sends such events. Report then takes
 * one event at a time: an added pad goes through Open into the table and InputDevices, a removed
 * one leaves both, and button and axis events look up their pad and write its state under the
 * names from ButtonName and AxisName.
 */
using SDL;

namespace Vamtquist.Engine.Desktop.Devices;

/// <summary>
/// SDL's game controllers as the engine's <see cref="Gamepad"/> devices: opened when plugged in, their buttons and
/// axes written into the device's state, rumble handed back to SDL.
/// </summary>
internal static unsafe class DesktopGamepads
{
    /// <summary>
    /// SDL stops a rumble by itself after this time, so a level that is set once lasts one minute
    /// at most.
    /// </summary>
    private const uint RumbleMilliseconds = 60_000;

    /// <summary>
    /// The handle is held as nint because a pointer type cannot be a generic type argument.
    /// </summary>
    private static readonly Dictionary<SDL_JoystickID, (nint Handle, Gamepad Device)> _open = [];

    /// <summary>Starts SDL's gamepad subsystem; without it the client simply has no gamepads.</summary>
    public static void Start() => SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>
    /// Returns false for other kinds of event, and also for a removal, button or axis event whose
    /// id is not in the table, since the when guards then fall through to default.
    /// </summary>
    public static bool Report(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(e.gdevice.which);
                return true;
            // The entry leaves the table before the handle is closed, so no later event can reach
            // the closed handle through it.
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when _open.Remove(e.gdevice.which, out var gone):
                SDL3.SDL_CloseGamepad((SDL_Gamepad*)gone.Handle);
                InputDevices.Remove(gone.Device);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN when _open.TryGetValue(e.gbutton.which, out var pad):
                pad.Device.SetButton(ButtonName((SDL_GamepadButton)e.gbutton.button), true);
                // Only a press makes the pad current; a release or a stick's movement leaves the
                // current device as it is.
                InputDevices.MakeCurrent(pad.Device);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP when _open.TryGetValue(e.gbutton.which, out var pad):
                pad.Device.SetButton(ButtonName((SDL_GamepadButton)e.gbutton.button), false);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when _open.TryGetValue(e.gaxis.which, out var pad):
                (string name, float sign) = AxisName((SDL_GamepadAxis)e.gaxis.axis);
                // SDL's axis runs from -32768 to 32767, so the lowest value gives slightly less
                // than -1 and is clamped. A left stick pushed fully up reads -32768, becomes -1
                // and, with the sign of -1, is stored as 1.
                pad.Device.SetAxis(name, sign * Math.Clamp(e.gaxis.value / 32767f, -1, 1));
                return true;
            default:
                return false;
        }
    }

    private static void Open(SDL_JoystickID id)
    {
        SDL_Gamepad* handle = SDL3.SDL_OpenGamepad(id);
        // SDL gives null when it cannot open the pad. For an id already in the table, the existing
        // device stays and no second one is added.
        if (handle == null || _open.ContainsKey(id))
        {
            return;
        }

        nint address = (nint)handle;
        // The engine's strengths from 0 to 1 are clamped before they are scaled to SDL's 16-bit
        // range, because a larger value would not fit the ushort: 0.5 gives 32767.
        var device = new Gamepad(SDL3.SDL_GetGamepadName(handle) ?? "Gamepad", (low, high) =>
            SDL3.SDL_RumbleGamepad((SDL_Gamepad*)address, (ushort)(Math.Clamp(low, 0, 1) * 65535),
                (ushort)(Math.Clamp(high, 0, 1) * 65535), RumbleMilliseconds));
        _open[id] = (address, device);
        InputDevices.Add(device);
    }

    /// <summary>
    /// Press and release both take their name from here, so they always meet on the same button. A
    /// button without a name of its own gets its SDL number, as in "button5".
    /// </summary>
    private static string ButtonName(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => "buttonSouth",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => "buttonEast",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => "buttonWest",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => "buttonNorth",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => "select",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => "start",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => "leftStickPress",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => "rightStickPress",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => "leftShoulder",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => "rightShoulder",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => "dpadUp",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => "dpadDown",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => "dpadLeft",
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => "dpadRight",
        _ => "button" + ((int)button).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    // SDL's stick y grows downward; the engine's grows upward.
    private static (string Name, float Sign) AxisName(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => ("leftStickX", 1),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => ("leftStickY", -1),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => ("rightStickX", 1),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => ("rightStickY", -1),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => ("leftTrigger", 1),
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => ("rightTrigger", 1),
        _ => ("axis" + ((int)axis).ToString(System.Globalization.CultureInfo.InvariantCulture), 1),
    };
}
