using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>
/// A scene world for one test, and <see cref="Step"/>, which runs frames of a fixed length. The test starts in a
/// fresh engine state (<see cref="FreshEngineAttribute"/>), so what it sets before making the world stays; disposing
/// the world leaves a fresh state behind.
/// </summary>
public sealed class EngineWorld : IDisposable
{
    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Step(int frames = 1, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < frames; i++)
        {
            Frames.Step(TimeSpan.FromSeconds(seconds));
        }
    }

    public void Dispose() => EngineSession.Begin().Dispose();
}
