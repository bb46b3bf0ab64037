/*
 * Holds chorus settings and copies them onto a ChorusFilter on request. The constructor fills the
 * fields through Reset, so a new effect starts from the defaults, and SyncDataToFilter only writes
 * outwards, never reading the filter's values back.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Chorus settings: dry and three wet mixes, delay in milliseconds, rate in hertz and depth.</summary>
internal sealed class AEChorusFilter : AEEffect
{
    public float dryMix;
    public float wetMix1;
    public float wetMix2;
    public float wetMix3;
    public float delay;
    public float rate;
    public float depth;

    public AEChorusFilter()
        : base(AEEffectType.ChorusFilter)
    {
        Reset();
    }

    public override void SyncDataToFilter<T>(T filter)
    {
        // A filter of another type, or null, is passed over without an error.
        if (filter is ChorusFilter chorus)
        {
            chorus.DryMix = dryMix;
            chorus.WetMix1 = wetMix1;
            chorus.WetMix2 = wetMix2;
            chorus.WetMix3 = wetMix3;
            chorus.Delay = delay;
            chorus.Rate = rate;
            chorus.Depth = depth;
        }
    }

    public override void Reset()
    {
        dryMix = 0.5f;
        wetMix1 = 0.5f;
        wetMix2 = 0.5f;
        wetMix3 = 0.5f;
        delay = 40;
        rate = 0.8f;
        depth = 0.03f;
    }
}
