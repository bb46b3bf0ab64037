/*
 * Decides which settings object governs a group of properties and writes the result to the audio
 * source and its filters. GetActualData follows the parentActorMixer links set by
 * StackActorMixers, and the other members resolve their values through it. SyncSource is the main
 * entry, run on construction, on reuse from the pool and on live edits; it sets the basic
 * properties, then priority, effects and attenuation. Flags are resolved separately, so one source
 * can take its attenuation from one mixer and its output group from another.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Settings resolved through the actor mixers, and what they set on the audio source.</summary>
internal sealed partial class AudioPlayableInstance
{
    /// <summary>
    /// Bounds the walk so that a parent chain that loops back on itself still ends. Counting starts
    /// at 0, so the mixer reached at step 101, the 102nd, is the last one looked at.
    /// </summary>
    private const int MaxParentSteps = 101;

    /// <summary>
    /// The settings that apply for one flag: the nearest object, from the target outward, whose flags hold it;
    /// otherwise the outermost actor mixer's; without actor mixers the target's own.
    /// </summary>
    public AEAudioComponent? GetActualData(AEComponentDataOverrideType? flag = null)
    {
        if (targetPlayable is null)
        {
            DebugEx.LogWarning("targetPlayable == null");
            return null;
        }

        var settings = targetPlayable.Data;
        // Without a flag the caller gets the target's own settings, whatever the mixers hold. Null
        // settings are also returned here, without asking the mixers.
        if (flag is not { } wanted || settings is null || settings.overrideFunctionType.HasFlag(wanted))
        {
            return settings;
        }

        var mixer = targetPlayable.parentActorMixer;
        for (int steps = 0; mixer is not null; steps++)
        {
            // The outermost mixer answers even when it lacks the flag, which makes it the default
            // for everything inside it.
            if (mixer.Data.overrideFunctionType.HasFlag(wanted) || mixer.parentActorMixer is null)
            {
                return mixer.Data;
            }

            if (steps >= MaxParentSteps)
            {
                AudioEngineDebugLog.LogWarning("父级ActorMixer达到上限值");
                return mixer.Data;
            }

            mixer = mixer.parentActorMixer;
        }

        // Reached only when the target has no parent mixer, since the loop returns at the
        // outermost one at the latest.
        return settings;
    }

    public MixerGroup? GetActualMixerGroup() => GetActualData(AEComponentDataOverrideType.OutputMixerGroup)?.outputMixer;

    /// <summary>
    /// This and the next three properties fall back to a fixed default when no settings can be
    /// resolved, and Other logs a warning on such a read.
    /// </summary>
    public bool StopWhenSceneObjectDestroy => Other()?.stopWhenSceneObjectDestroy ?? true;

    public bool UnloadClipWhenPlayEnd => Other()?.unloadClipWhenPlayEnd ?? false;

    public int LimitPlayNumberInSceneObject => Other()?.limitPlayNumberInSceneObject ?? -1;

    public int LimitPlayNumberInGlobal => Other()?.limitPlayNumberInGlobal ?? -1;

    /// <summary>Play-on-awake off; mixer group, loop, priority, filters and attenuation from the settings.</summary>
    internal void SyncSource()
    {
        if (audioSource is not { IsDestroyed: false } source || targetPlayable?.Data is not { } own)
        {
            return;
        }

        source.PlayOnEnable = false;
        // A virtual object decides the group outright: if its outputMixer is null, the resolved
        // settings are not consulted.
        source.MixerGroup = virtualObjectData is { } virtualObject ? virtualObject.outputMixer : GetActualMixerGroup();
        // Loop comes from the target's own settings and is not resolved through the mixers, unlike
        // the group, priority, effects and attenuation.
        source.Loop = own.loop;
        EvaluatePriority();
        SyncEffects();
        SyncAttenuation(source);
    }

    /// <summary>Adds or updates the filter of each effect of the resolved settings; filters are never removed here.</summary>
    internal void SyncEffects()
    {
        if (audioSource is not { IsDestroyed: false } source || source.SceneObject is not { IsDestroyed: false } owner
            || targetPlayable?.Data is null || GetActualData(AEComponentDataOverrideType.Effect) is not { } settings)
        {
            return;
        }

        foreach (var effect in settings.effectSettings)
        {
            // There is one filter per type, so two effects of the same type are written to the
            // same filter in list order.
            effect.SyncDataToFilter(FilterOf(owner, effect.type));
        }
    }

    /// <summary>The filter of an effect type on the object, added when missing.</summary>
    internal static AudioFilter FilterOf(SceneObject owner, AEEffectType type) => type switch
    {
        AEEffectType.LowPassFilter => Ensure<LowPassFilter>(owner),
        AEEffectType.HighPassFilter => Ensure<HighPassFilter>(owner),
        AEEffectType.ReverbFilter => Ensure<ReverbFilter>(owner),
        AEEffectType.EchoFilter => Ensure<EchoFilter>(owner),
        AEEffectType.ChorusFilter => Ensure<ChorusFilter>(owner),
        AEEffectType.DistortionFilter => Ensure<DistortionFilter>(owner),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// Must keep the same pairs as FilterOf, because DeleteEffect uses this type to find the filter
    /// that FilterOf added. A new effect type needs an entry in both.
    /// </summary>
    internal static Type FilterType(AEEffectType type) => type switch
    {
        AEEffectType.LowPassFilter => typeof(LowPassFilter),
        AEEffectType.HighPassFilter => typeof(HighPassFilter),
        AEEffectType.ReverbFilter => typeof(ReverbFilter),
        AEEffectType.EchoFilter => typeof(EchoFilter),
        AEEffectType.ChorusFilter => typeof(ChorusFilter),
        AEEffectType.DistortionFilter => typeof(DistortionFilter),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private void SyncAttenuation(AudioSource source)
    {
        if (GetActualData(AEComponentDataOverrideType.Attenuation) is not { } settings)
        {
            return;
        }

        source.Pan = settings.panStereo;
        source.SpatialBlend = settings.spatialBlend;
        source.ReverbZoneMix = settings.reverbZoneMix;
        source.DopplerLevel = settings.dopplerLevel;
        source.Spread = settings.spread;
        source.MinDistance = settings.minDistance;
        source.MaxDistance = settings.maxDistance;
        // Only curve kinds present in the list are written; for the others the source keeps what
        // it had. If a kind occurs twice, the later curve wins.
        foreach (var curve in settings.attenuationCurveSettings)
        {
            switch (curve.attenuationCurveType)
            {
                case AttenuationCurveType.OutputVolume:
                    source.Rolloff = AudioRolloff.Custom;
                    source.RolloffCurve = curve.curveData;
                    break;
                case AttenuationCurveType.SpatialBlend:
                    source.SpatialBlendCurve = curve.curveData;
                    break;
                case AttenuationCurveType.Spread:
                    source.SpreadCurve = curve.curveData;
                    break;
                case AttenuationCurveType.LowPass:
                    // Uses the same filter component as a LowPassFilter effect, and adds it if no
                    // such effect has done so.
                    Ensure<LowPassFilter>(source.SceneObject).CutoffByDistance = curve.curveData;
                    break;
                case AttenuationCurveType.ReverbZoneMix:
                    source.ReverbZoneMixCurve = curve.curveData;
                    break;
                // Nothing is set on the source here, because PriorityFromDistance evaluates this
                // curve itself. The empty case keeps it from reaching the default, which throws.
                case AttenuationCurveType.Priority:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(source), curve.attenuationCurveType, null);
            }
        }
    }

    /// <summary>
    /// Gives null when there is no target or the target has no settings, so callers must supply
    /// their own fallback, as BasePriority does with 0.
    /// </summary>
    private AEAudioComponent? Other()
    {
        var settings = GetActualData(AEComponentDataOverrideType.OtherSetting);
        if (settings is null)
        {
            AudioEngineDebugLog.LogWarning("数据为空");
        }

        return settings;
    }

    /// <summary>
    /// Looks for an existing component before adding one, so repeated syncs of a reused source do
    /// not pile up filters.
    /// </summary>
    private static T Ensure<T>(SceneObject owner)
        where T : Component, new() => owner.GetComponent<T>() ?? owner.AddComponent<T>();
}
