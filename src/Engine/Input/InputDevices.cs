namespace Vamtquist.Engine;

/// <summary>
/// The devices the player has: keyboard, mouse and touch screen always, gamepads as they are plugged in. The
/// platform adds and removes gamepads on the main thread; every change is announced.
/// </summary>
public static class InputDevices
{
    private static readonly List<InputDevice> _all = [];

    public static InputDevice Keyboard { get; } = new("Keyboard", "Keyboard");

    public static InputDevice Mouse { get; } = new("Mouse", "Mouse");

    public static InputDevice Touchscreen { get; } = new("Touchscreen", "Touchscreen");

    /// <summary>Raised for every added, removed, enabled or disabled device.</summary>
    public static event Action<InputDevice, InputDeviceChange>? Changed;

    public static IReadOnlyList<InputDevice> All
    {
        get
        {
            if (_all.Count == 0)
            {
                _all.AddRange([Keyboard, Mouse, Touchscreen]);
            }

            return _all;
        }
    }

    /// <summary>The gamepad used last, or the first one plugged in; none without gamepads.</summary>
    public static Gamepad? CurrentGamepad { get; private set; }

    public static void Add(InputDevice device)
    {
        _ = All;
        _all.Add(device);
        if (device is Gamepad pad)
        {
            CurrentGamepad ??= pad;
        }

        Changed?.Invoke(device, InputDeviceChange.Added);
    }

    public static void Remove(InputDevice device)
    {
        if (!_all.Remove(device))
        {
            return;
        }

        if (ReferenceEquals(CurrentGamepad, device))
        {
            CurrentGamepad = null;
            foreach (InputDevice other in _all)
            {
                if (other is Gamepad pad)
                {
                    CurrentGamepad = pad;
                    break;
                }
            }
        }

        Changed?.Invoke(device, InputDeviceChange.Removed);
    }

    /// <summary>Marks a gamepad as the one in use, as when a button of it was pressed.</summary>
    public static void MakeCurrent(Gamepad pad) => CurrentGamepad = pad;

    public static void Enable(InputDevice device) => SetEnabled(device, true);

    public static void Disable(InputDevice device) => SetEnabled(device, false);

    private static void SetEnabled(InputDevice device, bool enabled)
    {
        if (device.Enabled == enabled)
        {
            return;
        }

        device.Enabled = enabled;
        Changed?.Invoke(device, enabled ? InputDeviceChange.Enabled : InputDeviceChange.Disabled);
    }

    /// <summary>Forgets plugged-in gamepads and re-enables everything; for tests.</summary>
    public static void Reset()
    {
        _all.Clear();
        CurrentGamepad = null;
        Keyboard.Enabled = Mouse.Enabled = Touchscreen.Enabled = true;
        Changed = null;
    }
}
