namespace Vamtquist.Engine;

/// <summary>Told when something dragged is released over the object.</summary>
public interface IDropReceiver : IEventReceiver
{
    void OnDrop(PointerData data);
}
