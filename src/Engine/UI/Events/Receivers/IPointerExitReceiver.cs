namespace Vamtquist.Engine;

/// <summary>Told when a pointer leaves the object and its children.</summary>
public interface IPointerExitReceiver : IEventReceiver
{
    void OnPointerExit(PointerData data);
}
