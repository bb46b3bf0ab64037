namespace Vamtquist.Engine;

/// <summary>A move event: the direction of the key pressed.</summary>
public sealed class MoveData(EventHub? hub) : EventData(hub)
{
    public MoveDirection Direction { get; set; } = MoveDirection.None;

    public Vector2 Vector { get; set; }
}
