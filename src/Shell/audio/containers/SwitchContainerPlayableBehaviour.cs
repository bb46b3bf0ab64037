namespace Vamtquist.AudioEngine;

/// <summary>
/// A switch container's node code: it plays the child of the switch selected for the trigger object and, in
/// <see cref="ContainerPlayMode.Continuous"/> mode, moves to another child when the switch changes: at once,
/// after a silent gap or with a linear cross-fade.
/// </summary>
internal sealed class SwitchContainerPlayableBehaviour : ContainerPlayableBehaviour
{
    public readonly SwitchContainer data;
    public int playingIndex;
    public int nextPlayIndex = -1;

    // A restart or a change to another child drops a pending gap and the end of a running cross-fade.
    private int _generation;

    public SwitchContainerPlayableBehaviour(SwitchContainer data, List<AudioEnginePlayable> childrenPlayable)
        : base(childrenPlayable)
    {
        this.data = data;
    }

    public override AEAudioComponent? Data => data;

    public int PlayingIndex => playingIndex;

    private bool IsValidChild(int index) => (uint)index < (uint)childrenPlayable.Count;

    public override void Init(bool initLoop, bool initDelay)
    {
        _generation++;
        base.Init(initLoop, initDelay);
        if (FindSwitchGroup(data.switchGroupID) is null)
        {
            AudioEngineDebugLog.LogError("您生成了一个没有设置SwitchGroup的SwitchContainer实例，请检查");
            instance.IsDone = true;
            return;
        }

        if (data.outputIDList.Count == 0)
        {
            instance.IsDone = true;
            return;
        }

        nextPlayIndex = SelectedIndex();
        playingIndex = nextPlayIndex;
        PlayOnly(playingIndex);
    }

    /// <summary>
    /// The output of the switch selected for the trigger object (else the group's global switch); a switch
    /// outside the group, or one the outputs do not reach, plays the default output (the first when that is out
    /// of range).
    /// </summary>
    public int SelectedIndex()
    {
        int index = -1;
        if (FindSwitchGroup(data.switchGroupID) is { } group)
        {
            group.TryGetRegisteredValue(triggerObjectInstanceId, out int switchId);
            index = group.GetSwitchIndex(switchId);
        }

        if (index >= 0 && index < data.outputIDList.Count)
        {
            return index;
        }

        return data.defualtPlayIndex >= 0 && data.defualtPlayIndex < data.outputIDList.Count
            ? data.defualtPlayIndex : 0;
    }

    public override bool JudgeDone() =>
        initialized && data.playMode != ContainerPlayMode.Continuous && !(data.loop && data.loopInfinite)
        && (!IsValidChild(playingIndex) || childrenPlayable[playingIndex].IsDone());

    /// <summary>Holds a start with its delay; loop passes and switch changes start at once.</summary>
    public override bool CheckDelay() => CheckStartDelay(data.delayTime);

    protected override void OnGraphFrame(float deltaTime)
    {
        if (!mixerPlayable.IsValid)
        {
            return;
        }

        bool stepEnded = data.playMode == ContainerPlayMode.Step
            && (!IsValidChild(playingIndex) || childrenPlayable[playingIndex].IsDone());
        if (data.switchGroupID == -1 || data.outputIDList.Count == 0 || stepEnded)
        {
            instance.Pause();
            instance.IsDone = true;
            return;
        }

        if (CheckDelay() || !IsValidChild(playingIndex))
        {
            return;
        }

        CheckCommonFadeIn(data, playingIndex);
        childrenPlayable[playingIndex].GetPlayState(out double time, out double duration, out bool last);
        if (last)
        {
            CheckCommonFadeOut(data, playingIndex, time, duration);
        }
    }

    public override void OnChildrenPlayablePlayDone(int childId)
    {
        if (IsValidChild(playingIndex))
        {
            Unsubscribe(childrenPlayable[playingIndex]);
        }

        int passes = CompletedLoopIndex;
        bool again = LoopsOn(data, ref passes);
        CompletedLoopIndex = passes;
        if (again)
        {
            Init(false, false);
            return;
        }

        if (data.playMode == ContainerPlayMode.Step)
        {
            onPlayableDone?.Invoke(data.id);
        }
    }

    /// <summary>Moves a continuous container to the child of the latest selected switch.</summary>
    public void ToNextPlay()
    {
        int pre = playingIndex;
        int next = nextPlayIndex;
        if (data.playMode == ContainerPlayMode.Step || next == pre || !IsValidChild(next))
        {
            return;
        }

        if (!data.crossFade || data.crossFadeTime <= 0)
        {
            Init(true, false);
            return;
        }

        switch (data.crossFadeType)
        {
            case CrossFadeType.Delay:
                ChangeAfterGap(pre, next);
                break;
            case CrossFadeType.Linear:
                ChangeWithCrossFade(pre, next);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(data), data.crossFadeType, null);
        }
    }

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay)
    {
        isTheLastTimePlay = false;
        playTime = 0;
        durationTime = 0;
        if (!IsValidChild(playingIndex))
        {
            return;
        }

        childrenPlayable[playingIndex].GetPlayState(out playTime, out durationTime, out bool childLast);
        isTheLastTimePlay = childLast
            && (!data.loop || (!data.loopInfinite && data.loopTimes == CompletedLoopIndex + 1));
    }

    // The old child falls silent now; the new one starts after the cross-fade time of container time.
    private void ChangeAfterGap(int pre, int next)
    {
        int generation = ++_generation;
        base.Init(true, false);
        canFadeIn = false;
        mixerPlayable.SetWeight(pre, 0);
        var old = childrenPlayable[pre];
        Unsubscribe(old);
        old.Pause();
        TransitionAction.OnSilence(data.crossFadeTime, onMixerPlayableUpdate, () =>
        {
            if (generation != _generation)
            {
                return;
            }

            canFadeIn = true;
            mixerPlayable.SetWeight(next, 1);
            var incoming = childrenPlayable[next];
            incoming.Replay();
            Subscribe(incoming);
        }, null);
        playingIndex = next;
    }

    // Both children sound while the old one fades out and the new one in; a change away from a child that
    // reports no length (an empty output) is made at once instead.
    private void ChangeWithCrossFade(int pre, int next)
    {
        var old = childrenPlayable[pre];
        old.GetPlayState(out double time, out double duration, out _);
        if (time < 0 || duration <= 0)
        {
            Init(true, false);
            return;
        }

        _generation++;
        base.Init(true, false);
        var incoming = childrenPlayable[next];
        incoming.GetPlayState(out _, out double nextDuration, out _);
        Unsubscribe(old);
        float fade = JoinTime(duration, nextDuration, data.crossFadeTime);
        // Ended early by a later change, the fade still silences its child unless that one plays again.
        DoMixerInportTransition(pre, fade, mixerPlayable.Weight(pre), 0, () =>
        {
            if (childrenPlayable.IndexOf(old) != playingIndex)
            {
                old.Pause();
            }
        }, EaseType.Linear);
        DoMixerInportTransition(next, fade, mixerPlayable.Weight(next), 1, null, EaseType.Linear);
        Subscribe(incoming);
        incoming.Replay();
        playingIndex = next;
    }

    private static SwitchGroup? FindSwitchGroup(int id) =>
        AudioEngineManager.Data is null ? null
            : AudioEngineManager.GetAEComponentDataByID<SwitchGroup>(id, CommonComponentType.AEGameSyncs);
}
