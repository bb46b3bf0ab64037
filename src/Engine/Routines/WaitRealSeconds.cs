namespace Vamtquist.Engine;

/// <summary>Yielded from a routine, waits this many seconds of real time, whatever the time scale; stateless.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
