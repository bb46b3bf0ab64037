namespace Vamtquist.Engine;

/// <summary>
/// Plays an action asset: evaluates its actions and any rebinding under way once a frame, and passes device
/// changes on to its handlers.
/// </summary>
public sealed class InputActionPlayer : Component
{
    public InputActionAsset? Actions { get; set; }

    /// <summary>The control scheme the player starts in, such as "KeyboardMouse".</summary>
    public string DefaultControlScheme { get; set; } = "";

    public event Action<InputDevice, InputDeviceChange>? DeviceChanged;

    protected internal override void OnEnabled() => InputDevices.Changed += OnDeviceChanged;

    protected internal override void OnDisabled() => InputDevices.Changed -= OnDeviceChanged;

    private void OnDeviceChanged(InputDevice device, InputDeviceChange change) => DeviceChanged?.Invoke(device, change);

    protected internal override void OnFrame()
    {
        InputRebinding.Step(Time.UnscaledSinceStart);
        Actions?.Update();
    }
}
