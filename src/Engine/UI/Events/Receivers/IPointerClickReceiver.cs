namespace Vamtquist.Engine;

/// <summary>Told when a pointer is pressed and released over the same object without dragging it away.</summary>
public interface IPointerClickReceiver : IEventReceiver
{
    void OnPointerClick(PointerData data);
}
