namespace Vamtquist.Benchmarks.Sprites;

/// <summary>Splits the engine's frame into the time before drawing and the drawing's own CPU time.</summary>
internal sealed class PhaseTimer
{
    private TimeSpan _frameStart;
    private TimeSpan _renderStart;

    public PhaseTimer()
    {
        Frames.Register(FramePhase.Input, int.MinValue, () => _frameStart = Clock.Elapsed);
        Frames.Register(FramePhase.Render, int.MinValue, () =>
        {
            _renderStart = Clock.Elapsed;
            BeforeRender += _renderStart - _frameStart;
        });
        Frames.Register(FramePhase.Render, int.MaxValue, () => Render += Clock.Elapsed - _renderStart);
    }

    public TimeSpan BeforeRender { get; private set; }

    /// <summary>From the start of drawing until the draw call returns, without waiting for the device.</summary>
    public TimeSpan Render { get; private set; }

    public void Reset()
    {
        BeforeRender = TimeSpan.Zero;
        Render = TimeSpan.Zero;
    }
}
