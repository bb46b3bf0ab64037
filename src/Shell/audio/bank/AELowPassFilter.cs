/*
 * Holds a low-pass cutoff and resonance and copies them into a live LowPassFilter on sync.
 * Construction goes through Reset, which gives 5000 Hz and resonance 1.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Low-pass settings: cutoff in hertz and resonance.</summary>
internal sealed class AELowPassFilter : AEEffect
{
    public float cutoffFrequency;
    public float lowpassResonanceQ;

    public AELowPassFilter()
        : base(AEEffectType.LowPassFilter)
    {
        Reset();
    }

    /// <summary>Clamped to [10, 22000] on write.</summary>
    public float CutoffFrequency { get => cutoffFrequency; set => cutoffFrequency = Math.Clamp(value, 10, 22000); }

    /// <summary>Clamped to [1, 10] on write.</summary>
    public float LowPassResonanceQ { get => lowpassResonanceQ; set => lowpassResonanceQ = Math.Clamp(value, 1, 10); }

    public override void SyncDataToFilter<T>(T filter)
    {
        if (filter is LowPassFilter lowPass)
        {
            // Reads the fields, not the clamping properties: 30000 set through CutoffFrequency
            // arrives as 22000, but written to the field it arrives as 30000.
            lowPass.Cutoff = cutoffFrequency;
            lowPass.Resonance = lowpassResonanceQ;
        }
    }

    public override void Reset()
    {
        cutoffFrequency = 5000;
        lowpassResonanceQ = 1;
    }
}
