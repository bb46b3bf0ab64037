namespace Vamtquist.Engine;

/// <summary>Told when the object stops being the selected one.</summary>
public interface IDeselectReceiver : IEventReceiver
{
    void OnDeselect(EventData data);
}
