namespace Vamtquist.Engine;

/// <summary>Told when the pointer that pressed the object is released, wherever it is then.</summary>
public interface IPointerUpReceiver : IEventReceiver
{
    void OnPointerUp(PointerData data);
}
