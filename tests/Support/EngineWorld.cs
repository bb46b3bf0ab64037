using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>
/// A fresh scene world for one test: construction resets the engine's process-wide state, and
/// <see cref="Step"/> runs frames of a fixed length.
/// </summary>
public sealed class EngineWorld : IDisposable
{
    public EngineWorld()
    {
        EngineState.Reset();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Step(int frames = 1, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < frames; i++)
        {
            Frames.Step(TimeSpan.FromSeconds(seconds));
        }
    }

    public void Dispose() => EngineState.Reset();
}
