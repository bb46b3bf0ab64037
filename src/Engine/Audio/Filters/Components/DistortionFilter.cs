using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>Clips the sound softly; the higher the level, the harder the knee.</summary>
public sealed class DistortionFilter : AudioFilter
{
    private readonly DistortionDsp _dsp = new();

    /// <summary>0 (clean) to 1.</summary>
    public float Level { get; set; } = 0.5f;

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.Level = Level;
        return _dsp;
    }
}
