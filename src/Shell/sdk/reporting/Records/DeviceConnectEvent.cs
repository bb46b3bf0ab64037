namespace tarselsdk;

/// <summary>The device's first contact with the service.</summary>
public sealed class DeviceConnectEvent : BaseEvent
{
    public DeviceConnectEvent()
        : base("device.connect")
    {
    }
}
