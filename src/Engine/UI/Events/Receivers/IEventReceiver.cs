namespace Vamtquist.Engine;

/// <summary>The mark of a component that takes events from the event hub; the receiver kinds extend it.</summary>
public interface IEventReceiver
{
}
