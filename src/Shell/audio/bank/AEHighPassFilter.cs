/*
 * Holds a high-pass cutoff and resonance and copies them into a live HighPassFilter on sync. The
 * constructor runs Reset, so a new record starts at 5000 Hz and resonance 1.
 */
namespace Vamtquist.AudioEngine;

/// <summary>High-pass settings: cutoff in hertz and resonance.</summary>
internal sealed class AEHighPassFilter : AEEffect
{
    public float cutoffFrequency;
    public float highpassResonanceQ;

    public AEHighPassFilter()
        : base(AEEffectType.HighPassFilter)
    {
        Reset();
    }

    /// <summary>Clamped to [10, 22000] on write.</summary>
    public float CutoffFrequency { get => cutoffFrequency; set => cutoffFrequency = Math.Clamp(value, 10, 22000); }

    /// <summary>Clamped to [1, 10] on write.</summary>
    public float HighPassResonanceQ { get => highpassResonanceQ; set => highpassResonanceQ = Math.Clamp(value, 1, 10); }

    public override void SyncDataToFilter<T>(T filter)
    {
        if (filter is HighPassFilter highPass)
        {
            // Copies the fields as they stand: the clamping happens only in the property setters,
            // so a value written straight to a field arrives unclamped.
            highPass.Cutoff = cutoffFrequency;
            highPass.Resonance = highpassResonanceQ;
        }
    }

    public override void Reset()
    {
        cutoffFrequency = 5000;
        highpassResonanceQ = 1;
    }
}
