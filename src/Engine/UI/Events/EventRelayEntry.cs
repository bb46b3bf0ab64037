namespace Vamtquist.Engine;

/// <summary>One kind of event that an <see cref="EventRelay"/> passes on, and to whom.</summary>
public sealed class EventRelayEntry
{
    [Serialized]
    public EventKind Kind { get; set; }

    [Serialized]
    public ComponentEvent<EventData> Callback { get; set; } = new();
}
