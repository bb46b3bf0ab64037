namespace Vamtquist.Engine;

/// <summary>Told when a dragging pointer is released.</summary>
public interface IDragEndReceiver : IEventReceiver
{
    void OnEndDrag(PointerData data);
}
