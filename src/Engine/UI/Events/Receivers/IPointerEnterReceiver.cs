namespace Vamtquist.Engine;

/// <summary>Told when a pointer comes over the object or a child of it.</summary>
public interface IPointerEnterReceiver : IEventReceiver
{
    void OnPointerEnter(PointerData data);
}
