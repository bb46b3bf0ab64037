namespace Vamtquist.Engine;

/// <summary>What an event carries; a receiver that has dealt with it may mark it used.</summary>
public class EventData
{
    public EventData(EventHub? hub)
    {
        Hub = hub;
    }

    public EventHub? Hub { get; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    /// <summary>Makes it unused again, for the next receiver or frame.</summary>
    public void Reset() => Used = false;

    /// <summary>The object selected when the event began.</summary>
    public SceneObject? SelectedObject => Hub?.CurrentSelectedObject;
}
