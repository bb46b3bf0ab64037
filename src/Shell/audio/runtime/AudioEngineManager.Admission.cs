namespace Vamtquist.AudioEngine;

/// <summary>
/// Whether a play may start: the actor mixers above the object, the play limits per trigger object and in
/// total, the limit of the trigger object's virtual scene object, and voice stealing when voices run out.
/// </summary>
internal sealed partial class AudioEngineManager
{
    /// <summary>Seconds over which a stolen voice fades out.</summary>
    private const float StealFadeTime = 0.03f;

    /// <summary>The actor mixers above the object, nearest first, into <paramref name="actorMixers"/>.</summary>
    internal static void CollectActorMixers(MyTreeElement element, List<ActorMixer> actorMixers)
    {
        for (var ancestor = element.parent; ancestor is not null; ancestor = ancestor.parent)
        {
            if (ancestor is not MyTreeElement node)
            {
                AudioEngineDebugLog.LogError("数据错误");
                return;
            }

            if (node.id == 0)
            {
                return;
            }

            if (node.type != AEComponentType.ActorMixer)
            {
                continue;
            }

            if (GetAEComponentDataByID<ActorMixer>(node.id, CommonComponentType.AudioComponent) is { } mixer)
            {
                actorMixers.Add(mixer);
            }
            else
            {
                AudioEngineDebugLog.LogError("获取ActorMixer数据失败");
            }
        }
    }

    /// <summary>The object that gives a setting group: the object's own, or its actor mixers' by the override rule.</summary>
    internal static AEAudioComponent ResolveSettings(
        AEAudioComponent component, List<ActorMixer> actorMixers, AEComponentDataOverrideType flag)
    {
        if (component.overrideFunctionType.HasFlag(flag) || actorMixers.Count == 0)
        {
            return component;
        }

        foreach (var mixer in actorMixers)
        {
            if (mixer.overrideFunctionType.HasFlag(flag))
            {
                return mixer;
            }
        }

        return actorMixers[^1];
    }

    /// <summary>
    /// Runs the limits, the virtual scene object's limit and voice stealing for a new play; false refuses it.
    /// </summary>
    internal static bool TryAdmit(AEAudioComponent component, List<ActorMixer> actorMixers,
        SceneObject eventTriggerObject, SceneObject targetObject, out VirtualSceneObject? virtualObject)
    {
        virtualObject = null;
        var settings = ResolveSettings(component, actorMixers, AEComponentDataOverrideType.OtherSetting);
        if (settings.limitPlayNumberInSceneObject < 0 || settings.limitPlayNumberInGlobal < 0)
        {
            return false;
        }

        int same = 0;
        int mine = 0;
        foreach (var playing in playableInstanceList)
        {
            if (playing.ID != component.id)
            {
                continue;
            }

            same++;
            if (playing.TriggerObjectInstanceID == eventTriggerObject.InstanceId)
            {
                mine++;
            }
        }

        if (same > 0 && ((settings.limitPlayNumberInGlobal != 0 && same >= settings.limitPlayNumberInGlobal)
            || (settings.limitPlayNumberInSceneObject != 0 && mine >= settings.limitPlayNumberInSceneObject)))
        {
            return false;
        }

        if (!TryFindVirtualObject(eventTriggerObject, same, out virtualObject))
        {
            return false;
        }

        return StealVoiceIfNeeded(component, actorMixers, settings, eventTriggerObject, targetObject, virtualObject);
    }

    // The trigger object's virtual scene object; false when its limit counts this object's instances as full.
    private static bool TryFindVirtualObject(SceneObject eventTriggerObject, int same, out VirtualSceneObject? found)
    {
        found = null;
        foreach (var sync in Data!.gameSyncsData)
        {
            if (sync is not VirtualSceneObjectGroup group
                || !group.TryGetRegisteredValue(eventTriggerObject.InstanceId, out int virtualId)
                || GetAEComponentDataByID<VirtualSceneObject>(virtualId, CommonComponentType.AEGameSyncs) is not { } virtualObject)
            {
                continue;
            }

            if (virtualObject.limitInstanceNumber != 0 && same >= virtualObject.limitInstanceNumber)
            {
                return false;
            }

            found = virtualObject;
        }

        return true;
    }

    // When every voice is taken, the new sound takes the weakest one's place, or does not start.
    private static bool StealVoiceIfNeeded(AEAudioComponent component, List<ActorMixer> actorMixers,
        AEAudioComponent settings, SceneObject eventTriggerObject, SceneObject targetObject,
        VirtualSceneObject? virtualObject)
    {
        if (playableInstanceList.Count < AudioSystem.VirtualVoiceCount)
        {
            return true;
        }

        var distanceSettings = ResolveSettings(component, actorMixers, AEComponentDataOverrideType.Attenuation);
        int priority = AudioPlayableInstance.BasePriority(settings, virtualObject)
            + AudioPlayableInstance.PriorityFromCurves(component, actorMixers, eventTriggerObject.InstanceId)
            + AudioPlayableInstance.PriorityFromDistance(distanceSettings, targetObject.Transform.Position);
        int weakest = int.MaxValue;
        foreach (var playing in playableInstanceList)
        {
            weakest = Math.Min(weakest, playing.Priority);
        }

        if (priority <= weakest)
        {
            return false;
        }

        foreach (var playing in playableInstanceList)
        {
            if (playing.Priority == weakest)
            {
                playing.Stop(StealFadeTime, EaseType.Linear, null);
                break;
            }
        }

        return true;
    }

    /// <summary>Sets a limit of an actor mixer (per object or in total) or of a virtual scene object.</summary>
    public static void ChangeLimitPlayNumber(AEComponentType type, int id, bool isSceneObject, int newValue)
    {
        if (FindManager() is null || Data is null)
        {
            AudioEngineDebugLog.LogWarning("Manager未进行初始化");
            return;
        }

        switch (type)
        {
            case AEComponentType.VirtualSceneObject:
                if (GetAEComponentDataByID<VirtualSceneObject>(id, CommonComponentType.AEGameSyncs) is { } virtualObject)
                {
                    virtualObject.limitInstanceNumber = newValue;
                }
                else
                {
                    DebugEx.LogWarning("获取数据失败");
                }

                break;
            case AEComponentType.ActorMixer:
                if (GetAEComponentDataByID<ActorMixer>(id, CommonComponentType.AudioComponent) is { } mixer)
                {
                    if (isSceneObject)
                    {
                        mixer.limitPlayNumberInSceneObject = newValue;
                    }
                    else
                    {
                        mixer.limitPlayNumberInGlobal = newValue;
                    }
                }
                else
                {
                    DebugEx.LogWarning("获取数据失败");
                }

                break;
        }
    }

    /// <summary>The limit <see cref="ChangeLimitPlayNumber"/> sets; −1 when there is none to read.</summary>
    public static int GetLimitPlayNumber(AEComponentType type, int id, bool isSceneObject)
    {
        if (FindManager() is null || Data is null)
        {
            AudioEngineDebugLog.LogWarning("Manager未进行初始化");
            return -1;
        }

        switch (type)
        {
            case AEComponentType.VirtualSceneObject:
                if (GetAEComponentDataByID<VirtualSceneObject>(id, CommonComponentType.AEGameSyncs) is { } virtualObject)
                {
                    return virtualObject.limitInstanceNumber;
                }

                break;
            case AEComponentType.ActorMixer:
                if (GetAEComponentDataByID<ActorMixer>(id, CommonComponentType.AudioComponent) is { } mixer)
                {
                    return isSceneObject ? mixer.limitPlayNumberInSceneObject : mixer.limitPlayNumberInGlobal;
                }

                break;
            default:
                return -1;
        }

        DebugEx.LogWarning("获取数据失败");
        return -1;
    }
}
