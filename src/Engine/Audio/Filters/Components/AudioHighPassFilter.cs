using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>Cuts what lies below its cutoff.</summary>
public sealed class AudioHighPassFilter : AudioFilter
{
    private readonly PassFilterDsp _dsp = new(high: true);

    /// <summary>Hertz, 10 to 22000.</summary>
    public float CutoffFrequency { get; set; } = 5000;

    /// <summary>1 to 10.</summary>
    public float HighpassResonanceQ { get; set; } = 1;

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.Cutoff = CutoffFrequency;
        _dsp.Q = HighpassResonanceQ;
        _dsp.Prepare(normalisedDistance);
        return _dsp;
    }
}
