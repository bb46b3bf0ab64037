namespace Vamtquist.Engine;

/// <summary>Told on each frame in which a dragging pointer moves.</summary>
public interface IDragReceiver : IEventReceiver
{
    void OnDrag(PointerData data);
}
