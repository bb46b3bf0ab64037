/*
 * Keeps a live instance in step with its surroundings and answers timing and debug queries about
 * it. The constructor turns Update, SyncGameParameter and SyncAudioComponentData into delegates
 * and registers them with AudioEngineManager if the target has settings. Pooling drops the frame
 * and settings handlers until ReInit, while the parameter handler stays until Destroy. Update and
 * SyncGameParameter each refresh one stored part of the priority, and ApplyPriority adds the parts
 * up. The playback calls pass straight to the target wrapper and do nothing once Destroy has
 * cleared it.
 */
namespace Vamtquist.AudioEngine;

/// <summary>What the instance does each frame, on game-parameter and settings changes, and for beat timing.</summary>
internal sealed partial class AudioPlayableInstance
{
    /// <summary>Each frame: the distance part of the priority again.</summary>
    public void Update(float deltaTime)
    {
        // Source and listener can move between frames, so this part is recomputed while the base
        // and curve parts are reused from their fields. A missing or destroyed source gives a null
        // position, which makes the part 0.
        priorityFromAttenuation = PriorityFromDistance(GetActualData(AEComponentDataOverrideType.Attenuation),
            audioSource is { IsDestroyed: false } source ? source.Transform.Position : null);
        ApplyPriority();
    }

    /// <summary>
    /// A change for this instance's trigger object, or a global one, reaches the priority and every wrapper's
    /// factors. A global change leaves alone a parameter the trigger object holds its own value for.
    /// </summary>
    public void SyncGameParameter(int gameParameterId, float newNormalizeValue, float oldNormalizeValue,
        AEEventScope scope, SceneObject? triggerObject)
    {
        if (targetPlayable is null)
        {
            return;
        }

        // The id is read from the target on each call because ReInit hands a pooled instance to
        // another trigger object.
        int triggerId = targetPlayable.triggerObjectInstanceId;
        switch (scope)
        {
            // The guarded case has to come before the plain Global one, which would otherwise take
            // every global change and overwrite the trigger object's own value.
            case AEEventScope.Global when HasOwnValue(gameParameterId, triggerId):
                return;
            case AEEventScope.Global:
                break;
            case AEEventScope.SceneObject when triggerObject is not null && triggerObject.InstanceId == triggerId:
                break;
            // A SceneObject change with a null object or with another instance's trigger object
            // ends here, before any factor is touched.
            default:
                return;
        }

        // The curve part is summed afresh from the values registered with the parameters, not from
        // newNormalizeValue, so the parameter must already hold its new value when this handler
        // runs.
        priorityFromRTPC = PriorityFromCurves(targetPlayable.Data, ActorMixerSettings(), triggerId);
        ApplyPriority();
        targetPlayable.SyncGameParameter(gameParameterId, newNormalizeValue, oldNormalizeValue);
        foreach (var mixer in _actorMixers)
        {
            mixer.SyncGameParameter(gameParameterId, newNormalizeValue, oldNormalizeValue);
        }
    }

    /// <summary>Live edits of an audio object's settings while it plays.</summary>
    public void SyncAudioComponentData(int id, AudioComponentDataChangeType dataChangeType, object? data)
    {
        if (targetPlayable is not { } target)
        {
            return;
        }

        switch (dataChangeType)
        {
            // The guard covers all three kinds. A change to a surrounding actor mixer counts too,
            // because the target may take its resolved settings from that mixer.
            case AudioComponentDataChangeType.General or AudioComponentDataChangeType._3DSetting
                or AudioComponentDataChangeType.OtherSetting when target.id == id || GetRelateActorMixer(id) is not null:
                SyncSource();
                target.NodeBehaviour?.RefreshPlayableChain();
                target.SyncStateDirectly();
                break;
            // The clip node gets the new clip before Replay, so that the restart plays it. Targets
            // that are not a SoundSFXPlayable ignore this change.
            case AudioComponentDataChangeType.AudioClipChange when target.id == id && target is SoundSFXPlayable sound:
                var clipNode = sound.ClipPlayable;
                clipNode.Clip = ((SoundSFX)sound.Data).clip;
                target.Replay();
                break;
            case AudioComponentDataChangeType.ContainerSettingChange when target.id == id:
                DebugEx.LogError("未完成");
                break;
            // These changes alter the tree of wrappers itself, so the whole instance goes to the
            // manager instead of being updated in place.
            case AudioComponentDataChangeType.ContainerChildrenChange
                or AudioComponentDataChangeType.SwitchContainerGroupSettingChange when target.Relate(id):
                AudioEngineManager.ReInstantiatePlayable(this);
                break;
            case AudioComponentDataChangeType.LoopIndexChange when target.id == id:
                target.NodeBehaviour?.ResetLoop();
                break;
            case AudioComponentDataChangeType.AddEffect when target.id == id:
                SyncEffects();
                break;
            // A removed effect needs its own step because SyncEffects only adds or updates
            // filters.
            case AudioComponentDataChangeType.DeleteEffect when target.id == id:
                DeleteEffect(data);
                break;
        }
    }

    /// <summary>Seconds to the next beat or bar of the playing target; 0 when it has no beat or is outside its play.</summary>
    public float GetPlayableNextBeatsTime(AEEventTriggerOccasion occasion)
    {
        if (targetPlayable is null or EmptyPlayable)
        {
            return 0;
        }

        targetPlayable.GetPlayState(out double playTime, out double durationTime, out _);
        // A tempo of 0 would divide by zero and a measure of 0 beats would give a bar of no
        // length. Both are checked for either occasion, so NextBeat also gives 0 when
        // beatsPerMeasure is 0.
        if (GetActualData(AEComponentDataOverrideType.OtherSetting) is not { } settings || settings.tempo == 0
            || settings.beatsPerMeasure == 0)
        {
            return 0;
        }

        if (playTime < 0 || playTime >= durationTime)
        {
            return 0;
        }

        // With tempo 120, 4 beats per measure, offset 0.2 and playTime 1.3, a beat lasts 0.5 s.
        // NextBeat has passed 2 units, giving 0.2 + 0.5 * 3 - 1.3 = 0.4. NextBar has a unit of 2
        // and has passed 0, giving 0.2 + 2 - 1.3 = 0.9.
        double beat = 60.0 / settings.tempo;
        // Other occasions throw, but only after the checks above have passed; without a usable
        // tempo they return 0.
        double unit = occasion switch
        {
            AEEventTriggerOccasion.NextBeat => beat,
            AEEventTriggerOccasion.NextBar => beat * settings.beatsPerMeasure,
            _ => throw new ArgumentOutOfRangeException(nameof(occasion), occasion, null),
        };
        // Rounded down, so that before the first beat (a negative count) the next one is that first beat.
        double passed = Math.Floor((playTime - settings.offset) / unit);
        // Exactly on a beat the result is a whole unit, not 0: at tempo 120, offset 0 and playTime
        // 1, it is 0.5.
        return (float)(settings.offset + (unit * (passed + 1)) - playTime);
    }

    /// <summary>Updates (or adds) this instance's record in the list.</summary>
    public void GetPlayableCurrentInfo(List<PlayableInstanceInfo> list)
    {
        int key = IdentityKey.Of(this);
        PlayableInstanceInfo? record = null;
        foreach (var candidate in list)
        {
            if (candidate.playableInstanceHashCode == key)
            {
                record = candidate;
                break;
            }
        }

        bool added = record is null;
        record ??= new PlayableInstanceInfo();
        record.name = targetPlayable?.name ?? "";
        record.playableInstanceHashCode = key;
        // When the vocal object is missing or destroyed, a record already in the list keeps the
        // name and id it last had.
        if (vocalObject is { IsDestroyed: false } vocal)
        {
            record.sceneObjectName = vocal.Name;
            record.sceneObjectInstanceId = vocal.InstanceId;
        }

        // The tree is built from the inside out. Mixers are stored nearest first, so with mixers A
        // and then B around target T the record holds B, then A, then T.
        var info = new PlayableInstanceInfo.PlayableInfo();
        targetPlayable?.GetCurrentPlayableInfo(info);
        foreach (var mixer in _actorMixers)
        {
            var outer = new PlayableInstanceInfo.PlayableInfo();
            mixer.GetCurrentPlayableInfo(outer);
            outer.children.Add(info);
            info = outer;
        }

        record.first = info;
        record.refreshed = true;
        if (added)
        {
            list.Add(record);
        }
    }

    public void Replay() => targetPlayable?.Replay();

    public void Replay(float fadeTime, EaseType easeType) => targetPlayable?.Replay(fadeTime, easeType);

    public void Delay(float delayTime, Action? callback) => targetPlayable?.Delay(delayTime, callback);

    public void Pause() => targetPlayable?.Pause();

    public void Pause(float fadeTime, EaseType easeType) => targetPlayable?.Pause(fadeTime, easeType);

    public void Resume() => targetPlayable?.Resume();

    public void Resume(float fadeTime, EaseType easeType) => targetPlayable?.Resume(fadeTime, easeType);

    public void Stop() => targetPlayable?.Stop();

    /// <summary>
    /// Without a target nothing is forwarded, so the callback is not invoked.
    /// </summary>
    public void Stop(float fadeTime, EaseType easeType, Action? fadeCompletedCallBack) =>
        targetPlayable?.Stop(fadeTime, easeType, fadeCompletedCallBack);

    public void ReleaseAudioClip() => targetPlayable?.ReleaseAudioClip();

    /// <summary>
    /// A parameter that cannot be found counts as having no own value, so a global change to it
    /// still goes through.
    /// </summary>
    private static bool HasOwnValue(int gameParameterId, int triggerId) =>
        AudioEnginePlayableBehaviour.FindParameter(gameParameterId) is { } parameter
        && parameter.TryGetRegisteredValue(triggerId, out _);

    private void DeleteEffect(object? data)
    {
        // The change event carries its data as a plain object, so null or a value of another type
        // is logged and no filter is removed.
        if (data is not AEEffectType type)
        {
            DebugEx.LogError("[AudioEngine]: 未传递要删除的Effect类型");
            return;
        }

        var filterType = FilterType(type);
        if (audioSource is { IsDestroyed: false } source && source.SceneObject.GetComponent(filterType) is { } filter)
        {
            AudioEngineManager.SafeDestroy(filter);
        }
    }
}
