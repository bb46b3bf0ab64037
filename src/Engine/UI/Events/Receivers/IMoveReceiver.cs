namespace Vamtquist.Engine;

/// <summary>Told of a direction key while the object is selected.</summary>
public interface IMoveReceiver : IEventReceiver
{
    void OnMove(MoveData data);
}
