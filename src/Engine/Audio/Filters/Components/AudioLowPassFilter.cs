using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>Cuts what lies above its cutoff, with a resonant peak at the cutoff as Q rises.</summary>
public sealed class AudioLowPassFilter : AudioFilter
{
    private readonly PassFilterDsp _dsp = new(high: false);

    /// <summary>Hertz, 10 to 22000.</summary>
    public float CutoffFrequency { get; set; } = 5000;

    /// <summary>1 to 10.</summary>
    public float LowpassResonanceQ { get; set; } = 1;

    /// <summary>
    /// How far the filter closes with distance, over distance / maximum distance of the source: at 0 it lets
    /// everything through, at 1 it cuts at <see cref="CutoffFrequency"/>. Null: always at the cutoff.
    /// </summary>
    public Curve? CustomCutoffCurve { get; set; }

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.Cutoff = CutoffFrequency;
        _dsp.Q = LowpassResonanceQ;
        _dsp.DistanceCurve = CustomCutoffCurve;
        _dsp.Prepare(normalisedDistance);
        return _dsp;
    }
}
