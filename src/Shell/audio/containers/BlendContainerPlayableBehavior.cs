/*
 * Blends the children by writing mixer input weights; mixer input, weight chain and pass count at
 * index i all belong to child i. Init notes which children have ranges, sets the weights from the
 * current parameter values and then starts the children. Later moves arrive through
 * CheckBlendInfoByGameParameter, which recomputes only the tracks of the moved parameter and, in
 * continuous mode, pauses or restarts children. Done reports drive the loops, counted separately
 * for each child. In step mode the report that finds the other children done ends the container;
 * in continuous mode it never ends by itself.
 */
namespace Vamtquist.AudioEngine;

/// <summary>
/// A blend container's node code: every child plays at once, its input weight the product of one factor per
/// blend track (keyed by the track) from where the track's game parameter stands in the child's ranges.
/// </summary>
internal sealed class BlendContainerPlayableBehavior : ContainerPlayableBehaviour
{
    public readonly BlendContainer data;
    /// <summary>
    /// Passes completed by each child, by its index in childrenPlayable; LoopsOn raises the count,
    /// and a loop reset or a restart on entering a range sets it back to 0.
    /// </summary>
    public readonly List<int> completedLoopIndexList = [];
    /// <summary>
    /// Empty until Init fills it, so the length check in OnGraphFrame leaves the children alone
    /// before then.
    /// </summary>
    private bool[] _hasAnyRange = [];

    public BlendContainerPlayableBehavior(BlendContainer data, List<AudioEnginePlayable> childrenPlayable)
        : base(childrenPlayable)
    {
        this.data = data;
        for (int i = 0; i < childrenPlayable.Count; i++)
        {
            completedLoopIndexList.Add(0);
        }
    }

    public override AEAudioComponent? Data => data;

    public override void ResetLoop()
    {
        base.ResetLoop();
        for (int i = 0; i < completedLoopIndexList.Count; i++)
        {
            completedLoopIndexList[i] = 0;
        }
    }

    public override void Init(bool initLoop, bool initDelay)
    {
        base.Init(initLoop, initDelay);
        _hasAnyRange = new bool[childrenPlayable.Count];
        for (int i = 0; i < childrenPlayable.Count; i++)
        {
            _hasAnyRange[i] = HasRange(childrenPlayable[i].id);
        }

        // Weights are set before the children start. The loop below also replays children that
        // this call has just stopped for lack of a range; OnGraphFrame stops those again.
        CheckBlendInfo();
        foreach (var child in childrenPlayable)
        {
            Subscribe(child);
            child.Replay();
        }
    }

    /// <summary>Sets every child's track factors from the parameters' values for the trigger object.</summary>
    public void CheckBlendInfo()
    {
        for (int i = 0; i < childrenPlayable.Count && i < mixerInputWeightChainList.Count; i++)
        {
            var child = childrenPlayable[i];
            var chain = mixerInputWeightChainList[i];
            bool ranged = false;
            foreach (var track in data.blendContainerTrackList)
            {
                // A track whose parameter is not found sets no factor and does not count as a
                // range, so a child with ranges only on such tracks gets weight 0 and is stopped.
                if (FindParameter(track.gameParameterId) is not { } parameter)
                {
                    continue;
                }

                parameter.TryGetRegisteredValueAtNormalized(triggerObjectInstanceId, out float x);
                SetFactor(chain, track, ChildFactor(track, child.id, x, out bool has));
                ranged |= has;
            }

            if (ranged)
            {
                mixerPlayable.SetWeight(i, chain.GetValue());
            }
            else
            {
                mixerPlayable.SetWeight(i, 0);
                child.Stop();
            }
        }
    }

    /// <summary>
    /// A parameter moved from <paramref name="oldValue"/> to <paramref name="newValue"/> (normalised): the
    /// factors of its tracks follow; in continuous mode a child the value leaves pauses and one it enters restarts.
    /// </summary>
    public void CheckBlendInfoByGameParameter(int gameParameterId, float newValue, float oldValue)
    {
        for (int i = 0; i < childrenPlayable.Count && i < mixerInputWeightChainList.Count; i++)
        {
            var child = childrenPlayable[i];
            var chain = mixerInputWeightChainList[i];
            bool ranged = false;
            bool left = false;
            bool entered = false;
            int inside = 0;
            foreach (var track in data.blendContainerTrackList)
            {
                if (track.gameParameterId != gameParameterId)
                {
                    continue;
                }

                SetFactor(chain, track, ChildFactor(track, child.id, newValue, out bool has));
                ranged |= has;
                foreach (var range in track.childrenBlendInfoList)
                {
                    if (range.childId != child.id)
                    {
                        continue;
                    }

                    bool wasIn = range.ContainXAixsValue(oldValue);
                    bool isIn = range.ContainXAixsValue(newValue);
                    left |= wasIn && !isIn;
                    entered |= isIn && !wasIn;
                    inside += isIn ? 1 : 0;
                }
            }

            // A child without a range on the moved parameter keeps its weight and play state, as
            // its factor on those tracks is 1.
            if (!ranged)
            {
                continue;
            }

            mixerPlayable.SetWeight(i, chain.GetValue());
            if (data.playMode != ContainerPlayMode.Continuous)
            {
                continue;
            }

            // Overlaps and jumps between ranges keep the child playing. With ranges 0 to 0.5 and
            // 0.4 to 1, a move from 0.3 to 0.45 makes inside 2, and a move from 0.3 to 0.8 sets
            // both left and entered; neither pauses nor restarts it. A restart needs a move from
            // outside all its ranges on this parameter into exactly one.
            if (inside == 0 && left && !entered)
            {
                child.Pause();
            }
            else if (inside == 1 && entered && !left)
            {
                child.Replay();
                completedLoopIndexList[i] = 0;
            }
        }
    }

    public override bool JudgeDone() =>
        initialized && data.playMode != ContainerPlayMode.Continuous && !(data.loop && data.loopInfinite)
        && AllChildrenDone();

    public override bool CheckDelay() => CheckStartDelay(data.delayTime);

    protected override void OnGraphFrame(float deltaTime)
    {
        if (!mixerPlayable.IsValid)
        {
            return;
        }

        for (int i = 0; i < childrenPlayable.Count && i < _hasAnyRange.Length; i++)
        {
            // Catches a child that has no range on any track but is running, as after the replay
            // in Init.
            if (!_hasAnyRange[i] && !childrenPlayable[i].IsDone())
            {
                childrenPlayable[i].Stop();
                mixerPlayable.SetWeight(i, 0);
            }
        }

        CheckDelay();
    }

    public override void OnChildrenPlayablePlayDone(int childId)
    {
        int index = childrenPlayable.FindIndex(child => child.id == childId);
        if (index < 0)
        {
            return;
        }

        // A list element cannot be passed by ref, hence the local copy. With loopTimes 3, the
        // first two reports raise the count to 1 and 2 and replay the child; the third makes it 3
        // and the child stays ended.
        int passes = completedLoopIndexList[index];
        bool again = LoopsOn(data, ref passes);
        completedLoopIndexList[index] = passes;
        if (again)
        {
            childrenPlayable[index].Replay();
            return;
        }

        if (data.playMode == ContainerPlayMode.Step && OthersDone(index))
        {
            onPlayableDone?.Invoke(data.id);
        }
    }

    /// <summary>In step mode, the state of the longest child; otherwise nothing and never the last play.</summary>
    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay)
    {
        isTheLastTimePlay = false;
        playTime = 0;
        durationTime = 0;
        if (data.playMode != ContainerPlayMode.Step || childrenPlayable.Count == 0)
        {
            return;
        }

        int longest = 0;
        // Starting at -1 lets a child of duration 0 be chosen; among equal durations the first
        // child wins.
        double longestDuration = -1;
        bool longestLast = false;
        for (int i = 0; i < childrenPlayable.Count; i++)
        {
            childrenPlayable[i].GetPlayState(out double time, out double duration, out bool last);
            if (duration > longestDuration)
            {
                (longest, longestDuration, longestLast, playTime) = (i, duration, last, time);
            }
        }

        durationTime = Math.Max(0, longestDuration);
        // The longest child must be in its own last play, and the container in its last pass: with
        // loopTimes 3 that is after two completed passes, as 2 + 1 = 3.
        isTheLastTimePlay = longestLast && (!data.loop
            || (!data.loopInfinite && data.loopTimes == completedLoopIndexList[longest] + 1));
    }

    // Every child but the reporting one has ended: the report is the container's last.
    private bool OthersDone(int reporting)
    {
        for (int i = 0; i < childrenPlayable.Count; i++)
        {
            if (i != reporting && !childrenPlayable[i].IsDone())
            {
                return false;
            }
        }

        return true;
    }

    // On one track: the first of the child's ranges whose factor is above 0, else 0; 1 without a range there.
    private static float ChildFactor(BlendContainerTrack track, int childId, float x, out bool hasRange)
    {
        hasRange = false;
        foreach (var range in track.childrenBlendInfoList)
        {
            if (range.childId != childId)
            {
                continue;
            }

            hasRange = true;
            float value = range.GetValue(x);
            if (value > 0)
            {
                return value;
            }
        }

        // A factor of 1 leaves the product unchanged on a track that does not concern the child,
        // while 0 silences a child outside its ranges whatever the other tracks give.
        return hasRange ? 0 : 1;
    }

    // Whether the child has a range on any track, whether its parameter exists or not.
    private bool HasRange(int childId)
    {
        foreach (var track in data.blendContainerTrackList)
        {
            if (track.GetChildBlendInfoByChildID(childId) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetFactor(ResponsibilityPatternChain chain, BlendContainerTrack track, float value)
    {
        // The track's node is reused and overwritten, so repeated updates do not pile up: factors
        // 0.5 and 0.8 give 0.4, and when the first becomes 0.25 the weight is 0.2.
        var node = chain.GetLinkNodeFitrst(track) ?? chain.AddLinkNode(track, value);
        node.value = value;
    }
}
