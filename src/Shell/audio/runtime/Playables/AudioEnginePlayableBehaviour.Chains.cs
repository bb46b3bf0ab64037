namespace Vamtquist.AudioEngine;

/// <summary>Volume, pitch and input-weight factors, and the common fades of an object's settings.</summary>
internal abstract partial class AudioEnginePlayableBehaviour
{
    /// <summary>Own input weight = settings volume × the volume chain; the only place volume is applied.</summary>
    public void SyncPlayableVolume()
    {
        if (Data is { } settings && playableVolumeChain is { } chain)
        {
            instance.SetWeight(0, settings.volume * chain.GetValue());
        }
    }

    /// <summary>Own node speed = settings pitch × the pitch chain; the only place pitch is applied.</summary>
    public void SyncPlayablePitch()
    {
        if (Data is { } settings && playablePitchChain is { } chain)
        {
            instance.Speed = Math.Max(0, settings.pitch * chain.GetValue());
        }
    }

    /// <summary>
    /// Rebuilds the game-parameter and state factors from the settings (fade factors are dropped too). A curve
    /// naming a missing game parameter ends the refresh there.
    /// </summary>
    public void RefreshPlayableChain()
    {
        if (playableVolumeChain is not { } volume || playablePitchChain is not { } pitch || Data is not { } settings)
        {
            return;
        }

        volume.DeleteAllLinkNode();
        pitch.DeleteAllLinkNode();
        foreach (var curve in settings.gameParameterCurveSettings)
        {
            if (FindParameter(curve.gameParameterId) is not { } parameter)
            {
                AudioEngineDebugLog.LogWarning("RTPC未设置X轴属性，请检查，AudioComponentID：" + settings.id + ",name："
                    + settings.name);
                return;
            }

            parameter.TryGetRegisteredValueAtNormalized(triggerObjectInstanceId, out float x);
            switch (curve.targetType)
            {
                case GameParameterTargetType.Volume:
                    volume.AddLinkNode(curve, curve.GetYxisValue(x));
                    break;
                case GameParameterTargetType.Pitch:
                    pitch.AddLinkNode(curve, curve.GetYxisValue(x));
                    break;
                case GameParameterTargetType.Priority:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(settings), curve.targetType, null);
            }
        }

        foreach (var state in settings.stateSettings)
        {
            if (FindStateGroup(state.stateGroupId) is not { } group)
            {
                AudioEngineDebugLog.LogError("发生错误,无法寻找到对应StateGroup，组件初始化失败");
                continue;
            }

            int index = group.GetCurrentStateIndex();
            volume.AddLinkNode(state, state.GetVolume(index));
            pitch.AddLinkNode(state, state.GetPitch(index));
        }
    }

    /// <summary>Starts the settings' fade-in on an input once per (re)initialisation.</summary>
    public void CheckCommonFadeIn(AEAudioComponent settings, int inputIndex)
    {
        if (canFadeIn && settings.fadeIn && settings.fadeInTime > 0)
        {
            canFadeIn = false;
            DoMixerInportTransition(inputIndex, settings.fadeInTime, 0, 1, null, settings.fadeInType);
        }
    }

    /// <summary>Starts the settings' fade-out on an input once it is within the fade time of the end.</summary>
    public void CheckCommonFadeOut(AEAudioComponent settings, int inputIndex, double time, double durationTime)
    {
        if (durationTime > 0 && canFadeOut && settings.fadeOut && time > durationTime - settings.fadeOutTime)
        {
            canFadeOut = false;
            DoMixerInportTransition(inputIndex, settings.fadeOutTime, 1, 0, null, settings.fadeOutType);
        }
    }

    /// <summary>
    /// A transition on one input's weight: a new factor on that input's chain, moved from start to end; the
    /// weight is the chain's product after each step, and stays where the last step left it.
    /// </summary>
    public void DoMixerInportTransition(int mixerInputIndex, float duration, float startValue, float endValue,
        Action? completeFunc, EaseType easeType)
    {
        if ((uint)mixerInputIndex >= (uint)mixerInputWeightChainList.Count)
        {
            return;
        }

        var chain = mixerInputWeightChainList[mixerInputIndex];
        object key = InputKey(mixerInputIndex);
        var node = chain.AddLinkNode(key, 1);
        void Finish()
        {
            chain.DeleteLinkNode(node);
            completeFunc?.Invoke();
        }

        TransitionAction.OnUpdate(node, duration, startValue, endValue, onMixerPlayableUpdate, value =>
        {
            node.value = value;
            mixerPlayable.SetWeight(mixerInputIndex, chain.GetValue());
        }, Finish, Finish, easeType);
    }

    /// <summary>Interrupts every transition on one input and drops its factors.</summary>
    public void EndMixerInportTransition(int mixerInputIndex)
    {
        if ((uint)mixerInputIndex >= (uint)mixerInputWeightChainList.Count)
        {
            return;
        }

        var chain = mixerInputWeightChainList[mixerInputIndex];
        object key = InputKey(mixerInputIndex);
        foreach (var node in chain.GetLinkNodes(key))
        {
            TransitionAction.EndTransition(node);
            chain.DeleteLinkNode(node);
        }
    }

    /// <summary>Applies each input chain's product to its input, up to the first input without a chain.</summary>
    public void RefreshMixerInportWeight()
    {
        for (int i = 0; i < mixerPlayable.InputCount; i++)
        {
            if (i >= mixerInputWeightChainList.Count)
            {
                return;
            }

            mixerPlayable.SetWeight(i, mixerInputWeightChainList[i].GetValue());
        }
    }

    internal static GameParameter? FindParameter(int id) =>
        AudioEngineManager.Data is null ? null
            : AudioEngineManager.GetAEComponentDataByID<GameParameter>(id, CommonComponentType.AEGameSyncs);

    internal static StateGruop? FindStateGroup(int id) =>
        AudioEngineManager.Data is null ? null
            : AudioEngineManager.GetAEComponentDataByID<StateGruop>(id, CommonComponentType.AEGameSyncs);
}
