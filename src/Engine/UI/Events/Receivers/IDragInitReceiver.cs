namespace Vamtquist.Engine;

/// <summary>Told when a press lands on something that can be dragged, before any movement.</summary>
public interface IDragInitReceiver : IEventReceiver
{
    void OnInitializeDrag(PointerData data);
}
