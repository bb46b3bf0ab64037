using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>
/// An audio object of the bank with its playback settings: a sound, a container or an actor mixer. Stored with a
/// "kind" naming the class.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(SoundSFX), nameof(SoundSFX))]
[JsonDerivedType(typeof(ActorMixer), nameof(ActorMixer))]
[JsonDerivedType(typeof(RandomContainer), nameof(RandomContainer))]
[JsonDerivedType(typeof(SequenceContainer), nameof(SequenceContainer))]
[JsonDerivedType(typeof(SwitchContainer), nameof(SwitchContainer))]
[JsonDerivedType(typeof(BlendContainer), nameof(BlendContainer))]
internal class AEAudioComponent : AEComponent
{
    public AEComponentType unitType;
    public MixerGroup? outputMixer;
    public bool mute;
    public bool bypassEffects;
    public bool loop;
    public bool loopInfinite;
    public int loopTimes = 2;

    /// <summary>Held in memory for authoring only; never stored.</summary>
    [JsonIgnore]
    public bool isContainerChild;

    public bool fadeIn;

    /// <summary>Seconds; no fade unless above 0.</summary>
    public float fadeInTime;
    public EaseType fadeInType = EaseType.Linear;
    public bool fadeOut;
    public float fadeOutTime;
    public EaseType fadeOutType = EaseType.Linear;
    public bool unloadClipWhenPlayEnd;
    public bool stopWhenSceneObjectDestroy;
    public float volume = 1;
    public bool randomVolume;
    public float minVolume;
    public float maxVolume = 1;
    public float pitch = 1;
    public bool randomPitch;
    public float minPitch;
    public float maxPitch = 1;

    /// <summary>Seconds between start and sound.</summary>
    public float delayTime;
    public float panStereo;
    public float spatialBlend;
    public float reverbZoneMix = 1;
    public float dopplerLevel;
    public float spread;
    public int priority = 128;
    public int limitPlayNumberInSceneObject;
    public int limitPlayNumberInGlobal = 50;

    /// <summary>Beats per minute; a beat lasts 60 / tempo seconds.</summary>
    public float tempo = 120;
    public int beatsPerMeasure = 4;

    /// <summary>Seconds from the clip's start to the first beat.</summary>
    public float offset;
    public float minDistance = 1;
    public float maxDistance = 500;
    public List<AttenuationCurveSetting> attenuationCurveSettings = [];
    public List<GameParameterCurveSetting> gameParameterCurveSettings = [];
    public List<AEEffect> effectSettings = [];
    public List<StateSetting> stateSettings = [];
    public AEComponentDataOverrideType overrideFunctionType;

    public AEAudioComponent()
    {
    }

    public AEAudioComponent(string name, int id, AEComponentType type)
        : base(name, id)
    {
        unitType = type;
    }

    /// <summary>Below 0 becomes 0; above the maximum distance becomes just under it.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = value < 0 ? 0 : value > maxDistance ? maxDistance - 0.01f : value;
    }

    /// <summary>Below the minimum distance becomes just over it.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = value < minDistance ? minDistance + 0.01f : value;
    }

    public void ResetDistance(float minDistance, float maxDistance)
    {
        this.minDistance = minDistance;
        this.maxDistance = maxDistance;
    }

    /// <summary>True for a sound whose clip is missing; other objects have no clip.</summary>
    public virtual bool CheckAudioClipIsNull() => false;

    /// <summary>A copy with lists of its own; the mixer group and any clip stay shared.</summary>
    public override AEComponent Clone()
    {
        var copy = (AEAudioComponent)base.Clone();
        copy.effectSettings = new List<AEEffect>(effectSettings.Count);
        foreach (var effect in effectSettings)
        {
            copy.effectSettings.Add(effect.Clone());
        }

        copy.attenuationCurveSettings = new List<AttenuationCurveSetting>(attenuationCurveSettings.Count);
        foreach (var setting in attenuationCurveSettings)
        {
            copy.attenuationCurveSettings.Add(setting.Clone());
        }

        copy.gameParameterCurveSettings = new List<GameParameterCurveSetting>(gameParameterCurveSettings.Count);
        foreach (var setting in gameParameterCurveSettings)
        {
            copy.gameParameterCurveSettings.Add(setting.Clone());
        }

        copy.stateSettings = new List<StateSetting>(stateSettings.Count);
        foreach (var setting in stateSettings)
        {
            copy.stateSettings.Add(setting.Clone());
        }

        return copy;
    }
}
