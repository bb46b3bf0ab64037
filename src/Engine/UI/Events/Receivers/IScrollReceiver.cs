namespace Vamtquist.Engine;

/// <summary>Told when the wheel turns over the object.</summary>
public interface IScrollReceiver : IEventReceiver
{
    void OnScroll(PointerData data);
}
