using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>Cuts what lies above its cutoff, with a resonant peak at the cutoff as Q rises.</summary>
public sealed class LowPassFilter : AudioFilter
{
    private readonly PassFilterDsp _dsp = new(high: false);

    /// <summary>Hertz, 10 to 22000.</summary>
    public float Cutoff { get; set; } = 5000;

    /// <summary>1 to 10.</summary>
    public float Resonance { get; set; } = 1;

    /// <summary>
    /// How far the filter closes with distance, over distance / maximum distance of the source: at 0 it lets
    /// everything through, at 1 it cuts at <see cref="Cutoff"/>. Null: always at the cutoff.
    /// </summary>
    public Curve? CutoffByDistance { get; set; }

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.Cutoff = Cutoff;
        _dsp.Q = Resonance;
        _dsp.DistanceCurve = CutoffByDistance;
        _dsp.Prepare(normalisedDistance);
        return _dsp;
    }
}
