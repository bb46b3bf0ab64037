/*
 * Carries out one unit of an audio event: OnDoEventAction switches on the unit's type and passes
 * it to the handler for that type. Play looks the component up in the bank data, asks for
 * admission, then makes playable instances and starts them at once, after a delay or on a
 * reference's beat. Pause, resume and stop find their instances in the shared playableInstanceList
 * by id, by object or by both. Stop and the switch, state and parameter setters run inside an
 * AETimer whose wait comes from CalculateTriggerAction, so they look at Data and at instances
 * again when it fires. Stops remember each instance's Use number, because an instance can be taken
 * by another post before a wait or fade ends.
 */
using System.Globalization;

namespace Vamtquist.AudioEngine;

/// <summary>The event actions: play, pause, resume and stop instances; set switches, states, parameters and virtual objects.</summary>
internal sealed partial class AudioEngineManager
{
    /// <summary>
    /// The body of a partial void method: if it were removed, the code would still compile and the
    /// calls to it would silently disappear.
    /// </summary>
    static partial void OnDoEventAction(AEEventType type, bool isOverride, AEEventScope scope, AEEventUnit unit,
        string actionName, SceneObject eventTriggerObject, SceneObject targetObject, Action? completeCallBack)
    {
        switch (type)
        {
            case AEEventType.Play:
                // The list is borrowed from a pool for this one unit; the finally block gives it
                // back on a normal end, an early return and an exception alike.
                var mixers = AudioEngineListPool<ActorMixer>.Get();
                try
                {
                    OnDoEventActionPlay(isOverride, scope, mixers, unit, actionName, eventTriggerObject, targetObject,
                        completeCallBack);
                }
                catch (ArgumentOutOfRangeException exception)
                {
                    // An unknown trigger type or scope in the play path throws
                    // ArgumentOutOfRangeException; logging it here ends this unit without passing
                    // the error to the caller.
                    DebugEx.LogError(exception.Message);
                }
                finally
                {
                    AudioEngineListPool<ActorMixer>.Release(mixers);
                }

                break;
            case AEEventType.Pause:
                OnDoEventActionPause(isOverride, scope, unit, targetObject);
                break;
            case AEEventType.PauseAll:
                OnDoEventActionPauseAll(isOverride, scope, unit, targetObject);
                break;
            case AEEventType.Resume:
                OnDoEventActionResume(isOverride, scope, unit, targetObject);
                break;
            case AEEventType.ResumeAll:
                OnDoEventActionResumeAll(isOverride, scope, unit, targetObject);
                break;
            case AEEventType.Stop:
                OnDoEventActionStop(isOverride, scope, unit, targetObject);
                break;
            case AEEventType.StopAll:
                OnDoEventActionStopAll(isOverride, scope, unit, targetObject);
                break;
            case AEEventType.SetSwitch:
                OnDoEventActionSetSwitch(scope, unit, targetObject);
                break;
            case AEEventType.SetState:
                OnDoEventActionSetState(scope, unit, targetObject);
                break;
            case AEEventType.SetGameParameter:
                OnDoEventActionSetGameParameter(scope, unit, targetObject);
                break;
            case AEEventType.SetVirtualSceneObject:
                OnDoEventActionSetVirtualSceneObject(unit, targetObject);
                break;
            case AEEventType.InstallBank:
            case AEEventType.UnInstallBank:
                DebugEx.Log(type.ToString());
                DebugEx.LogError("未完成");
                break;
            default:
                DebugEx.LogError("功能未完成");
                break;
        }
    }

    /// <summary>
    /// Works in a fixed order: the component is looked up, its mixers collected, admission asked,
    /// and only then is an instance made. A refusal at any step leaves nothing to undo here.
    /// </summary>
    internal static void OnDoEventActionPlay(bool isOverride, AEEventScope scope, List<ActorMixer> actorMixers,
        AEEventUnit unit, string actionName, SceneObject eventTriggerObject, SceneObject targetObject,
        Action? completeCallBack)
    {
        // A target of -1 is tested first, so such a unit never reaches the probability check; both
        // cases end without a log line.
        if (unit.targetID == -1 || !unit.SimulationProbability())
        {
            return;
        }

        // Both forms of the component are needed: the data record for admission and the tree
        // element for finding its mixers.
        var component = GetAEComponentDataByID<AEAudioComponent>(unit.targetID, CommonComponentType.AudioComponent);
        var element = component is null ? null : GetTreeElementByID<AEAudioComponent>(unit.targetID);
        if (component is null || element is null)
        {
            AudioEngineDebugLog.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "获取AEAudioComponent数据失败,id:{0}", unit.targetID));
            return;
        }

        // Must come before TryAdmit, which reads the filled list; Start later hands the same list
        // to the new instance.
        CollectActorMixers(element, actorMixers);
        if (!TryAdmit(component, actorMixers, eventTriggerObject, targetObject, out var virtualObject))
        {
            return;
        }

        // Start has to be called before this method returns, because actorMixers goes back to the
        // pool right after. That is why a delayed start makes its instance now and puts off only
        // the Replay.
        AudioEnginePlayable? Start() => GeneratePlayableInstance(actionName, unit.targetID, eventTriggerObject,
            targetObject, virtualObject, actorMixers, completeCallBack);

        // triggerData changes meaning with the type: under Delay, 2.5 is a wait of 2.5 seconds,
        // while under Trigger the same field holds the id of a reference object.
        switch (unit.triggerType)
        {
            case AEEventTriggerType.Instance:
                StartNow(Start(), isOverride, unit);
                break;
            case AEEventTriggerType.Delay:
                StartLater(Start(), isOverride, unit, unit.triggerData);
                break;
            case AEEventTriggerType.Trigger:
                StartOnBeats(isOverride, scope, unit, targetObject, Start);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(unit), unit.triggerType, "无法识别的触发类型");
        }
    }

    /// <summary>
    /// An override starts without the unit's fade. A null wrapper means no instance was made, and
    /// nothing starts.
    /// </summary>
    private static void StartNow(AudioEnginePlayable? wrapper, bool isOverride, AEEventUnit unit)
    {
        if (isOverride)
        {
            wrapper?.Replay();
        }
        else
        {
            wrapper?.Replay(unit.fadeTime, unit.fadeType);
        }
    }

    /// <summary>
    /// An override drops the delay as well as the fade, so an overridden Delay or Trigger unit
    /// starts at once.
    /// </summary>
    private static void StartLater(AudioEnginePlayable? wrapper, bool isOverride, AEEventUnit unit, float delay)
    {
        if (isOverride || wrapper is null)
        {
            wrapper?.Replay();
            return;
        }

        wrapper.Delay(delay, () => wrapper.Replay(unit.fadeTime, unit.fadeType));
    }

    // One new instance for each playing reference instance, on that reference's next beat or bar.
    private static void StartOnBeats(bool isOverride, AEEventScope scope, AEEventUnit unit, SceneObject targetObject,
        Func<AudioEnginePlayable?> start)
    {
        int referenceId = TriggerId(unit);
        // References are gathered before anything is started, so an instance made by start() can
        // neither disturb the walk over playableInstanceList nor count as a reference itself.
        var references = new List<AudioPlayableInstance>();
        foreach (var playing in playableInstanceList)
        {
            if (playing.ID != referenceId)
            {
                continue;
            }

            switch (scope)
            {
                case AEEventScope.Global:
                    references.Add(playing);
                    break;
                case AEEventScope.SceneObject:
                    if (playing.vocalObject == targetObject)
                    {
                        references.Add(playing);
                    }

                    break;
                default:
                    // Reached only when an instance with the reference id is playing; without one,
                    // an unknown scope passes unnoticed and nothing starts.
                    throw new ArgumentOutOfRangeException(nameof(scope), scope, "无法识别的事件范围");
            }
        }

        foreach (var reference in references)
        {
            reference.GetPlayableState(out double playTime, out double duration, out _);
            // Only a reference inside its own running time has a next beat to wait for: with a
            // duration of 10, a play time of 9.9 counts, while 10 or -1 is skipped. Two valid
            // references give two new instances, each with its own delay; none gives no sound.
            if (reference.CompareType<EmptyPlayable>() || playTime < 0 || playTime >= duration)
            {
                continue;
            }

            float delay = reference.GetPlayableNextBeatsTime(unit.triggerOccasion);
            StartLater(start(), isOverride, unit, delay);
        }
    }

    private static void OnDoEventActionPause(bool isOverride, AEEventScope scope, AEEventUnit unit, SceneObject target) =>
        OnDoEventActionPauseOrResume(true, isOverride, scope, unit, target, byId: true);

    private static void OnDoEventActionPauseAll(bool isOverride, AEEventScope scope, AEEventUnit unit, SceneObject target) =>
        OnDoEventActionPauseOrResume(true, isOverride, scope, unit, target, byId: false);

    private static void OnDoEventActionResume(bool isOverride, AEEventScope scope, AEEventUnit unit, SceneObject target) =>
        OnDoEventActionPauseOrResume(false, isOverride, scope, unit, target, byId: true);

    private static void OnDoEventActionResumeAll(bool isOverride, AEEventScope scope, AEEventUnit unit, SceneObject target) =>
        OnDoEventActionPauseOrResume(false, isOverride, scope, unit, target, byId: false);

    // Pause and resume act on the unit's object's instances (byId) or on all of them, here or everywhere.
    private static void OnDoEventActionPauseOrResume(bool pause, bool isOverride, AEEventScope scope, AEEventUnit unit,
        SceneObject targetObject, bool byId)
    {
        // Any other scope does nothing. The unit's trigger type is not consulted either, so pause
        // and resume act at once.
        if (scope is not (AEEventScope.Global or AEEventScope.SceneObject))
        {
            return;
        }

        // Walks a copy, so the list may change while instances are paused or resumed.
        foreach (var playing in playableInstanceList.ToArray())
        {
            if ((byId && playing.ID != unit.targetID)
                || (scope == AEEventScope.SceneObject && playing.vocalObject != targetObject))
            {
                continue;
            }

            switch (pause, isOverride)
            {
                case (true, true):
                    playing.Pause();
                    break;
                case (true, false):
                    playing.Pause(unit.fadeTime, unit.fadeType);
                    break;
                case (false, true):
                    playing.Resume();
                    break;
                // The remaining pair is (false, false): resume with the unit's fade.
                default:
                    playing.Resume(unit.fadeTime, unit.fadeType);
                    break;
            }
        }
    }

    // The instances are those playing when the unit runs; its trigger time passes before they stop.
    private static void OnDoEventActionStop(bool isOverride, AEEventScope scope, AEEventUnit unit, SceneObject targetObject)
    {
        // Each instance is stored with its Use number from this moment. One started during the
        // wait is not in the list and plays on; one retired or reused in the meantime fails
        // IsLiveUse and is skipped.
        var captured = new List<(AudioPlayableInstance Instance, int Use)>();
        foreach (var playing in playableInstanceList)
        {
            if (playing.ID == unit.targetID
                && (scope == AEEventScope.Global || (scope == AEEventScope.SceneObject && playing.vocalObject == targetObject)))
            {
                captured.Add((playing, playing.Use));
            }
        }

        AETimer.CreateNewTimer(CalculateTriggerAction(unit), () =>
        {
            foreach (var (playing, use) in captured)
            {
                if (!playing.IsLiveUse(use))
                {
                    continue;
                }

                if (isOverride)
                {
                    AddPlayableToPrepareDestroyQueue(playing, false);
                }
                else
                {
                    // The fade is a second wait after the timer, so the use is checked once more
                    // at its end.
                    playing.Stop(unit.fadeTime, unit.fadeType, () => RetireIfStill(playing, use));
                }
            }
        }, null, true, false);
    }

    private static void OnDoEventActionStopAll(bool isOverride, AEEventScope scope, AEEventUnit unit, SceneObject targetObject)
    {
        if (scope is not (AEEventScope.Global or AEEventScope.SceneObject))
        {
            return;
        }

        // Ignores the unit's target id and trigger time; the copy lets instances be queued for
        // destruction during the loop.
        foreach (var playing in playableInstanceList.ToArray())
        {
            if (scope == AEEventScope.SceneObject && playing.vocalObject != targetObject)
            {
                continue;
            }

            // Without a fade time there is no fade to wait for, so the instance is queued
            // directly, as an override does.
            if (isOverride || unit.fadeTime <= 0)
            {
                AddPlayableToPrepareDestroyQueue(playing, false);
                continue;
            }

            // Declared inside the loop so that each fade callback keeps the number of its own
            // instance.
            int use = playing.Use;
            playing.Stop(unit.fadeTime, unit.fadeType, () => RetireIfStill(playing, use));
        }
    }

    // A fade's end that finds the instance retired, or taken by another post since, leaves it alone.
    private static void RetireIfStill(AudioPlayableInstance playing, int use)
    {
        if (playing.IsLiveUse(use))
        {
            AddPlayableToPrepareDestroyQueue(playing, false);
        }
    }

    private static void OnDoEventActionSetSwitch(AEEventScope scope, AEEventUnit unit, SceneObject targetObject)
    {
        AETimer.CreateNewTimer(CalculateTriggerAction(unit), () =>
        {
            // Checked when the timer fires, since the object may be destroyed during the wait.
            // Global scope stores nothing on the object and skips the check.
            if (scope == AEEventScope.SceneObject && targetObject.IsDestroyed)
            {
                AudioEngineDebugLog.LogWarning("无法获取触发事件对应的目的SceneObject，同步Switch失败");
                return;
            }

            if (Data is null)
            {
                return;
            }

            // The first group holding the switch takes the value, and the search ends there.
            foreach (var sync in Data.gameSyncsData)
            {
                if (sync is not SwitchGroup group || !group.ContainsSwitch(unit.targetID))
                {
                    continue;
                }

                switch (scope)
                {
                    case AEEventScope.SceneObject:
                        group.RegisterValue(targetObject, unit.targetID);
                        break;
                    case AEEventScope.Global:
                        group.globalSwitchID = unit.targetID;
                        break;
                    // Another scope stores nothing, so the change notice below is skipped too.
                    default:
                        return;
                }

                OnSwitchGroupSelectChanged(group, scope, targetObject);
                return;
            }
        }, null, true, false);
    }

    private static void OnDoEventActionSetState(AEEventScope scope, AEEventUnit unit, SceneObject targetObject)
    {
        AETimer.CreateNewTimer(CalculateTriggerAction(unit), () =>
        {
            if (Data is null)
            {
                return;
            }

            foreach (var sync in Data.gameSyncsData)
            {
                if (sync is StateGruop group && group.ContainsState(unit.targetID))
                {
                    // Read before the overwrite, because the notice needs both ids: a group moving
                    // from state 11 to 12 reports 11, then 12. Setting the current state again
                    // still sends the notice.
                    int previous = group.currentStateID;
                    // A group holds one current state whatever the scope; scope and object only
                    // travel on with the notice.
                    group.currentStateID = unit.targetID;
                    OnStateGroupSelectChanged(group.id, previous, unit.targetID, scope, targetObject);
                    return;
                }
            }
        }, null, true, false);
    }

    /// <summary>
    /// The target id names the parameter here, and the value is set when the unit's wait is over.
    /// </summary>
    private static void OnDoEventActionSetGameParameter(AEEventScope scope, AEEventUnit unit, SceneObject targetObject) =>
        AETimer.CreateNewTimer(CalculateTriggerAction(unit),
            () => SetGameParameter(unit.targetID, unit.gameParameterValue, scope, targetObject), null, true, false);

    /// <summary>
    /// Runs at once, whatever the unit's trigger type. The first group listing the id registers it
    /// for the object; an id in no group changes nothing.
    /// </summary>
    private static void OnDoEventActionSetVirtualSceneObject(AEEventUnit unit, SceneObject targetObject)
    {
        if (Data is null)
        {
            return;
        }

        foreach (var sync in Data.gameSyncsData)
        {
            if (sync is VirtualSceneObjectGroup group && group.virtualSceneObjectList.Contains(unit.targetID))
            {
                group.RegisterValue(targetObject, unit.targetID);
                return;
            }
        }
    }

    /// <summary>
    /// Seconds a unit waits: its delay, or the time to the next beat or bar of the first playing reference
    /// instance (0 without one); 0 for an immediate unit.
    /// </summary>
    public static float CalculateTriggerAction(AEEventUnit unit)
    {
        switch (unit.triggerType)
        {
            case AEEventTriggerType.Delay:
                return unit.triggerData;
            case AEEventTriggerType.Trigger:
                // The id must be at most 16,777,216, the range in which a float holds every whole
                // number exactly.
                int referenceId = TriggerId(unit);
                foreach (var playing in playableInstanceList)
                {
                    // Matches by id alone: unlike StartOnBeats, it looks at neither scope, object
                    // nor play time.
                    if (playing.ID == referenceId)
                    {
                        return playing.GetPlayableNextBeatsTime(unit.triggerOccasion);
                    }
                }

                return 0;
            default:
                return 0;
        }
    }

    /// <summary>Preview for the authoring side: one unit on the object, played by the object's own name.</summary>
    public void ApplyAudioComponentPreview(SceneObject previewObject, AEEventType type, int componentID)
    {
        if (Data is null)
        {
            DebugEx.LogWarning("[AudioEngine]：数据未加载");
            return;
        }

        var component = Data.audioComponentsDic.GetValueOrDefault(componentID);
        // Only Play is refused for -1 or an ActorMixer; the other types go through with either.
        if (type == AEEventType.Play && (componentID == -1 || component is ActorMixer))
        {
            return;
        }

        var unit = new AEEventUnit(type, componentID);
        // An id missing from the bank gives an empty name here, and the unit is still sent on.
        string name = type == AEEventType.Play ? component?.name ?? "" : "";
        DoEventAction(unit, name, previewObject, null, null, null);
    }

    // The reference object's id is stored in the unit's float; halves round to the even id.
    private static int TriggerId(AEEventUnit unit) => (int)MathF.Round(unit.triggerData, MidpointRounding.ToEven);
}
