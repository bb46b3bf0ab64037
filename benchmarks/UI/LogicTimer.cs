namespace Vamtquist.Benchmarks.UI;

/// <summary>Adds up the time of each frame from its start until drawing begins.</summary>
internal sealed class LogicTimer
{
    private TimeSpan _start;

    public LogicTimer()
    {
        Frames.Register(FramePhase.Input, int.MinValue, () => _start = Clock.Elapsed);
        Frames.Register(FramePhase.Render, int.MinValue, () => Total += Clock.Elapsed - _start);
    }

    public TimeSpan Total { get; private set; }

    public void Reset() => Total = TimeSpan.Zero;
}
