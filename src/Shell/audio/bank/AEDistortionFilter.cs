namespace Vamtquist.AudioEngine;

/// <summary>
/// Distortion settings. A new record holds a level of 0 (only <see cref="Reset"/> gives 0.5), and the filter is
/// always set to 0.5 whatever the record holds; stored banks were authored against that.
/// </summary>
internal sealed class AEDistortionFilter : AEEffect
{
    private const float FilterLevel = 0.5f;

    public float distortionLevel;

    public AEDistortionFilter()
        : base(AEEffectType.DistortionFilter)
    {
    }

    public override void SyncDataToFilter<T>(T filter)
    {
        if (filter is DistortionFilter distortion)
        {
            distortion.Level = FilterLevel;
        }
    }

    public override void Reset() => distortionLevel = 0.5f;
}
