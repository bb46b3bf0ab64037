using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>The settings of one filter that a playing audio source carries; each kind writes its own filter.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(AELowPassFilter), nameof(AELowPassFilter))]
[JsonDerivedType(typeof(AEHighPassFilter), nameof(AEHighPassFilter))]
[JsonDerivedType(typeof(AEReverbFilter), nameof(AEReverbFilter))]
[JsonDerivedType(typeof(AEEchoFilter), nameof(AEEchoFilter))]
[JsonDerivedType(typeof(AEChorusFilter), nameof(AEChorusFilter))]
[JsonDerivedType(typeof(AEDistortionFilter), nameof(AEDistortionFilter))]
internal abstract class AEEffect
{
    public AEEffectType type;

    protected AEEffect(AEEffectType type)
    {
        this.type = type;
    }

    public AEEffect Clone() => (AEEffect)MemberwiseClone();

    /// <summary>Writes the settings into a filter of this record's kind; a filter of another kind is left alone.</summary>
    public abstract void SyncDataToFilter<T>(T filter)
        where T : AudioFilter;

    /// <summary>Restores the defaults.</summary>
    public abstract void Reset();
}
