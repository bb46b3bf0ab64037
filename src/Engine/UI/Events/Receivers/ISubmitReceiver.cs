namespace Vamtquist.Engine;

/// <summary>Told of the submit key while the object is selected.</summary>
public interface ISubmitReceiver : IEventReceiver
{
    void OnSubmit(EventData data);
}
