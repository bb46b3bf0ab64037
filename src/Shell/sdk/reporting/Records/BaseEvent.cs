namespace tarselsdk;

/// <summary>A record that names its message type at construction.</summary>
public class BaseEvent : BaseInfo
{
    public BaseEvent(string msgType)
    {
        attributes["msgType"] = msgType;
    }
}
