namespace Vamtquist.Engine;

/// <summary>
/// Yielded from a routine, waits this many seconds of game time. It holds no state, so one instance may be
/// shared by any number of routines and yielded again and again.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
