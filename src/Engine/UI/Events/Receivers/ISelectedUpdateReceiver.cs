namespace Vamtquist.Engine;

/// <summary>Told once a frame while the object is selected.</summary>
public interface ISelectedUpdateReceiver : IEventReceiver
{
    void OnUpdateSelected(EventData data);
}
