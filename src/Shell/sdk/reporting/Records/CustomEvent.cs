namespace tarselsdk;

/// <summary>A custom event: an id, a description for people and a nested body.</summary>
public sealed class CustomEvent : BaseEvent
{
    public CustomEvent()
        : base("custom.event")
    {
        attributes["EventBody"] = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
    }

    public string? EventId
    {
        get => GetText("eventId");
        set => attributes["eventId"] = value;
    }

    public string? EventDesc
    {
        get => GetText("eventDesc");
        set => attributes["eventDesc"] = value;
    }

    public OrderedDictionary<string, object?> EventBody => (OrderedDictionary<string, object?>)attributes["EventBody"]!;
}
