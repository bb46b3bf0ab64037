using System.Globalization;

namespace Vamtquist.AudioEngine;

/// <summary>
/// The play-list playback of random and sequence containers: each pass is a list of children played one after
/// another, joined at once, by a linear cross-fade or after a silent gap, repeated by the loop settings.
/// </summary>
/// <remarks>
/// A restart or a new pass drops a pending gap or cross-fade completion (a generation count tells them apart),
/// and the container is not done while a gap runs, although every child is then done.
/// </remarks>
internal abstract class PlayListContainerBehaviour : ContainerPlayableBehaviour
{
    public int playingIndex;
    public bool canCrossFade = true;
    private List<int>? _playListOrder;
    private readonly List<int> _previousIds = [];
    private int _generation;
    private bool _gapRunning;

    protected PlayListContainerBehaviour(List<AudioEnginePlayable> childrenPlayable)
        : base(childrenPlayable)
    {
    }

    public int PlayingIndex => playingIndex;

    /// <summary>The current pass: child indexes in play order.</summary>
    public List<int>? PlayListOrder { get => _playListOrder; set => _playListOrder = value; }

    protected abstract AEContainer Settings { get; }

    protected abstract bool CrossFade { get; }

    protected abstract float CrossFadeTime { get; }

    protected abstract CrossFadeType CrossFadeKind { get; }

    protected abstract string MissingChildMessage { get; }

    /// <summary>The ids of the next pass; <paramref name="commit"/> false leaves the bank's shared state alone.</summary>
    protected abstract List<int> DrawPass(List<int> previousIds, bool commit);

    public override AEAudioComponent? Data => Settings;

    private int PassCount => _playListOrder?.Count ?? 0;

    public override void Init(bool initLoop, bool initDelay)
    {
        // First, so that the cross-fades the base ends here do not run their completions into this restart.
        _generation++;
        _gapRunning = false;
        base.Init(initLoop, initDelay);
        canCrossFade = true;
        playingIndex = 0;
        _playListOrder ??= [];
        ResetChildrenPlayableList();
        if (_playListOrder.Count == 0)
        {
            return;
        }

        PlayOnly(_playListOrder[0]);
    }

    public void ToNextLoopPlay() => Init(false, false);

    /// <summary>Draws the next pass from the ids of the one before; an empty pass marks the container done.</summary>
    public void ResetChildrenPlayableList()
    {
        var order = _playListOrder ??= [];
        _previousIds.Clear();
        foreach (int index in order)
        {
            _previousIds.Add(childrenPlayable[index].id);
        }

        var ids = DrawPass(_previousIds, !AudioEngineManager.IsBuildingTree);
        order.Clear();
        foreach (int id in ids)
        {
            int index = childrenPlayable.FindIndex(child => child.id == id);
            if (index < 0)
            {
                AudioEngineDebugLog.LogError(MissingChildMessage + Settings.id.ToString(CultureInfo.InvariantCulture));
                continue;
            }

            order.Add(index);
        }

        if (order.Count == 0)
        {
            instance.IsDone = true;
        }
    }

    public override bool JudgeDone() =>
        initialized && !(Settings.loop && Settings.loopInfinite) && !_gapRunning && AllChildrenDone();

    /// <summary>Holds the first child of a pass started with its delay until the own node's time reaches it.</summary>
    public override bool CheckDelay()
    {
        if (canDelay && playingIndex != 0)
        {
            canDelay = false;
        }

        return CheckStartDelay(Settings.delayTime);
    }

    protected override void OnGraphFrame(float deltaTime)
    {
        if (!mixerPlayable.IsValid || _playListOrder is not { } order)
        {
            return;
        }

        bool passEnded = playingIndex == order.Count;
        bool anyPlaying = false;
        for (int i = 0; i < mixerPlayable.InputCount && i < childrenPlayable.Count; i++)
        {
            var child = childrenPlayable[i];
            if (passEnded && !order.Contains(i) && !child.IsDone())
            {
                child.Stop();
            }

            if (child.IsDone())
            {
                mixerPlayable.SetWeight(i, 0);
            }
            else
            {
                anyPlaying = true;
            }
        }

        if (!anyPlaying && !_gapRunning)
        {
            instance.IsDone = true;
            instance.Pause();
            return;
        }

        if (CheckDelay() || order.Count == 0)
        {
            return;
        }

        CheckCommonFadeIn(Settings, order[0]);
        if (playingIndex == order.Count - 1)
        {
            childrenPlayable[order[playingIndex]].GetPlayState(out double time, out double duration, out bool last);
            if (last)
            {
                CheckCommonFadeOut(Settings, order[playingIndex], time, duration);
            }
        }

        CheckLinearCrossFade(order);
    }

    public override void OnChildrenPlayablePlayDone(int childId)
    {
        Unsubscribe(childId);
        var order = _playListOrder ??= [];
        if (playingIndex < order.Count)
        {
            EndMixerInportTransition(order[playingIndex]);
        }

        if (CrossFade && CrossFadeKind == CrossFadeType.Delay && Settings.playMode == ContainerPlayMode.Continuous
            && playingIndex + 1 < order.Count)
        {
            canCrossFade = false;
            _gapRunning = true;
            int generation = _generation;
            TransitionAction.OnSilence(CrossFadeTime, onMixerPlayableUpdate, () =>
            {
                if (generation != _generation)
                {
                    return;
                }

                _gapRunning = false;
                Advance(order);
                canCrossFade = true;
                CheckLoop();
            }, null);
            return;
        }

        Advance(order);
        CheckLoop();
    }

    /// <summary>After the pass's last child: another pass while the loop settings ask for one, else the done report.</summary>
    public void CheckLoop()
    {
        if (playingIndex != PassCount)
        {
            return;
        }

        int passes = CompletedLoopIndex;
        bool again = LoopsOn(Settings, ref passes);
        CompletedLoopIndex = passes;
        if (again)
        {
            Init(false, false);
            return;
        }

        onPlayableDone?.Invoke(Settings.id);
    }

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay)
    {
        isTheLastTimePlay = false;
        playTime = 0;
        durationTime = 0;
        if (_playListOrder is not { } order || playingIndex < 0 || playingIndex >= order.Count)
        {
            return;
        }

        childrenPlayable[order[playingIndex]].GetPlayState(out playTime, out durationTime, out bool childLast);
        var settings = Settings;
        isTheLastTimePlay = childLast && playingIndex == order.Count - 1
            && (!settings.loop || (!settings.loopInfinite && settings.loopTimes == CompletedLoopIndex + 1));
    }

    private void Advance(List<int> order)
    {
        playingIndex++;
        if (playingIndex < order.Count)
        {
            int index = order[playingIndex];
            mixerPlayable.SetWeight(index, 1);
            var child = childrenPlayable[index];
            child.Replay();
            Subscribe(child);
        }
    }

    // Starts the next child under the current one's end when it is within the cross-fade time of that end.
    private void CheckLinearCrossFade(List<int> order)
    {
        if (!CrossFade || CrossFadeTime <= 0 || Settings.playMode != ContainerPlayMode.Continuous || !canCrossFade
            || CrossFadeKind != CrossFadeType.Linear || playingIndex + 1 >= order.Count)
        {
            return;
        }

        int current = order[playingIndex];
        int next = order[playingIndex + 1];
        childrenPlayable[current].GetPlayState(out double time, out double duration, out bool last);
        if (!last || duration <= 0)
        {
            return;
        }

        childrenPlayable[next].GetPlayState(out _, out double nextDuration, out _);
        float fade = JoinTime(duration, nextDuration, CrossFadeTime);
        if (duration - time >= fade)
        {
            return;
        }

        canCrossFade = false;
        Unsubscribe(childrenPlayable[current]);
        int generation = _generation;
        DoMixerInportTransition(current, fade, 1, 0, () =>
        {
            if (generation == _generation)
            {
                canCrossFade = true;
                CheckLoop();
            }
        }, EaseType.Linear);
        DoMixerInportTransition(next, fade, 0, 1, null, EaseType.Linear);
        var incoming = childrenPlayable[next];
        Subscribe(incoming);
        incoming.Replay();
        playingIndex++;
    }
}
