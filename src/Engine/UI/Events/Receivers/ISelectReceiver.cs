namespace Vamtquist.Engine;

/// <summary>Told when the object becomes the selected one.</summary>
public interface ISelectReceiver : IEventReceiver
{
    void OnSelect(EventData data);
}
