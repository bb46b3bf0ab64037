/*
 * Carries outside changes into the volume and pitch chains of a playing object and then writes the
 * products to its node. A curve or state setting object is itself the key of its factor, the same
 * key RefreshPlayableChain used when it built the chains. Parameter changes and SyncStateDirectly
 * set factors at once; SyncState, run as the registered state handler, moves them through
 * transitions on the behaviour's driver.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Game-parameter and state changes reaching a playing object's factors.</summary>
internal abstract partial class AudioEnginePlayable
{
    /// <summary>Sets every factor of this parameter's volume and pitch curves at once; no transition.</summary>
    public virtual void SyncGameParameter(int gameparameterId, float newNormalizeValue, float oldNormalizeValue)
    {
        if (Data is not { } settings || NodeBehaviour is not { } behaviour)
        {
            return;
        }

        // The loop goes on after a match, since one parameter can drive several curves. With
        // settings volume 0.8 and a single factor, a curve value of 0.5 gives weight 0.4.
        foreach (var curve in settings.gameParameterCurveSettings)
        {
            if (curve.gameParameterId != gameparameterId)
            {
                continue;
            }

            switch (curve.targetType)
            {
                case GameParameterTargetType.Volume:
                    behaviour.playableVolumeChain?.SetTargetValue(curve, curve.GetYxisValue(newNormalizeValue));
                    behaviour.SyncPlayableVolume();
                    break;
                case GameParameterTargetType.Pitch:
                    behaviour.playablePitchChain?.SetTargetValue(curve, curve.GetYxisValue(newNormalizeValue));
                    behaviour.SyncPlayablePitch();
                    break;
                // Neither chain holds a priority factor, but the value is valid and must not reach
                // the throwing default.
                case GameParameterTargetType.Priority:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(gameparameterId), curve.targetType, null);
            }
        }
    }

    /// <summary>
    /// Moves the state's volume and pitch factors to the new state's entries over the group's transition time;
    /// a per-object change applies only to the trigger object's sounds.
    /// </summary>
    public void SyncState(int stateGroupId, int preStateId, int newStateId, AEEventScope scope, SceneObject? target)
    {
        if (!enableState || Data is not { } settings || NodeBehaviour is not { } behaviour)
        {
            return;
        }

        if (scope is not (AEEventScope.SceneObject or AEEventScope.Global))
        {
            throw new ArgumentOutOfRangeException(nameof(scope), scope, null);
        }

        StateSetting? setting = null;
        foreach (var candidate in settings.stateSettings)
        {
            // With a per-object scope, target 7 matches only a wrapper whose trigger object is 7,
            // and a null target matches none. The first matching setting is taken.
            if (candidate.stateGroupId == stateGroupId && (scope == AEEventScope.Global
                || (target is not null && target.InstanceId == triggerObjectInstanceId)))
            {
                setting = candidate;
                break;
            }
        }

        if (setting is null || AudioEnginePlayableBehaviour.FindStateGroup(stateGroupId) is not { } group)
        {
            return;
        }

        float duration = group.GetTransitionTime(preStateId, newStateId);
        int index = group.GetStateIndex(newStateId);
        // Volume and pitch use the same key in separate chains, so each has its own factor and
        // transition.
        MoveStateFactor(behaviour, behaviour.playableVolumeChain, setting, setting.GetVolume(index), duration,
            behaviour.SyncPlayableVolume);
        MoveStateFactor(behaviour, behaviour.playablePitchChain, setting, setting.GetPitch(index), duration,
            behaviour.SyncPlayablePitch);
    }

    /// <summary>Ends the state transitions and applies every state's current factors at once.</summary>
    public void SyncStateDirectly()
    {
        if (Data is not { } settings || NodeBehaviour is not { } behaviour)
        {
            return;
        }

        foreach (var setting in settings.stateSettings)
        {
            // A transition left running would overwrite the value set below on its next step.
            EndStateTransitions(behaviour.playableVolumeChain, setting);
            EndStateTransitions(behaviour.playablePitchChain, setting);
            if (AudioEnginePlayableBehaviour.FindStateGroup(setting.stateGroupId) is not { } group)
            {
                AudioEngineDebugLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "发生错误,无法获取id为{0}StateGroup数据", setting.stateGroupId));
                // This state's factors stay where they were; the remaining states are still
                // applied.
                continue;
            }

            int index = group.GetCurrentStateIndex();
            behaviour.playableVolumeChain?.SetTargetValue(setting, setting.GetVolume(index));
            behaviour.playablePitchChain?.SetTargetValue(setting, setting.GetPitch(index));
        }

        // Applied once after the loop, because each call multiplies the whole chain anyway.
        behaviour.SyncPlayableVolume();
        behaviour.SyncPlayablePitch();
    }

    private static void MoveStateFactor(AudioEnginePlayableBehaviour behaviour, ResponsibilityPatternChain? chain,
        StateSetting setting, float to, float duration, Action apply)
    {
        if (chain is null)
        {
            return;
        }

        var node = chain.GetLinkNodeFitrst(setting);
        if (node is null)
        {
            AudioEngineDebugLog.LogWarning("发生错误");
            // A refresh that stopped at a missing game parameter leaves no state factor; 1 is
            // neutral in the product.
            node = chain.AddLinkNode(setting, 1);
        }

        // Starting from the current value avoids a jump: a move from 1 to 0.2 that is reversed at
        // 0.6 goes on from 0.6. The driver moves only while the mixer plays, so a paused mixer
        // holds the factor where it is.
        TransitionAction.OnUpdate(node, duration, node.value, to, behaviour.onMixerPlayableUpdate, value =>
        {
            node.value = value;
            apply();
        }, null, null, EaseType.Linear);
    }

    private static void EndStateTransitions(ResponsibilityPatternChain? chain, StateSetting setting)
    {
        if (chain?.GetLinkNodeFitrst(setting) is { } node)
        {
            TransitionAction.EndTransition(node);
        }
    }
}
