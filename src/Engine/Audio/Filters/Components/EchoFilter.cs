using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>Repeats the sound after a delay, each repeat lowered by the decay ratio.</summary>
public sealed class EchoFilter : AudioFilter
{
    private readonly EchoDsp _dsp = new();

    /// <summary>Milliseconds between repeats, 10 to 5000.</summary>
    public int Delay { get; set; } = 500;

    /// <summary>0 to 1: how much of each repeat comes back in the next.</summary>
    public float DecayRatio { get; set; } = 0.5f;

    public float WetMix { get; set; } = 1;

    public float DryMix { get; set; } = 1;

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.Delay = Delay;
        _dsp.DecayRatio = DecayRatio;
        _dsp.WetMix = WetMix;
        _dsp.DryMix = DryMix;
        return _dsp;
    }
}
