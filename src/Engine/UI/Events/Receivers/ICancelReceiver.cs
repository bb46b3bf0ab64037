namespace Vamtquist.Engine;

/// <summary>Told of the cancel key while the object is selected.</summary>
public interface ICancelReceiver : IEventReceiver
{
    void OnCancel(EventData data);
}
