namespace Vamtquist.Engine;

/// <summary>Told when a press has moved past the drag threshold.</summary>
public interface IDragBeginReceiver : IEventReceiver
{
    void OnBeginDrag(PointerData data);
}
