using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>Cuts what lies below its cutoff.</summary>
public sealed class HighPassFilter : AudioFilter
{
    private readonly PassFilterDsp _dsp = new(high: true);

    /// <summary>Hertz, 10 to 22000.</summary>
    public float Cutoff { get; set; } = 5000;

    /// <summary>1 to 10.</summary>
    public float Resonance { get; set; } = 1;

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.Cutoff = Cutoff;
        _dsp.Q = Resonance;
        _dsp.Prepare(normalisedDistance);
        return _dsp;
    }
}
