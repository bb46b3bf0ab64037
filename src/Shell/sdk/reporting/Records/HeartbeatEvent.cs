namespace tarselsdk;

/// <summary>One beat of the online heartbeat.</summary>
public sealed class HeartbeatEvent : BaseEvent
{
    public HeartbeatEvent()
        : base("device.heartbeat")
    {
    }
}
