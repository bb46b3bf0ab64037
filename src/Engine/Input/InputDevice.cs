namespace Vamtquist.Engine;

/// <summary>One input device as the action system sees it: keyboard, mouse, touch screen or a gamepad.</summary>
public class InputDevice(string layout, string displayName)
{
    /// <summary>The kind of device as written in binding paths: "Keyboard", "Mouse", "Touchscreen", "Gamepad".</summary>
    public string Layout { get; } = layout;

    public string DisplayName { get; } = displayName;

    /// <summary>A disabled device's controls read as at rest.</summary>
    public bool Enabled { get; internal set; } = true;
}
