using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>Thickens the sound with three delayed copies whose delays swing slowly.</summary>
public sealed class ChorusFilter : AudioFilter
{
    private readonly ChorusDsp _dsp = new();

    public float DryMix { get; set; } = 0.5f;

    public float WetMix1 { get; set; } = 0.5f;

    public float WetMix2 { get; set; } = 0.5f;

    public float WetMix3 { get; set; } = 0.5f;

    /// <summary>Milliseconds, 0.1 to 100: the centre of the copies' delays.</summary>
    public float Delay { get; set; } = 40;

    /// <summary>Hertz, 0 to 20: how fast the delays swing.</summary>
    public float Rate { get; set; } = 0.8f;

    /// <summary>0 to 1: how far the delays swing, as a fraction of the delay.</summary>
    public float Depth { get; set; } = 0.03f;

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.DryMix = DryMix;
        _dsp.WetMix1 = WetMix1;
        _dsp.WetMix2 = WetMix2;
        _dsp.WetMix3 = WetMix3;
        _dsp.Delay = Delay;
        _dsp.Rate = Rate;
        _dsp.Depth = Depth;
        return _dsp;
    }
}
