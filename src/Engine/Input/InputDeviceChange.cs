namespace Vamtquist.Engine;

/// <summary>What happened to a device; the numbers are what scripts receive.</summary>
public enum InputDeviceChange
{
    Added = 0,
    Removed = 1,
    Disconnected = 2,
    Reconnected = 3,
    Enabled = 4,
    Disabled = 5,
}
