/*
 * Holds the echo values of one effect record and copies them into a live EchoFilter on sync. The
 * constructor runs Reset, so a new record starts from the defaults.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Echo settings: delay in milliseconds, decay and mixes.</summary>
internal sealed class AEEchoFilter : AEEffect
{
    public int delay;
    public float decayRatio;
    public float wetMix;
    public float dryMix;

    public AEEchoFilter()
        : base(AEEffectType.EchoFilter)
    {
        Reset();
    }

    public override void SyncDataToFilter<T>(T filter)
    {
        // A filter of another kind fails this test and stays untouched.
        if (filter is EchoFilter echo)
        {
            echo.Delay = delay;
            echo.DecayRatio = decayRatio;
            echo.WetMix = wetMix;
            echo.DryMix = dryMix;
        }
    }

    public override void Reset()
    {
        delay = 500;
        decayRatio = 0.5f;
        wetMix = 1;
        dryMix = 1;
    }
}
