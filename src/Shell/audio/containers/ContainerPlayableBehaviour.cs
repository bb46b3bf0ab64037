namespace Vamtquist.AudioEngine;

/// <summary>
/// The node code every container shares: own node ← mixer ← one input per child wrapper (input i is child i),
/// and the subscription to the children's done reports.
/// </summary>
internal abstract class ContainerPlayableBehaviour : AudioEnginePlayableBehaviour
{
    public readonly List<AudioEnginePlayable> childrenPlayable;
    private readonly Action<int> _childDone;

    protected ContainerPlayableBehaviour(List<AudioEnginePlayable> childrenPlayable)
    {
        this.childrenPlayable = childrenPlayable;
        _childDone = OnChildrenPlayablePlayDone;
    }

    /// <summary>A child has reported its end with its id.</summary>
    public abstract void OnChildrenPlayablePlayDone(int childId);

    /// <summary>The container's position, as a parent or the instance reads it.</summary>
    public abstract void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay);

    protected override void CreateNodes(AudioNode ownNode)
    {
        mixerPlayable = ownNode.Graph!.CreateMixer();
        ownNode.AddInput(mixerPlayable, 1);
        AudioEnginePlayable.AddChildrenPlayableToMixer(mixerPlayable, childrenPlayable);
    }

    /// <summary>Hears the child's done report, once however often it is called.</summary>
    protected void Subscribe(AudioEnginePlayable child)
    {
        if (child.NodeBehaviour is { } behaviour)
        {
            behaviour.onPlayableDone -= _childDone;
            behaviour.onPlayableDone += _childDone;
        }
    }

    protected void Unsubscribe(AudioEnginePlayable child)
    {
        if (child.NodeBehaviour is { } behaviour)
        {
            behaviour.onPlayableDone -= _childDone;
        }
    }

    protected void Unsubscribe(int childId)
    {
        foreach (var child in childrenPlayable)
        {
            if (child.id == childId)
            {
                Unsubscribe(child);
                return;
            }
        }
    }

    protected bool AllChildrenDone()
    {
        foreach (var child in childrenPlayable)
        {
            if (!child.IsDone())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Restarts the child on input <paramref name="index"/> and hears its report, at the start weight of the
    /// container's fade-in; every other child is paused at weight 0 and no longer heard.
    /// </summary>
    protected void PlayOnly(int index)
    {
        for (int i = 0; i < mixerPlayable.InputCount && i < childrenPlayable.Count; i++)
        {
            var child = childrenPlayable[i];
            if (i == index)
            {
                mixerPlayable.SetWeight(i, Data is { } settings ? StartWeight(settings) : 1);
                Subscribe(child);
                child.Replay();
            }
            else
            {
                mixerPlayable.SetWeight(i, 0);
                Unsubscribe(child);
                child.Pause();
            }
        }
    }

    /// <summary>Holds a start made with its delay until the own node's time reaches it.</summary>
    protected bool CheckStartDelay(float delayTime)
    {
        if (!canDelay)
        {
            return false;
        }

        if (delayTime <= 0)
        {
            canDelay = false;
            return false;
        }

        return HoldUntil(delayTime);
    }

    /// <summary>A fade-in starts from silence only when it will run; a fade of no time is heard at once.</summary>
    protected static float StartWeight(AEAudioComponent settings) =>
        settings.fadeIn && settings.fadeInTime > 0 ? 0 : 1;

    /// <summary>The fade time of a join: half the shorter of the two children at most.</summary>
    protected static float JoinTime(double outgoing, double incoming, float crossFadeTime)
    {
        double f = Math.Min(outgoing / 2, crossFadeTime);
        if (f > incoming / 2)
        {
            f = incoming / 2;
        }

        return (float)f;
    }

    /// <summary>
    /// Whether the settings start another pass after one has ended; a finite count takes one more completed pass
    /// while it is below the loop count, so 3 gives three passes and 1, 0 or less give one.
    /// </summary>
    protected static bool LoopsOn(AEAudioComponent settings, ref int passes)
    {
        if (!settings.loop)
        {
            return false;
        }

        if (settings.loopInfinite)
        {
            return true;
        }

        if (passes < settings.loopTimes)
        {
            passes++;
        }

        return passes < settings.loopTimes;
    }
}
