namespace Vamtquist.Engine;

/// <summary>Told when a pointer is pressed over the object; taking it makes the object the pressed one.</summary>
public interface IPointerDownReceiver : IEventReceiver
{
    void OnPointerDown(PointerData data);
}
